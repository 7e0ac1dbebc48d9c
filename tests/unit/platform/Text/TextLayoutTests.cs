using System.Numerics;
using Tovrin.Platform.Text;

namespace Tovrin.Tests.Platform.Text;

// The box font (BoxGlyphs) at 20 px: Latin 10 wide, Hangul 20, line height 20, ascent 16, descent 4.
public class TextLayoutTests
{
    static TextLayout Lay(string text, float width, float height, Func<TextSettings, TextSettings>? tweak = null, GlyphAtlas? atlas = null)
    {
        var layout = new TextLayout(atlas ?? BoxGlyphs.Atlas());
        var s = new TextSettings { FontSize = 20, Width = width, Height = height };
        layout.Update(text, tweak?.Invoke(s) ?? s);
        return layout;
    }

    static string[] LineTexts(TextLayout l) => l.Lines
        .Select(line => string.Concat(Enumerable.Range(line.Start, line.End - line.Start).Select(i => char.ConvertFromUtf32(l.Chars[i].CodePoint))).TrimEnd())
        .ToArray();

    [Theory]
    [InlineData("aaa bbb ccc", 75, "aaa bbb|ccc")]
    // Korean breaks between words: a word stays whole while it fits a line of its own.
    [InlineData("적을 쓰러뜨리세요.", 140, "적을|쓰러뜨리세요.")]
    [InlineData("정말 하세요.", 90, "정말|하세요.")]
    [InlineData("보스 처치 20회", 110, "보스 처치|20회")]
    // Only a word wider than the line is split, and never before closing punctuation.
    [InlineData("가나다라마", 50, "가나|다라|마")]
    [InlineData("가나.", 40, "가|나.")]
    [InlineData("一二三", 40, "一二|三")]
    [InlineData("공격력 +10% 증가", 110, "공격력 +10%|증가")]
    [InlineData("a\nb\n\nc", 100, "a|b||c")]
    [InlineData("abcdefgh", 35, "abc|def|gh")]
    [InlineData("aaa bbb ccc", 0, "aaa bbb ccc")]
    [InlineData("ab\r\ncd", 20, "ab|cd")]
    public void WrapsBetweenWordsAndSplitsOnlyAWordWiderThanTheLine(string text, float width, string expected) =>
        Assert.Equal(expected.Split('|'), LineTexts(Lay(text, width, 200)));

    [Theory]
    [InlineData(HAlign.Left, VAlign.Top, 0, 34)]
    [InlineData(HAlign.Center, VAlign.Middle, 40, 19)]
    [InlineData(HAlign.Right, VAlign.Bottom, 80, 4)]
    public void AlignsTheLinesInTheBox(HAlign h, VAlign v, float x, float baseline)
    {
        var l = Lay("ab", 100, 50, s => s with { HAlign = h, VAlign = v });
        Assert.Equal(x, l.Lines[0].X);
        Assert.Equal(baseline, l.Lines[0].Baseline);
        // The face quad of 'a' stands on the baseline, one pixel narrower than its advance.
        var q = l.Quads.First(q => q.Char == 0);
        Assert.Equal((x, baseline, x + 9, baseline + 16), (q.X0, q.Y0, q.X1, q.Y1));
    }

    [Fact]
    public void ControlCharactersTakeNoRoomAndDrawNothing()
    {
        var l = Lay("a\r\u200Bb", 0, 40);
        Assert.Equal(20, l.TextWidth);
        Assert.Equal(new[] { 0, 3 }, l.Quads.Select(q => q.Char));
    }

    [Fact]
    public void LineSpacingAndTruncation()
    {
        var spaced = Lay("a\nb\nc", 100, 200, s => s with { LineSpacing = 1.5f });
        Assert.Equal(80, spaced.TextHeight);
        Assert.Equal(30, spaced.Lines[0].Baseline - spaced.Lines[1].Baseline);
        var cut = Lay("a\nb\nc", 100, 45, s => s with { Overflow = VerticalOverflow.Truncate });
        Assert.Equal(2, cut.Lines.Count);
        Assert.False(cut.Fits);
    }

