using SkiaSharp;

namespace Tovrin.Desktop.Glyphs;

/// <summary>Finds the system font that labels are drawn with: one that has Hangul, a rounded one if we can.</summary>
public static class KoreanFont
{
    static readonly string[] Preferred = { "NanumSquareRound", "NanumGothic" };
    const char Probe = '가';
    static SKTypeface? found;
    static bool searched;
    static readonly object gate = new();

    /// <summary>The font to use, or null when the system has no font with Hangul at all.</summary>
    public static SKTypeface? Find()
    {
        lock (gate)
        {
            if (searched) return found;
            searched = true;
            var fonts = SKFontManager.Default;
            foreach (var family in Preferred)
            {
                var face = fonts.MatchFamily(family, SKFontStyle.Bold);
                if (face != null && face.FamilyName == family && Has(face, Probe)) return found = face;
            }
            var any = fonts.MatchCharacter(Probe);
            return found = any != null && Has(any, Probe) ? any : null;
        }
    }

    internal static bool Has(SKTypeface face, int codePoint)
    {
        using var font = face.ToFont();
        return font.ContainsGlyph(codePoint);
    }

    /// <summary>One line for start-up to print when Korean text cannot be shown; null when all is well.</summary>
    public static string? Problem() => Find() != null ? null
        : "No font with Korean letters was found. On Debian: sudo apt-get install fonts-nanum";
}
