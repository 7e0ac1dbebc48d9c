/*
 * Sets up the scenery, the figure and a spark emitter when it is created, then reacts to the
 * figure's Hit event. Each hit runs OnHit, which pops a number that animates and destroys itself,
 * and replays the one shared emitter. Art and Rig must be set before the component is added, since
 * OnCreate reads both; Figure and Sparks are null until it has run.
 */
using Tovrin.Game.UI.Art;
using System.Globalization;
using System.Numerics;
using Tovrin.Game.Sampler.Art;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Particles;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.World;

namespace Tovrin.Game.Sampler.World;

/// <summary>
/// The world half of the sampler: a camera, a sky and a ground strip, the figure standing left of centre, and
/// sparks that burst where the blow lands.
/// </summary>
public sealed class SamplerStage : Component
{
    public const string FigureName = "Figure", SparksName = "Sparks", NumberName = "Number";
    /// <summary>
    /// The fade overlaps the end of the rise: it waits 0.9 - 0.3 = 0.6 s, so both finish at 0.9 s.
    /// </summary>
    const float NumberRise = 0.8f, PopSeconds = 0.2f, RiseSeconds = 0.9f, FadeSeconds = 0.3f;
    static readonly Vector3 figureAt = new(-5.2f, -2.6f, 0);
    const float FigureScale = 2.2f;
    const int SparksPerHit = 24;

    public Atlas Art { get; set; } = null!;
    public SkeletonData Rig { get; set; } = null!;
    public SamplerFigure Figure { get; private set; } = null!;
    public ParticleEmitter Sparks { get; private set; } = null!;

    protected override void OnCreate()
    {
        Node.AddChild(new Node("Camera")).Add<Camera>();
        Backdrop("Sky", "sky", new(0, 0, 20), new(40, 10.8f), "Background");
        Backdrop("Ground", "ground", new(0, -3.9f, 10), new(40, 3.2f), "Background");

        var figureNode = Node.AddChild(new Node(FigureName) { LocalPosition = figureAt, LocalScale = new(FigureScale, FigureScale, 1) });
        Figure = figureNode.Add(new SamplerFigure { Rig = Rig });
        // Subscribed before the screen can add its own handler, so the number and sparks come
        // ahead of the hit label's update.
        Figure.Hit += OnHit;

        // A child of the stage, not of the scaled figure, so the offset is in plain stage units:
        // the sparks sit at (-3.3, -1.2, -1).
        var sparks = Node.AddChild(new Node(SparksName) { LocalPosition = figureAt + new Vector3(1.9f, 1.4f, -1) });
        // With no play on enable and a rate of 0, it emits nothing until OnHit gives it a burst.
        Sparks = sparks.Add(new ParticleEmitter
        {
            Sprite = Art["spark"], Blend = BlendMode.Additive, PlayOnEnable = false, MaxParticles = 64,
            EmissionRate = 0, Lifetime = new(0.3f, 0.6f), StartSpeed = new(2, 5), StartSize = new(0.2f, 0.45f),
            Spread = 180, Gravity = new(0, -6), ColorOverLife = Color.White.WithAlpha(0),
        });
    }

    /// <summary>A damage number that springs up from the blow, rises and fades.</summary>
    void PopNumber(int amount)
    {
        var node = Node.AddChild(new Node(NumberName) { LocalPosition = Sparks.Node.LocalPosition + new Vector3(0, 0.4f, -2) });
        var text = node.Add(new WorldText
        {
            Text = amount.ToString("#,0", CultureInfo.InvariantCulture), FontSize = 0.9f, Color = Palette.GoldLight,
            SortingLayer = "Effect",
        });
        text.Block.OutlineColor = Palette.Ink;
        text.Block.OutlineWidth = 0.08f;
        // Starts small so that the scale tween has something to spring from; OutBack overshoots 1
        // before settling.
        node.LocalScale = new(0.4f, 0.4f, 1);
        node.ScaleTo(1, PopSeconds, Ease.OutBack);
        node.MoveLocalY(node.LocalPosition.Y + NumberRise, RiseSeconds, Ease.OutQuad);
        // Destroying the node when the fade completes keeps numbers from piling up over repeated
        // attacks.
        Tween.To(() => text.Alpha, a => text.Alpha = a, 0, FadeSeconds).SetDelay(RiseSeconds - FadeSeconds).OnComplete(node.Destroy);
    }

    void Backdrop(string name, string sprite, Vector3 at, Vector2 size, string layer)
    {
        var s = Art[sprite];
        var node = Node.AddChild(new Node(name) { LocalPosition = at });
        var r = node.Add(new SpriteRenderer { Sprite = s, SortingLayer = layer });
        // Target size over the renderer's own size: a picture 2 units wide needs a scale of 20 to
        // cover 40. The sprite must be set first, as that size comes from it.
        node.LocalScale = new(size.X / r.Size.X, size.Y / r.Size.Y, 1);
    }

    void OnHit()
    {
        PopNumber(Rand.Range(1_000, 100_000));
        // Without clearing, each hit would add another burst: the third would ask for 72 sparks,
        // over the limit of 64.
        Sparks.Bursts.Clear();
        Sparks.Bursts.Add(new ParticleBurst(0, SparksPerHit));
        // The burst is set at time 0, so the emitter has to start over for it to fire.
        Sparks.Restart();
    }
}
