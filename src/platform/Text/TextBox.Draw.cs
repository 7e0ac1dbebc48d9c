/*
 * Draws the text box and keeps its caret in view. AddQuads first calls Refresh, which updates both
 * layouts and the scroll, then clips to the box and adds the placeholder or the text, the
 * composition's underline and the caret. The caret is a UTF-16 index while the layout counts a
 * surrogate pair as one character, so caret lookups pass through CharIndexOf, and StringIndexOf
 * turns a touched position back. Refresh has to run before display, scroll or a caret position is
 * used for drawing.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

// Showing the box: the text scrolled so the caret stays in view, the composition underlined, the caret blinking.
public partial class TextBox
{
    const float CaretPixels = 2, UnderlinePixels = 2;
    string display = "";
    string? shownText, shownComposition;
    int shownCaret = -1;
    float scroll;

    /// <summary>The committed text with the composition put in at the caret.</summary>
    string DisplayText()
    {
        // Comparing references is enough because strings are immutable; an equal text in a new
        // string costs just one rebuild. The caret is compared too, as it decides where the
        // composition goes in.
        if (!ReferenceEquals(shownText, text) || !ReferenceEquals(shownComposition, Composition) || shownCaret != caret)
        {
            display = Composition.Length == 0 ? text : string.Concat(text.AsSpan(0, caret), Composition, text.AsSpan(caret));
            shownText = text; shownComposition = Composition; shownCaret = caret;
        }
        return display;
    }

    /// <summary>
    /// Counts all but low surrogates before the index: for a letter, a surrogate pair and a letter,
    /// index 3 gives 2.
    /// </summary>
    static int CharIndexOf(string s, int stringIndex)
    {
        int n = 0;
        for (int i = 0; i < stringIndex && i < s.Length; i++) if (!char.IsLowSurrogate(s[i])) n++;
        return n;
    }

    /// <summary>
    /// The reverse mapping; the second loop steps over a low surrogate so the result never splits a
    /// pair. Past the end it gives the string's length.
    /// </summary>
    static int StringIndexOf(string s, int charIndex)
    {
        int i = 0;
        for (int n = 0; i < s.Length && n < charIndex; i++) if (!char.IsLowSurrogate(s[i])) n++;
        while (i < s.Length && char.IsLowSurrogate(s[i])) i++;
        return i;
    }

    float Ppu => TextBlock.PixelsPerUnit(PixelMatrix);

    void Refresh()
    {
        float ppu = Ppu;
        Block.Text = DisplayText();
        // Width 0 makes other alignments start left of x = 0, but the scroll and caret sums need
        // the line to start at 0.
        Block.HAlign = HAlign.Left;
        Block.Refresh(0, Size.Y, ppu);
        Placeholder.Wrap = false;
        Placeholder.VAlign = Block.VAlign;
        Placeholder.Refresh(Math.Max(0, Size.X - 2 * Padding), Size.Y, ppu);
        // Keep the caret inside the box.
        float inner = Math.Max(0, Size.X - 2 * Padding);
        float caretX = Block.Layout.Caret(CharIndexOf(display, caret + Composition.Length)).bottom.X;
        // Moves the scroll no further than needed: with inner 100 and caretX 130, scroll 0 becomes
        // 30, and moving the caret back to 50 leaves it at 30.
        if (Block.Layout.TextWidth <= inner) scroll = 0;
        else scroll = Math.Clamp(scroll, caretX - inner, caretX);
    }

    protected override void AddQuads(DrawList list, uint packed)
    {
        Refresh();
        var face = Label.Unpack(packed);
        // Dividing out the box's own alpha leaves the fade applied on top of it, which the
        // placeholder's own colour then takes.
        float alpha = Color.A > 0 ? face.A / Color.A : 0;
        var toPixels = PixelMatrix;
        var clipBefore = list.Clip;
        list.Clip = clipBefore.Intersect(PixelBounds);
        var origin = BoxOrigin + new Vector2(Padding - scroll, 0);
        if (display.Length == 0) Placeholder.Draw(list, toPixels, BoxOrigin + new Vector2(Padding, 0), alpha);
        else Block.Draw(list, toPixels, origin, face);
        var atlas = Block.Atlas ?? GlyphAtlas.Shared;
        if (atlas != null)
        {
            var white = atlas.White();
            // The floor keeps the pixel-to-unit divisions below finite when the mapping has
            // collapsed to zero scale.
            float ppu = Math.Max(Ppu, 1e-4f);
            uint color = packed;
            if (Composition.Length > 0)
            {
                var (from, height) = Block.Layout.Caret(CharIndexOf(display, caret));
                var (to, _) = Block.Layout.Caret(CharIndexOf(display, caret + Composition.Length));
                float y = from.Y + height * 0.02f;
                Solid(list, white, toPixels, origin + new Vector2(from.X, y), new Vector2(to.X - from.X, UnderlinePixels / ppu), color);
            }
            if (CaretShown)
            {
                var (bottom, height) = Block.Layout.Caret(CharIndexOf(display, caret + Composition.Length));
                Solid(list, white, toPixels, origin + bottom, new Vector2(CaretPixels / ppu, height), color);
            }
        }
        list.Clip = clipBefore;
    }

    /// <summary>
    /// Takes min and size in the node's space and maps each corner separately, so the rectangle
    /// follows a rotated box.
    /// </summary>
    static void Solid(DrawList list, AtlasGlyph white, in Matrix3x2 m, Vector2 min, Vector2 size, uint color)
    {
        var max = min + size;
        list.AddQuad(white.Page, Vector2.Transform(min, m), Vector2.Transform(new(max.X, min.Y), m), Vector2.Transform(max, m),
            Vector2.Transform(new(min.X, max.Y), m), white.U0, white.V0, white.U1, white.V1, color);
    }
}
