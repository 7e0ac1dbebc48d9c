using System.Numerics;
using Tovrin.Desktop.Glyphs;
using Tovrin.Headless.Rendering;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.Text;

public class SkiaGlyphTests
{
    [Fact]
    public void KoreanGlyphsComeFromTheSystemFont()
    {
        if (KoreanFont.Find() == null)
        {
            // A machine without a Korean font must be told so in one line.
            Assert.Contains("fonts-nanum", KoreanFont.Problem());
            return;
        }
        Assert.Null(KoreanFont.Problem());
        using var r = new SkiaGlyphRasterizer();
        var m = r.GetMetrics(32);
        Assert.InRange(m.Ascent, 20, 40);
        Assert.True(m.LineHeight >= m.Ascent + m.Descent);
        var face = r.Rasterize('한', 32, 0);
        Assert.InRange(face.Width, 16, 40);
        Assert.Contains(Pixels(face), b => b == 255);
        Assert.InRange(face.Top, 18, 36);
        // The outline grows the glyph by its width on every side.
        var outline = r.Rasterize('한', 32, 3);
        Assert.InRange(outline.Width - face.Width, 5, 7);
        Assert.InRange(outline.Top - face.Top, 2, 4);
        Assert.True(r.GetAdvance('가', 32) > r.GetAdvance('i', 32));
        Assert.Equal(0, r.Rasterize(' ', 32, 0).Width);
        // A rare syllable that a font lists without drawing it comes from a font that does draw it.
        Assert.Contains(Pixels(r.Rasterize('쉛', 32, 0)), b => b > 128);
    }

    // The glyph's own bytes: the rest of the buffer may hold an earlier, larger glyph.
    static byte[] Pixels(GlyphBitmap g) => g.Coverage[..(g.Width * g.Height)];

    [Fact]
    public void A_glyph_after_a_larger_one_reads_the_same_as_on_its_own()
    {
        if (KoreanFont.Find() == null) return;
        using var alone = new SkiaGlyphRasterizer();
        var small = alone.Rasterize('7', 20, 1);
        var pixels = Pixels(small);
        using var r = new SkiaGlyphRasterizer();
        r.Rasterize('뷁', 120, 6);
        var after = r.Rasterize('7', 20, 1);
        Assert.Equal((small.Width, small.Height, small.Left, small.Top), (after.Width, after.Height, after.Left, after.Top));
        Assert.Equal(pixels, Pixels(after));
    }

    /// <summary>
    /// Draws a sheet of labels through the software device. Set TOVRIN_PREVIEW_DIR to keep it as text-preview.png.
    /// </summary>
    [Fact]
    public void LabelsDrawInKoreanAndLatin()
    {
        if (KoreanFont.Find() == null) return;
        using var raster = new SkiaGlyphRasterizer();
        var atlas = new GlyphAtlas(raster, 1024);
        using var rig = new TextRig();
        Label Add(string text, float x, float y, float w, float h, Action<Label> style)
        {
            var l = rig.Add<Label>("label", new Vector2(x, y), new Vector2(w, h), atlas);
            l.Text = text;
            style(l);
            return l;
        }
        Add("<color=#ffd34d>전설</color> 등급 무기를 획득했습니다!", 500, 980, 900, 80, l => l.FontSize = 48);
        Add("Gold 1,234,567 · 공격력 +12.5%", 500, 880, 900, 70, l => { l.FontSize = 40; l.OutlineWidth = 3; l.OutlineColor = new(0.2f, 0.05f, 0.25f); });
        var wrapped = Add("긴 설명은 상자의 너비에서 줄을 바꿉니다. Latin words wrap only at spaces, 한글은 음절 사이 어디서나.", 500, 640, 900, 300,
            l => { l.FontSize = 40; l.HAlign = HAlign.Left; l.VAlign = VAlign.Top; l.ShadowOffset = new(3, -3); });
        var shrunk = Add("이 문장은 작은 상자에 맞게 줄어듭니다", 1400, 880, 400, 60, l => { l.FontSize = 60; l.ShrinkToFit = true; l.Wrap = false; });
        Add("<name> 님, 환영합니다", 1400, 760, 600, 60, l => { l.FontSize = 36; l.Color = new(0.6f, 0.85f, 1f); l.HAlign = HAlign.Center; });
        Add("99,999", 1400, 560, 500, 200, l => { l.FontSize = 120; l.OutlineWidth = 6; l.Color = new(1f, 0.9f, 0.3f); });

        rig.Place("picture", new Vector2(960, 200), new Vector2(1800, 300)).Add(new Image { Color = new Color(0.95f, 0.85f, 0.6f) });
        Add("그림 위의 글자는 테두리로 읽힙니다", 960, 250, 1700, 100, l => { l.FontSize = 56; l.OutlineWidth = 4; l.OutlineColor = new(0.15f, 0.05f, 0.2f); l.HAlign = HAlign.Center; });
        var box = rig.Add<TextBox>("input", new Vector2(960, 130), new Vector2(700, 70), atlas);
        box.Block.FontSize = 36;
        box.Color = new Color(0.15f, 0.05f, 0.2f);
        rig.Frame(new InputEvent(InputKind.PointerDown, Screen.CanvasToPixels(new Vector2(960, 130))));
        rig.Frame(new InputEvent(InputKind.TextInput, default, Text: "닉네임 Tovrin"), new InputEvent(InputKind.TextEditing, default, Text: "한"));

        var device = new SoftwareDevice(Screen.PixelWidth, Screen.PixelHeight);
        var list = rig.Engine.Draw(present: false);
        device.Render(list, new Color(0.16f, 0.1f, 0.22f));
        // Glyphs, caret and underline share the glyph page: labels, the picture, the label over it, the clipped box.
        Assert.Equal(4, list.Commands.Count);
        Assert.True(wrapped.Block.Layout.Lines.Count >= 3);
        Assert.True(shrunk.Block.Layout.PixelSize < 30 && shrunk.Block.Layout.Fits);
        string? dir = Environment.GetEnvironmentVariable("TOVRIN_PREVIEW_DIR");
        if (dir != null) PngWriter.Save(Path.Combine(dir, "text-preview.png"), device.Pixels, device.PixelWidth, device.PixelHeight);

        // A larger window rasterises the same labels at more pixels instead of scaling them up.
        int before = wrapped.Block.Layout.PixelSize;
        Screen.SetPixelSize(1920, 1080);
        device.Resize(1920, 1080);
        device.Render(rig.Engine.Draw(present: false), new Color(0.16f, 0.1f, 0.22f));
        Assert.Equal(before * 3 / 2, wrapped.Block.Layout.PixelSize);
        if (dir != null) PngWriter.Save(Path.Combine(dir, "text-preview-large.png"), device.Pixels, device.PixelWidth, device.PixelHeight);
    }
}
