/*
 * Breaks the scanned characters into lines, picks the pixel size and places the lines in the box.
 * Relayout tries sizes through FitsAt, measures once more at the chosen size and lets Place write
 * the result. Each measurement overwrites pxLines, forcedBreaks and the advances, so the one
 * before Place must use the final size. Place then turns pixels counted down from the top into
 * units counted up from the bottom.
 */
namespace Tovrin.Platform.Text;

// Breaking into lines and choosing the size: all in pixels, converted to units only for the result.
public sealed partial class TextLayout
{
    const float Slack = 0.01f;
    readonly List<(int start, int end, float width)> pxLines = new();
    int forcedBreaks;
    // Measuring for the preferred size must leave the pen positions of the real layout alone.
    bool measuringOnly;

    void Relayout(GlyphAtlas atlas)
    {
        int n = chars.Count;
        // Both arrays grow together and nothing is copied, since the measuring below fills them
        // again.
        if (advance.Length < n) { advance = new float[Math.Max(n, advance.Length * 2)]; pen = new float[advance.Length]; }
        float ppu = Ppu, boxW = settings.Width * ppu, boxH = settings.Height * ppu, wrapW = WrapWidthPx();
        int px = MaxPixelSize();
        if (settings.ShrinkToFit && !FitsAt(atlas, px, boxW, boxH, wrapW))
        {
            // Binary search for the largest size that fits, relying on smaller sizes fitting
            // whenever a larger one does. If none fits, best stays at the minimum. From 10 to 19
            // with 15 the largest fit, it tries 14, 17, 15 and 16.
            int lo = GlyphAtlas.ClampSize((int)MathF.Round(Math.Min(settings.MinFontSize, settings.FontSize) * ppu)), hi = px - 1, best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (FitsAt(atlas, mid, boxW, boxH, wrapW)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            px = best;
        }
        PixelSize = px;
        // The search leaves the lines of its last trial, which may not be the chosen size.
        var (width, height) = Measure(atlas, px, wrapW);
        // Judged before Place drops lines, so truncated text still reports that it does not fit.
        Fits = FitsMeasured(width, height, boxW, boxH);
        Place(atlas.Metrics(px), boxW, boxH);
        TextWidth = width / ppu;
    }

    bool FitsAt(GlyphAtlas atlas, int px, float boxW, float boxH, float wrapW)
    {
        var (width, height) = Measure(atlas, px, wrapW);
        // Splitting a word because it is wider than the box is the last resort, not a fit.
        return forcedBreaks == 0 && FitsMeasured(width, height, boxW, boxH);
    }

    bool FitsMeasured(float width, float height, float boxW, float boxH) =>
        height <= boxH + Slack && (settings.Width <= 0 || width <= boxW + Slack);

    (float width, float height) Measure(GlyphAtlas atlas, int px, float wrapW)
    {
        BreakLines(atlas, px, wrapW);
        float width = 0;
        foreach (var l in pxLines) width = Math.Max(width, l.width);
        return (width, HeightOf(atlas.Metrics(px), pxLines.Count));
    }

    /// <summary>
    /// Spacing applies between lines and not after the last: three lines of height 20 at spacing
    /// 1.5 take 2 * 30 + 20 = 80.
    /// </summary>
    float HeightOf(FontMetrics m, int lineCount) =>
        lineCount == 0 ? 0 : (lineCount - 1) * m.LineHeight * settings.LineSpacing + m.LineHeight;

    void BreakLines(GlyphAtlas atlas, int px, float wrapW)
    {
        pxLines.Clear();
        forcedBreaks = 0;
        // The last place a line may end between words, and the last place a word too wide for the line may be split.
        int n = chars.Count, start = 0, lastBreak = -1, lastSplit = -1;
        float x = 0;
        for (int i = 0; i < n; i++)
        {
            int cp = chars[i].CodePoint;
            // The line break belongs to neither line. A text ending in one gets an empty last
            // line, and an empty text still gets one line.
            if (cp == '\n') { advance[i] = 0; AddLine(start, i); start = i + 1; x = 0; lastBreak = lastSplit = -1; continue; }
            float a = advance[i] = LineBreaks.IsInvisible(cp) ? 0 : atlas.Advance(cp, px);
            if (i > start)
            {
                int prev = chars[i - 1].CodePoint;
                if (LineBreaks.CanBreakBetween(prev, cp)) lastBreak = i;
                if (LineBreaks.CanSplitWordBetween(prev, cp)) lastSplit = i;
            }
            // Spaces may hang over the edge, as AddLine leaves them out of the width. Requiring i
            // > start gives each line at least one character, so the loop moves on even in a very
            // narrow box.
            if (i > start && x + a > wrapW + Slack && !LineBreaks.IsSpace(cp))
            {
                int at = lastBreak > start ? lastBreak : lastSplit > start ? lastSplit : i;
                if (lastBreak <= start) forcedBreaks++;
                AddLine(start, at);
                start = at; lastBreak = lastSplit = -1;
                x = 0;
                // Characters from the break up to i move to the new line, so their advances are
                // its starting width.
                for (int k = start; k < i; k++) x += advance[k];
            }
            x += a;
        }
        AddLine(start, n);
    }

    void AddLine(int start, int end)
    {
        int trimmed = end;
        while (trimmed > start && LineBreaks.IsSpace(chars[trimmed - 1].CodePoint)) trimmed--;
        float x = 0;
        // Pen positions count from the line's start and include trailing spaces, so a caret can
        // stand after them.
        if (!measuringOnly) for (int k = start; k < end; k++) { pen[k] = x; x += advance[k]; }
        float width = 0;
        for (int k = start; k < trimmed; k++) width += advance[k];
        pxLines.Add((start, end, width));
    }

    void Place(FontMetrics m, float boxW, float boxH)
    {
        lines.Clear();
        float ppu = Ppu, lineAdvance = m.LineHeight * settings.LineSpacing;
        int count = pxLines.Count;
        // At least one line is kept, however low the box.
        if (settings.Overflow == VerticalOverflow.Truncate)
            while (count > 1 && HeightOf(m, count) > boxH + Slack) count--;
        float textH = HeightOf(m, count);
        TextHeight = textH / ppu;
        float top = settings.VAlign switch
        {
            VAlign.Top => 0,
            VAlign.Middle => (boxH - textH) / 2,
            _ => boxH - textH,
        };
        // Centres ascent plus descent in the line height: with 20, 14 and 4 the baseline lies 1 +
        // 14 = 15 below top.
        float baseline0 = MathF.Round(top + (m.LineHeight - m.Ascent - m.Descent) / 2 + m.Ascent);
        for (int j = 0; j < count; j++)
        {
            var (start, end, width) = pxLines[j];
            float x = settings.HAlign switch
            {
                HAlign.Left => 0,
                HAlign.Center => (boxW - width) / 2,
                _ => boxW - width,
            };
            // Rounding the whole offset stops errors adding up: an advance of 20.4 gives 0, 20,
            // 41, 61.
            float baseline = baseline0 + MathF.Round(j * lineAdvance);
            lines.Add(new TextLine(start, end, MathF.Round(x) / ppu, settings.Height - baseline / ppu, width / ppu));
        }
    }
}
