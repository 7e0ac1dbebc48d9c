/*
 * Draws each particle effect of the library as a row of moments on one sheet, by playing it in a
 * headless host and copying the rendered screen. Write sets up the one host, scene and camera that
 * all rows share, and keeps the library's sprites registered while they are drawn. Row plays an
 * effect twice through Run, first to measure its reach and then to draw it with the camera fitted
 * to that. This works only because Run resets the shared random source, so both passes give the
 * same particles.
 */
using System.Globalization;
using SkiaSharp;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Particles;
using Tovrin.Platform.World;

namespace Tovrin.Tools.ArtSheet;

/// <summary>
/// DIR/effects.png: a row per particle effect with six moments from its start until its last particle is gone, drawn by
/// the game's particle emitter on the headless software screen, framed to the reach of its fastest particle.
/// </summary>
static class EffectStrips
{
    const int Frame = 256, FrameHeight = 144, Frames = 6, Gap = 6, Head = 160, Margin = 12;
    const string SceneName = "art-sheet-effects";

    /// <summary>
    /// Returns the path of the sheet, or null, with nothing written, when the library has no
    /// effects.
    /// </summary>
    public static string? Write(ArtLibrary lib, string folder)
    {
        if (lib.Effects.Count == 0) return null;
        int width = Margin * 2 + Head + Frames * (Frame + Gap), height = Margin * 2 + lib.Effects.Count * (FrameHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SheetPainter.Back);
        using var host = new HeadlessHost(seed: 1, width: Frame, height: FrameHeight);
        host.Engine.Scenes.Register(SceneName, _ => { });
        host.Engine.Scenes.LoadNow(SceneName);
        var root = host.Engine.Scenes.Root!;
        var camera = root.AddChild(new Node("Camera")).Add<Camera>();
        // The registry is static and outlives this method, so the finally below takes the sprites
        // out again even when a row throws.
        Sprites.Register(lib.Sprites);
        try
        {
            float y = Margin;
            foreach (var (key, effect) in lib.Effects)
            {
                SheetPainter.Text(canvas, key, Margin, y + 24, Head - 8, 15);
                // An effect that cannot be drawn still gets its labels and its row, as the sheet's
                // height was computed from the count of all effects.
                bool drawable = effect.sprite.Length > 0 && lib.Sprites.TryGetSprite(effect.sprite, out _);
                SheetPainter.Text(canvas, drawable ? effect.sprite : effect.sprite.Length == 0 ? "no sprite: draws nothing" : $"missing {effect.sprite}",
                    Margin, y + 44, Head - 8, 12, drawable ? SheetPainter.Dim : new SKColor(0xff, 0x50, 0x50));
                if (drawable) Row(host, root, camera, effect, canvas, y);
                y += FrameHeight + Gap;
            }
        }
        finally { Sprites.Unregister(lib.Sprites); }
        string path = Path.Combine(folder, "effects.png");
        SheetPainter.Save(surface, path);
        return path;
    }

    // Runs the effect twice from the same seed: once to find how far its particles reach, once to draw it so framed.
    static void Row(HeadlessHost host, Node root, Camera camera, ParticleEffect effect, SKCanvas canvas, float y)
    {
        // The floor keeps the camera's height above zero when no particle is alive at the sampled
        // moments.
        float reach = 0.5f;
        Run(host, root, effect, (_, emitter) =>
        {
            foreach (var p in emitter.Particles)
                reach = Math.Max(reach, Math.Max(Math.Abs(p.X), Math.Abs(p.Y)) + p.Size);
        });
        camera.Node.LocalPosition = new System.Numerics.Vector3(0, 0, -1);
        // HalfHeight is half the view: a particle at (2, -3) of size 0.5 reaches 3.5, and the 15%
        // margin makes it 4.025. The frame is wider than it is high, so a reach that fits
        // vertically also fits sideways.
        camera.HalfHeight = reach * 1.15f;
        int i = 0;
        Run(host, root, effect, (t, _) =>
        {
            var pixels = host.Render();
            using var image = SheetPainter.FromRgba(Frame, FrameHeight, (byte[])pixels.Clone(), SKAlphaType.Premul);
            float x = Margin + Head + i++ * (Frame + Gap);
            canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None), null);
            SheetPainter.Text(canvas, t.ToString("0.00", CultureInfo.InvariantCulture), x + 4, y + FrameHeight - 6, Frame - 8, 12, SheetPainter.Dim);
        });
    }

    static void Run(HeadlessHost host, Node root, ParticleEffect effect, Action<float, ParticleEmitter> atFrame)
    {
        // Restarting from the same seed makes the measuring and the drawing pass alike; without
        // it, particles could leave the measured frame.
        Rand.Source = new SeededRandom(1);
        var node = root.AddChild(new Node("effect"));
        // Starting is held back until the effect's settings have been applied.
        var emitter = node.Add(new ParticleEmitter { PlayOnEnable = false });
        effect.Apply(emitter);
        emitter.Play();
        // A one-shot needs its longest lifetime on top for the last particle to die: delay 0.2,
        // duration 1 and lifetime 0.8 give 2.0, sampled every 0.4 s. A looping effect has no such
        // end, so one cycle is shown.
        float span = effect.startDelay + effect.duration + (effect.looping ? 0 : effect.lifetime.Max());
        float done = 0;
        for (int i = 0; i < Frames; i++)
        {
            float t = span * i / (Frames - 1);
            // Frame by frame, as the game steps it; a first step of nothing starts the effect.
            host.Step(1, 0.0001f);
            // The last step is cut short to land on t, and the tolerance stops float rounding from
            // adding a sliver of a step.
            while (done < t - 1e-4f)
            {
                float dt = Math.Min(HeadlessHost.DefaultDelta, t - done);
                host.Step(1, dt);
                done += dt;
            }
            atFrame(t, emitter);
        }
        node.Destroy();
        host.Step();
    }
}
