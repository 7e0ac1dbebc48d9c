/*
 * Builds one fixed scene that puts animated figures, particles and UI text on screen together, as
 * a repeatable load for measuring frames. Build registers a callback that fills the scene root,
 * then loads that scene by name, and the callback hands the UI half to Panel. The figure and
 * emitter lists are shared between the callback, which fills them, and the returned function,
 * which reads them whenever it is called.
 */
using System.Globalization;
using System.Numerics;
using Tovrin.Game.Sampler.Art;
using Tovrin.Game.Sampler.World;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Particles;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using Tovrin.Platform.World;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The bench's load: a crowd of animated figures, emitters keeping a few hundred particles alive, and a panel of
/// labelled cells, all from the sampler's art so the whole frame draws from a couple of pages.
/// </summary>
static class BenchScene
{
    /// <summary>
    /// Particles is split by integer division, so keep it a multiple of Emitters or the total falls
    /// short: 300 / 3 gives 100 each.
    /// </summary>
    public const int Figures = 30, Particles = 300, Emitters = 3, Cells = 100, Columns = 10;
    const string Name = "bench";

    /// <summary>Builds and opens the scene; the returned call reports what is live (figures, particles, cells).</summary>
    public static Func<List<string>> Build(Engine engine)
    {
        var art = SamplerArt.Build();
        var rig = FigureRig.Load(art);
        var figures = new List<SamplerFigure>();
        var emitters = new List<ParticleEmitter>();
        engine.Scenes.Register(Name, root =>
        {
            root.AddChild(new Node("Camera")).Add<Camera>();
            for (int i = 0; i < Figures; i++)
            {
                // Ten figures to a row: x runs from -9 to -0.45, and the three rows stand at y
                // 2.2, -0.4 and -3, leaving the right side to the panel.
                var at = new Vector3(-9 + (i % 10) * 0.95f, 2.2f - (i / 10) * 2.6f, 0);
                var node = root.AddChild(new Node($"Figure{i}") { LocalPosition = at });
                figures.Add(node.Add(new SamplerFigure { Rig = rig }));
            }
            for (int i = 0; i < Emitters; i++)
            {
                var node = root.AddChild(new Node($"Sparks{i}") { LocalPosition = new(-8 + i * 3.5f, -4, -1) });
                // Each emitter makes 200 particles a second that live 0.5 s, so about 100 are
                // alive at once, which is also its cap; changing the rate or lifetime alone shifts
                // the load.
                emitters.Add(node.Add(new ParticleEmitter
                {
                    Sprite = art["spark"], Blend = BlendMode.Additive, Looping = true, Duration = 1,
                    MaxParticles = Particles / Emitters, EmissionRate = Particles / Emitters * 2, Lifetime = new(0.5f, 0.5f),
                    StartSpeed = new(1, 3), StartSize = new(0.1f, 0.3f), Spread = 60,
                }));
            }
            Panel(root, art);
        });
        engine.Scenes.LoadNow(Name);
        // Figures and particles are counted at the time of the call, so the particle figure
        // depends on how many frames have run; the cell figure is just the constant.
        return () =>
        [
            $"figures: {figures.Count(f => f.IsActiveAndEnabled)}",
            $"particles_alive: {emitters.Sum(e => e.Count)}",
            $"cells: {Cells}",
        ];
    }

    static void Panel(Node root, Atlas art)
    {
        var canvasNode = root.AddChild(new Node("Canvas"));
        canvasNode.Add<Canvas>();
        var panel = canvasNode.AddChild(new Node("Panel"));
        var pr = panel.Add<UiRect>();
        // Anchors and pivot share the middle of the right edge, so the offset of -40 below leaves
        // a 40-unit margin there.
        pr.AnchorMin = pr.AnchorMax = pr.Pivot = new(1, 0.5f);
        pr.SizeDelta = new(820, 860);
        pr.AnchoredPosition = new(-40, 0);
        panel.Add(new Image { Sprite = art["panel"], Type = ImageType.Sliced });
        var grid = panel.AddChild(new Node("Grid"));
        grid.Add<UiRect>().Stretch(30);
        var layout = grid.Add<GridLayout>();
        // Ten cells of 68 with nine gaps of 8 take 752 units each way, which fits the 820 by 860
        // panel; more cells or columns need a new size.
        layout.CellSize = new(68, 68);
        layout.Spacing = new(8, 8);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        for (int i = 0; i < Cells; i++)
        {
            var cell = grid.AddChild(new Node($"Cell{i}"));
            cell.Add<UiRect>();
            cell.Add(new Image { Sprite = art["well"], Type = ImageType.Sliced });
            var text = cell.AddChild(new Node("Label"));
            text.Add<UiRect>().Stretch();
            var label = text.Add<Label>();
            label.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            label.FontSize = 28;
            label.HAlign = HAlign.Center;
            label.VAlign = VAlign.Middle;
            label.OutlineWidth = 2;
            label.OutlineColor = Palette.Ink;
        }
    }
}
