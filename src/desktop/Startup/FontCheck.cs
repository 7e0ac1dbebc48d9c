using SkiaSharp;

namespace Tovrin.Desktop.Startup;

/// <summary>Whether the system has a font with Hangul; labels are unreadable without one.</summary>
static class FontCheck
{
    const char Probe = '가';

    public static string? Problem()
    {
        using var face = SKFontManager.Default.MatchCharacter(Probe);
        if (face != null)
        {
            using var font = face.ToFont();
            if (font.ContainsGlyph(Probe)) return null;
        }
        return "no font with Korean letters was found; on Debian: sudo apt-get install fonts-nanum";
    }
}
