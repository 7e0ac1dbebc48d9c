using System.Globalization;
using System.Numerics;
using Tovrin.Headless.Rendering;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using Tovrin.Tests.Platform.Text;

namespace Tovrin.Tests.Platform.UI;

public class CanvasBatchingTests
{
    static readonly Texture cellPage = new(4, 4, Enumerable.Repeat((byte)255, 64).ToArray(), "cells");
    static readonly GlyphAtlas glyphs = BoxGlyphs.Atlas();

    /// <summary>A quad of the frame: where it was added (vertices are never moved), where it is drawn, what it covers.</summary>
    readonly record struct Quad(int Added, int Drawn, float X0, float Y0, float X1, float Y1, DrawCommand Command);

    static List<Quad> Quads(DrawList list)
    {
        var quads = new List<Quad>();
        var v = list.Vertices;
        foreach (var cmd in list.Commands)
            for (int k = cmd.IndexStart; k < cmd.IndexStart + cmd.IndexCount; k += 6)
            {
                int first = list.Indices[k];
                float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                for (int c = 0; c < 4; c++)
                {
                    x0 = MathF.Min(x0, v[first + c].X); x1 = MathF.Max(x1, v[first + c].X);
                    y0 = MathF.Min(y0, v[first + c].Y); y1 = MathF.Max(y1, v[first + c].Y);
                }
                if (!cmd.Clip.IsNone)
                {
                    x0 = MathF.Max(x0, cmd.Clip.X); x1 = MathF.Min(x1, cmd.Clip.X + cmd.Clip.Width);
                    y0 = MathF.Max(y0, cmd.Clip.Y); y1 = MathF.Min(y1, cmd.Clip.Y + cmd.Clip.Height);
                }
                quads.Add(new Quad(first, quads.Count, x0, y0, x1, y1, cmd));
            }
        return quads;
    }

    // Wherever two quads cover the same pixels, the one added later is drawn later.
    static void AssertOverlapsKeepTheirOrder(List<Quad> quads)
    {
        foreach (var a in quads)
            foreach (var b in quads)
            {
                bool overlap = a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;
                if (overlap && a.Added < b.Added) Assert.True(a.Drawn < b.Drawn, $"quad {b.Added} moved under quad {a.Added}");
            }
    }

    // The same quads one command each, in the order they were added: the picture before any grouping.
    static DrawList InAddedOrder(DrawList list)
    {
        var plain = new DrawList();
        var v = list.Vertices;
        foreach (var q in Quads(list).OrderBy(q => q.Added))
        {
            plain.Clip = q.Command.Clip;
            plain.AddMesh(q.Command.Texture, v.Slice(q.Added, 4), [0, 1, 2, 0, 2, 3], q.Command.Blend);
        }
        return plain;
    }

    static void AssertSamePicture(DrawList expected, DrawList actual)
    {
        var a = new SoftwareDevice(Screen.PixelWidth, Screen.PixelHeight);
        var b = new SoftwareDevice(Screen.PixelWidth, Screen.PixelHeight);
        a.Render(expected, Color.Black);
        b.Render(actual, Color.Black);
        Assert.True(a.Pixels.AsSpan().SequenceEqual(b.Pixels), "the grouped frame differs from the frame in tree order");
    }

    static Node Cell(Node parent, string name, float x, float y, float w, float h, Color color, bool page = false)
    {
        var n = UiRig.Box(parent, name, x, y, w, h, color);
        if (page) n.Require<Image>().Sprite = Sprite.Whole(cellPage);
        return n;
    }

    static Label Text(Node parent, string text, Color color)
    {
        var n = new Node("Label");
        n.Add<UiRect>().Stretch();
        parent.AddChild(n);
        var label = n.Add<Label>();
        label.Block.Atlas = glyphs;
        label.Text = text;
        label.FontSize = 24;
        label.Color = color;
        return label;
    }

    static DrawList Frame(UiRig rig)
    {
        rig.Frame();
        return rig.Engine.Draw(present: false);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void CrowdedTreesDrawTheSamePictureAsInTreeOrder(int seed)
    {
        // Boxes of two pages and labels piled on one another, some nested, some inside masks.
        var rig = new UiRig();
        var random = new SeededRandom((ulong)seed);
        Color Any() => new(random.Range(0.1f, 1f), random.Range(0.1f, 1f), random.Range(0.1f, 1f));
        var parents = new List<Node> { rig.Root };
        var cells = new List<Node>();
        for (int i = 0; i < 150; i++)
        {
            var parent = parents[random.Range(0, parents.Count)];
            float w = random.Range(20f, 160f), h = random.Range(20f, 120f);
            var n = Cell(parent, $"n{i}", random.Range(0f, 500f), random.Range(0f, 360f), w, h, Any(), page: random.Range(0, 2) == 0);
            cells.Add(n);
            if (random.Range(0, 3) == 0) Text(n, i.ToString(CultureInfo.InvariantCulture), Any());
            if (random.Range(0, 12) == 0) n.Add<RectMask>();
            if (random.Range(0, 4) == 0) parents.Add(n);
        }

        var list = Frame(rig);
        var quads = Quads(list);
        AssertOverlapsKeepTheirOrder(quads);
        AssertSamePicture(InAddedOrder(list), list);
        Assert.True(list.Commands.Count < InAddedOrder(list).Commands.Count, "nothing was grouped");

        // Frames after a few cells moved, the rest held still, group anew where they must.
        for (int round = 0; round < 4; round++)
        {
            for (int k = 0; k < 5; k++)
                cells[random.Range(0, cells.Count)].Require<UiRect>().AnchoredPosition = new(random.Range(0f, 500f), random.Range(0f, 360f));
            list = Frame(rig);
            AssertOverlapsKeepTheirOrder(Quads(list));
            AssertSamePicture(InAddedOrder(list), list);
        }
    }

    [Fact]
    public void AGridOfLabelledCellsTakesOneCallPerPageAndAllocatesNothing()
    {
        var rig = new UiRig();
        var panel = Cell(rig.Root, "panel", 100, 100, 800, 800, Color.White);
        for (int i = 0; i < 100; i++)
        {
            var cell = Cell(panel, $"cell{i}", 10 + i % 10 * 76, 10 + i / 10 * 76, 68, 68, new Color(0.3f, 0.2f, 0.5f), page: true);
            Text(cell, (i + 1).ToString(CultureInfo.InvariantCulture), Color.White);
        }

        var list = Frame(rig);
        // The panel, the cells, the labels: each cell used to switch pages twice.
        Assert.Equal([WhiteTexture.Sprite.Texture, cellPage, glyphs.Pages[0]], list.Commands.Select(c => c.Texture));
        AssertSamePicture(InAddedOrder(list), list);

        rig.Engine.Draw(present: false); // warm: the first frames settle what the labels keep
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) rig.Engine.Draw(present: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, rig.Engine.DrawList.Commands.Count);
    }