    [Fact]
    public void ShrinksToTheLargestSizeThatFits()
    {
        // One line of nine half-width characters fits 100 wide up to 22 px; two lines would need 20 px or less.
        var l = Lay("aaaa aaaa", 100, 40, s => s with { FontSize = 40, ShrinkToFit = true });
        Assert.Equal(22, l.PixelSize);
        Assert.Single(l.Lines);
        Assert.True(l.Fits);
        // Without wrapping only the width limits it: ten characters, 100 wide.
        Assert.Equal(20, Lay("aaaaaaaaaa", 100, 100, s => s with { FontSize = 40, ShrinkToFit = true, Wrap = false }).PixelSize);
        // A word is not split while a smaller size would keep it whole.
        var word = Lay("abcdefghij", 50, 100, s => s with { FontSize = 40, ShrinkToFit = true });
        Assert.Equal((10, 1), (word.PixelSize, word.Lines.Count));
        // Nothing fits at the floor: it stops there.
        var floor = Lay("가나다라마바사아자차", 50, 10, s => s with { FontSize = 40, ShrinkToFit = true, MinFontSize = 12 });
        Assert.Equal(12, floor.PixelSize);
        Assert.False(floor.Fits);
    }

    [Fact]
    public void PreferredSizeIsTheUnwrappedWidthAndTheWrappedHeight()
    {
        var l = Lay("ab\ncdef gh", 50, 10);
        Assert.Equal(70, l.PreferredWidth);
        Assert.Equal(60, l.PreferredHeight);
        // Asking did not disturb the laid-out text.
        Assert.Equal(new[] { "ab", "cdef", "gh" }, LineTexts(l));
        Assert.Equal(20, l.Caret(2).bottom.X);
    }

    [Fact]
    public void RasterisesAtThePixelSizeOnScreen()
    {
        var small = Lay("가a", 0, 40);
        var big = Lay("가a", 0, 40, s => s with { PixelsPerUnit = 2 });
        Assert.Equal((20, 40), (small.PixelSize, big.PixelSize));
        // Units stay the same, so the layout does not move when the window grows; only the glyphs get more pixels.
        Assert.Equal(small.Quads.Select(q => q.X0), big.Quads.Select(q => q.X0));
        Assert.Equal(30, big.TextWidth);
    }

    [Fact]
    public void VisibleCharactersLimitTheQuadsNotTheLines()
    {
        var atlas = BoxGlyphs.Atlas();
        var l = new TextLayout(atlas);
        var s = new TextSettings { FontSize = 20, Width = 100, Height = 100, OutlineWidth = 1 };
        l.Update("ab<color=#ff0000>cd</color>e", s, 3);
        Assert.Equal(new[] { 0, 1, 2 }, l.Quads.Where(q => q.Layer == QuadLayer.Face).Select(q => q.Char));
        Assert.Equal(3, l.Quads.Count(q => q.Layer == QuadLayer.Outline));
        Assert.True(l.Quads.Single(q => q.Layer == QuadLayer.Face && q.Char == 2).Tinted);
        Assert.True(l.Update("ab<color=#ff0000>cd</color>e", s, -1));
        Assert.Equal(10, l.Quads.Count);
    }

    [Fact]
    public void NothingChangedMeansNoWorkAndNoAllocation()
    {
        var l = new TextLayout(BoxGlyphs.Atlas());
        var s = new TextSettings { FontSize = 20, Width = 100, Height = 100, ShrinkToFit = true };
        string text = "가나다 <color=#00ff00>abc</color>";
        Assert.True(l.Update(text, s));
        int version = l.Version;
        for (int i = 0; i < 200; i++) l.Update(text, s);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) l.Update(text, s);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(version, l.Version);
        Assert.True(l.Update(text, s with { Width = 60 }));
    }

    [Fact]
    public void CaretPositionsAndHits()
    {
        var l = Lay("ab\ncd", 100, 40);
        Assert.Equal(new Vector2(10, 20), l.Caret(1).bottom);
        Assert.Equal(new Vector2(20, 20), l.Caret(2).bottom);
        Assert.Equal(new Vector2(0, 0), l.Caret(3).bottom);
        Assert.Equal(new Vector2(20, 0), l.Caret(5).bottom);
        Assert.Equal(1, l.IndexAt(new Vector2(12, 30)));
        Assert.Equal(2, l.IndexAt(new Vector2(90, 30)));
        Assert.Equal(5, l.IndexAt(new Vector2(90, 5)));
        Assert.Equal(3, l.IndexAt(new Vector2(-5, 5)));
    }
}
