/*
 * Makes glyph quads from the placed lines and converts between caret indices and points.
 * BuildQuads runs AddLayer over the lines once per layer, using the pen positions and pixel size
 * left by Relayout, and the quads come out in units from the box's bottom-left. Caret and IndexAt
 * read the same lines and advances, so their answers match what the last Update laid out.
 */
using System.Numerics;

namespace Tovrin.Platform.Text;

// Turning placed lines into glyph quads, and finding positions for a caret.
public sealed partial class TextLayout
{
    void BuildQuads(GlyphAtlas atlas)
    {
        quads.Clear();
        float ppu = Ppu;
        // An outline thinner than a pixel is raised to one, so it does not round away.
        int outlinePx = settings.OutlineWidth > 0 ? Math.Max(1, (int)MathF.Round(settings.OutlineWidth * ppu)) : 0;
        // Quads are drawn in list order, so the shadow goes in first and the face last, on top.
        if (settings.ShadowOffset != Vector2.Zero) AddLayer(atlas, QuadLayer.Shadow, 0, settings.ShadowOffset);
        if (outlinePx > 0) AddLayer(atlas, QuadLayer.Outline, outlinePx, Vector2.Zero);
        AddLayer(atlas, QuadLayer.Face, 0, Vector2.Zero);
    }

    void AddLayer(GlyphAtlas atlas, QuadLayer layer, int outlinePx, Vector2 offset)
    {
        float ppu = Ppu, inv = 1 / ppu;
        foreach (var line in lines)
        {
            float lineX = line.X * ppu, baseline = (settings.Height - line.Baseline) * ppu;
            for (int i = line.Start; i < line.End; i++)
            {
                // Indices only rise from line to line, so the first hidden character ends the
                // whole layer.
                if (visible >= 0 && i >= visible) return;
                var ch = chars[i];
                if (LineBreaks.IsSpace(ch.CodePoint) || LineBreaks.IsInvisible(ch.CodePoint) || !atlas.TryGet(ch.CodePoint, PixelSize, outlinePx, out var g)) continue;
                // Whole pixels here, measured down from the box's top. With baseline 15, g.Top 12
                // and height 14 the glyph spans 3 to 17; in a box 40 high at one pixel per unit
                // that gives Y1 = 37 and Y0 = 23.
                float x0 = MathF.Round(lineX + pen[i]) + g.Left, top = MathF.Round(baseline) - g.Top;
                quads.Add(new GlyphQuad
                {
                    Page = g.Page,
                    Layer = layer,
                    Char = i,
                    Tinted = ch.Tinted,
                    Tint = ch.Tint,
                    X0 = x0 * inv + offset.X,
                    X1 = (x0 + g.Width) * inv + offset.X,
                    Y1 = settings.Height - top * inv + offset.Y,
                    Y0 = settings.Height - (top + g.Height) * inv + offset.Y,
                    U0 = g.U0,
                    V0 = g.V0,
                    U1 = g.U1,
                    V1 = g.V1,
                });
            }
        }
    }

    /// <summary>
    /// The caret before printed character <paramref name="index"/> (or after the last when it equals the count): its
    /// bottom-left point and height, in units from the box's bottom-left.
    /// </summary>
    public (Vector2 bottom, float height) Caret(int index)
    {
        var atlas = laidOutWith;
        if (atlas == null) return (Vector2.Zero, 0);
        var m = atlas.Metrics(PixelSize);
        float ppu = Ppu, descent = m.Descent / ppu, height = (m.Ascent + m.Descent) / ppu;
        // Update clears the lines when there is no atlas, so the caret is then placed by alignment
        // alone.
        if (lines.Count == 0)
        {
            float x = settings.HAlign switch { HAlign.Left => 0, HAlign.Center => settings.Width / 2, _ => settings.Width };
            float top = settings.VAlign switch
            {
                VAlign.Top => settings.Height,
                VAlign.Middle => (settings.Height + height) / 2,
                _ => height,
            };
            return (new Vector2(x, top - height), height);
        }
        int li = LineOf(index);
        var line = lines[li];
        // An index on a line break equals line.End and takes the end of its line, as pen holds no
        // position for it.
        float penX = index >= chars.Count || index >= line.End ? EndOf(line) : pen[Math.Max(index, line.Start)];
        return (new Vector2(line.X + penX / ppu, line.Baseline - descent), height);
    }

    float EndOf(TextLine line)
    {
        float x = 0;
        for (int k = line.Start; k < line.End; k++) x += advance[k];
        return x;
    }

    int LineOf(int index)
    {
        for (int j = 0; j < lines.Count; j++)
            if (index < lines[j].End || j == lines.Count - 1 || index < lines[j + 1].Start) return j;
        return lines.Count - 1;
    }

    /// <summary>The caret index nearest to a point in units from the box's bottom-left (click to place the caret).</summary>
    public int IndexAt(Vector2 p)
    {
        if (lines.Count == 0) return 0;
        var atlas = laidOutWith!;
        float ppu = Ppu, lineAdvance = atlas.Metrics(PixelSize).LineHeight * settings.LineSpacing / ppu;
        int li = Math.Clamp((int)MathF.Floor((lines[0].Baseline + lineAdvance * 0.7f - p.Y) / lineAdvance), 0, lines.Count - 1);
        var line = lines[li];
        float x = (p.X - line.X) * ppu;
        for (int k = line.Start; k < line.End; k++)
        {
            if (chars[k].CodePoint == '\n') return k;
            // The nearer edge wins: for a pen at 20 and an advance of 10, x = 24 lands before the
            // character and 26 after it.
            if (x < pen[k] + advance[k] / 2) return k;
        }
        return li == lines.Count - 1 ? chars.Count : line.End;
    }
}
