using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.World;

namespace Tovrin.Tools.ArtSheet;

/// <summary>
/// One PNG per rig: a row per clip with several frames from its start to its end, and a row with each skin, drawn by
/// the game's skeleton renderer on the headless host's software screen. All frames of a rig share one camera, so
/// sizes and motion compare across clips.
/// </summary>
static class RigStrips
{
    const int Frame = 256, FrameHeight = 144, FramesPerClip = 6, Gap = 6, Head = 160, Margin = 12;
    const string SceneName = "art-sheet";

    public static List<string> Write(ArtLibrary lib, string folder)
    {
        var written = new List<string>();
        using var host = new HeadlessHost(seed: 1, width: Frame, height: FrameHeight);
        host.Engine.Scenes.Register(SceneName, _ => { });
        host.Engine.Scenes.LoadNow(SceneName);
        var root = host.Engine.Scenes.Root!;
        var camera = root.AddChild(new Node("Camera")).Add<Camera>();
        Sprites.Register(lib.Sprites);
        var missing = new MissingPictures();
        Sprites.Register(missing);
        try
        {
            foreach (var (name, data) in lib.Rigs)
            {
                var node = root.AddChild(new Node(name));
                var renderer = node.Add<SkeletonRenderer>();
                renderer.Initialize(data);
                var bounds = Bounds(host, renderer, data);
                camera.Node.LocalPosition = new Vector3((bounds.Left + bounds.Right) / 2, (bounds.Top + bounds.Bottom) / 2, 0);
                camera.HalfHeight = Math.Max(bounds.Height, bounds.Width * FrameHeight / Frame) / 2 * 1.1f;
                string path = Path.Combine(folder, "rigs", name + ".png");
                Draw(host, renderer, data, name, path);
                written.Add(path);
                node.Destroy();
                host.Step();
            }
        }
        finally { Sprites.Unregister(lib.Sprites); Sprites.Unregister(missing); }
        lib.Missing.UnionWith(missing.Keys);
        return written;
    }

    // Stands in for pictures a rig names but nobody has drawn, in loud magenta, so the strip shows the gap rather than
    // hiding it or failing the whole sheet; the keys are listed after the sheets are written.
    sealed class MissingPictures : ISpriteSource
    {
        readonly Texture magenta = new(1, 1, [255, 0, 255, 255], "missing");
        public SortedSet<string> Keys { get; } = new(StringComparer.Ordinal);

        public bool TryGetSprite(string key, out Sprite sprite)
        {
            Keys.Add(key);
            sprite = Sprite.Whole(magenta, key);
            return true;
        }
    }

    static IEnumerable<float> Times(AnimationClip clip) =>
        Enumerable.Range(0, FramesPerClip).Select(i => clip.Duration * i / (FramesPerClip - 1));

    // Where the figure reaches in any sampled frame, in its own space (y up), with a floor of one unit.
    static SKRect Bounds(HeadlessHost host, SkeletonRenderer renderer, SkeletonData data)
    {
        float x0 = -0.5f, y0 = 0, x1 = 0.5f, y1 = 1;
        var list = new DrawList();
        void Take()
        {
            list.Clear();
            renderer.Player.Draw(list, Matrix3x2.Identity, Color.White);
            foreach (var v in list.Vertices) { x0 = Math.Min(x0, v.X); x1 = Math.Max(x1, v.X); y0 = Math.Min(y0, v.Y); y1 = Math.Max(y1, v.Y); }
        }
        foreach (var clip in data.Animations)
            Visit(host, renderer, clip, _ => Take());
        return new SKRect(x0, y0, x1, y1);
    }

    static void Visit(HeadlessHost host, SkeletonRenderer renderer, AnimationClip clip, Action<float> atFrame)
    {
        renderer.SetAnimation(0, clip.Name, false);
        float done = 0;
        foreach (float t in Times(clip))
        {
            host.Step(1, Math.Max(t - done, 0.0001f));
            done = t;
            atFrame(t);
        }
    }

    static void Draw(HeadlessHost host, SkeletonRenderer renderer, SkeletonData data, string name, string path)
    {
        int rows = data.Animations.Count + 1;
        int width = Margin * 2 + Head + FramesPerClip * (Frame + Gap);
        int height = Margin * 2 + 32 + rows * (FrameHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SheetPainter.Back);
        SheetPainter.Text(canvas, $"rig/{name}: {data.Bones.Count} bones, {data.Slots.Count} slots, skins {string.Join(", ", data.Skins.Select(s => s.Name))}",
            Margin, Margin + 20, width - 2 * Margin, 18);
        float y = Margin + 32;
        foreach (var clip in data.Animations)
        {
            string events = string.Join(" ", clip.Events.Select(e => $"{e.Name}@{e.Time.ToString("0.00", CultureInfo.InvariantCulture)}"));
            SheetPainter.Text(canvas, clip.Name, Margin, y + 24, Head - 8, 17);
            SheetPainter.Text(canvas, clip.Duration.ToString("0.00 s", CultureInfo.InvariantCulture), Margin, y + 46, Head - 8, 13, SheetPainter.Dim);
            if (events.Length > 0) SheetPainter.Text(canvas, events, Margin, y + 66, Head - 8, 13, SheetPainter.Dim);
            int column = 0;
            Visit(host, renderer, clip, t => Shot(host, canvas, Margin + Head + column++ * (Frame + Gap), y, t.ToString("0.00", CultureInfo.InvariantCulture)));
            y += FrameHeight + Gap;
        }
        SheetPainter.Text(canvas, "skins", Margin, y + 24, Head - 8, 17);
        var first = data.Animations.FirstOrDefault(a => a.Name == "idle") ?? data.Animations.FirstOrDefault();
        int col = 0;
        foreach (var skin in data.Skins.Take(FramesPerClip))
        {
            renderer.SetSkin(skin.Name);
            if (first != null) renderer.SetAnimation(0, first.Name, false);
            host.Step(1, 0.0001f);
            Shot(host, canvas, Margin + Head + col++ * (Frame + Gap), y, skin.Name);
        }
        renderer.SetSkin(data.InitialSkinName);
        SheetPainter.Save(surface, path);
    }

    static void Shot(HeadlessHost host, SKCanvas canvas, float x, float y, string label)
    {
        var pixels = host.Render();
        using var image = SheetPainter.FromRgba(host.Device.PixelWidth, host.Device.PixelHeight, (byte[])pixels.Clone(), SKAlphaType.Premul);
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None), null);
        SheetPainter.Text(canvas, label, x + 4, y + FrameHeight - 6, Frame - 8, 12, SheetPainter.Dim);
    }
}
