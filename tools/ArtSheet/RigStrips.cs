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
    const int FramesPerClip = 6, Gap = 6, Head = 160, Margin = 12;
    /// <summary>A frame's size; <see cref="Write"/> doubles it for a close look at a few rigs.</summary>
    static int Frame = 256, FrameHeight = 144;
    const string SceneName = "art-sheet";
    /// <summary>How much larger than the resting figure the frame is, so swings and falls mostly stay in view.</summary>
    const float RestRoom = 1.5f;
    const int ClipsPerPage = 8;

    public static List<string> Write(ArtLibrary lib, string folder, bool large = false)
    {
        (Frame, FrameHeight) = large ? (512, 288) : (256, 144);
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
                // Long rigs are split into pages of clips; the skins close the last page.
                var pages = data.Animations.Chunk(ClipsPerPage).ToList();
                if (pages.Count == 0) pages.Add([]);
                for (int p = 0; p < pages.Count; p++)
                {
                    string path = Path.Combine(folder, "rigs", name + (pages.Count > 1 ? $"_{p + 1}" : "") + ".png");
                    Draw(host, renderer, data, pages[p], p == pages.Count - 1, pages.Count > 1 ? $" (page {p + 1} of {pages.Count})" : "", name, path);
                    written.Add(path);
                }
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

    // Where the figure reaches in its sampled frames, in its own space (y up), with a floor of one unit.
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
        // Framed on the figure at rest, with room to move; a rig without a resting clip is framed on all of them.
        var rest = data.Animations.FirstOrDefault(a => a.Name == "idle") ?? data.Animations.FirstOrDefault(a => a.Name.EndsWith("idle", StringComparison.Ordinal));
        foreach (var clip in rest != null ? [rest] : data.Animations)
            Visit(host, renderer, clip, _ => Take());
        if (rest == null) return new SKRect(x0, y0, x1, y1);
        float w = (x1 - x0) * RestRoom, h = (y1 - y0) * RestRoom, cx = (x0 + x1) / 2;
        return new SKRect(cx - w / 2, y0 - (y1 - y0) * 0.15f, cx + w / 2, y0 - (y1 - y0) * 0.15f + h);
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

    static void Draw(HeadlessHost host, SkeletonRenderer renderer, SkeletonData data, AnimationClip[] clips, bool withSkins, string page, string name, string path)
    {
        int rows = clips.Length + (withSkins ? (data.Skins.Count + FramesPerClip - 1) / FramesPerClip : 0);
        int width = Margin * 2 + Head + FramesPerClip * (Frame + Gap);
        int height = Margin * 2 + 32 + rows * (FrameHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SheetPainter.Back);
        SheetPainter.Text(canvas, $"rig/{name}{page}: {data.Bones.Count} bones, {data.Slots.Count} slots, skins {string.Join(", ", data.Skins.Select(s => s.Name))}",
            Margin, Margin + 20, width - 2 * Margin, 18);
        float y = Margin + 32;
        foreach (var clip in clips)
        {
            string events = string.Join(" ", clip.Events.Select(e => $"{e.Name}@{e.Time.ToString("0.00", CultureInfo.InvariantCulture)}"));
            SheetPainter.Text(canvas, clip.Name, Margin, y + 24, Head - 8, 17);
            SheetPainter.Text(canvas, clip.Duration.ToString("0.00 s", CultureInfo.InvariantCulture), Margin, y + 46, Head - 8, 13, SheetPainter.Dim);
            if (events.Length > 0) SheetPainter.Text(canvas, events, Margin, y + 66, Head - 8, 13, SheetPainter.Dim);
            int column = 0;
            Visit(host, renderer, clip, t => Shot(host, canvas, Margin + Head + column++ * (Frame + Gap), y, t.ToString("0.00", CultureInfo.InvariantCulture)));
            y += FrameHeight + Gap;
        }
        if (withSkins) Skins(host, renderer, data, canvas, y);
        SheetPainter.Save(surface, path);
    }

    static void Skins(HeadlessHost host, SkeletonRenderer renderer, SkeletonData data, SKCanvas canvas, float y)
    {
        SheetPainter.Text(canvas, "skins", Margin, y + 24, Head - 8, 17);
        var first = data.Animations.FirstOrDefault(a => a.Name == "idle") ?? data.Animations.FirstOrDefault();
        int col = 0;
        foreach (var skin in data.Skins)
        {
            renderer.SetSkin(skin.Name);
            if (first != null) renderer.SetAnimation(0, first.Name, false);
            host.Step(1, 0.0001f);
            Shot(host, canvas, Margin + Head + col % FramesPerClip * (Frame + Gap), y + col / FramesPerClip * (FrameHeight + Gap), skin.Name);
            col++;
        }
        renderer.SetSkin(data.InitialSkinName);
    }

    static void Shot(HeadlessHost host, SKCanvas canvas, float x, float y, string label)
    {
        var pixels = host.Render();
        using var image = SheetPainter.FromRgba(host.Device.PixelWidth, host.Device.PixelHeight, (byte[])pixels.Clone(), SKAlphaType.Premul);
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None), null);
        SheetPainter.Text(canvas, label, x + 4, y + FrameHeight - 6, Frame - 8, 12, SheetPainter.Dim);
    }
}