    [Fact]
    public void CellsThatLayAFrameAPictureAndAFrameAgainTakeThreeCalls()
    {
        // Each slot: a frame, its picture on another page, a rim over the picture. Stopping at the nearest call of a
        // page would start two calls a slot; the frames reach back to the first frame's call.
        var rig = new UiRig();
        for (int i = 0; i < 6; i++)
        {
            var frame = Cell(rig.Root, $"frame{i}", 20 + i * 90, 100, 80, 80, new Color(0.3f, 0.3f, 0.4f));
            Cell(frame, "picture", 8, 8, 64, 64, new Color(0.9f, 0.6f, 0.2f), page: true);
            Cell(frame, "rim", 0, 0, 80, 12, new Color(0.8f, 0.8f, 0.9f));
        }

        var list = Frame(rig);
        var white = WhiteTexture.Sprite.Texture;
        Assert.Equal([(white, 6), (cellPage, 6), (white, 6)], list.Commands.Select(c => (c.Texture, c.IndexCount / 6)));
        AssertOverlapsKeepTheirOrder(Quads(list));
        AssertSamePicture(InAddedOrder(list), list);
    }

    [Fact]
    public void AGraphicOverWhatCameAfterItsBatchStaysOnTop()
    {
        var rig = new UiRig();
        var under = Cell(rig.Root, "under", 100, 100, 200, 100, new Color(1, 0, 0));
        var label = Text(under, "WWWW", new Color(0, 1, 0));
        label.HAlign = HAlign.Center;
        label.VAlign = VAlign.Middle;
        var over = Cell(rig.Root, "over", 150, 80, 100, 200, new Color(0, 0, 1)); // across the label
        Cell(rig.Root, "apart", 600, 100, 100, 100, new Color(1, 1, 0)); // clear of everything: reaches back to the first call

        var list = Frame(rig);
        var white = WhiteTexture.Sprite.Texture;
        Assert.Equal([(white, 2), (glyphs.Pages[0], 4), (white, 1)], list.Commands.Select(c => (c.Texture, c.IndexCount / 6)));
        var device = new SoftwareDevice(Screen.PixelWidth, Screen.PixelHeight);
        device.Render(list, Color.Black);
        // Where a glyph lies under the blue box, blue is on top.
        var box = over.Require<UiRect>().PixelBounds;
        var glyph = Quads(list).First(q => q.Command.Texture == glyphs.Pages[0] && q.X0 > box.X && q.X1 < box.XMax);
        int x = (int)((glyph.X0 + glyph.X1) / 2), y = (int)((glyph.Y0 + glyph.Y1) / 2);
        int p = (y * device.PixelWidth + x) * 4;
        Assert.Equal(((byte)0, (byte)0, (byte)255), (device.Pixels[p], device.Pixels[p + 1], device.Pixels[p + 2]));
        AssertSamePicture(InAddedOrder(list), list);
    }

    [Fact]
    public void MasksKeepTheirCallsApart()
    {
        // Two scroll panes side by side: each pane's cells share calls only with cells under the same mask.
        var rig = new UiRig();
        var clips = new List<PixelRect>();
        for (int p = 0; p < 2; p++)
        {
            var pane = Cell(rig.Root, $"pane{p}", 100 + p * 500, 100, 400, 300, Color.White);
            pane.Add<RectMask>();
            clips.Add(CanvasDraw.ToPixelRect(pane.Require<UiRect>().PixelBounds));
            for (int i = 0; i < 12; i++)
            {
                // The last row hangs out of the pane and is cut at its edge.
                var cell = Cell(pane, $"cell{i}", 10 + i % 4 * 100, 10 + i / 4 * 120, 90, 110, new Color(0.2f, 0.4f, 0.8f), page: true);
                Text(cell, "셀", Color.White);
            }
        }

        var list = Frame(rig);
        var commands = list.Commands;
        // Both panes' own pictures (not clipped), then cells and labels of the first pane, then of the second.
        Assert.Equal([PixelRect.None, clips[0], clips[0], clips[1], clips[1]], commands.Select(c => c.Clip));
        Assert.Equal([WhiteTexture.Sprite.Texture, cellPage, glyphs.Pages[0], cellPage, glyphs.Pages[0]], commands.Select(c => c.Texture));
        AssertOverlapsKeepTheirOrder(Quads(list));
        AssertSamePicture(InAddedOrder(list), list);
    }
}
