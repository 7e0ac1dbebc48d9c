using Tovrin.Platform.Text;

namespace Tovrin.Desktop.Glyphs;

/// <summary>What both hosts call at start-up so labels have glyphs: the shared atlas over the system's Korean font.</summary>
public static class GlyphSetup
{
    /// <summary>
    /// Installs the shared atlas unless one is there. Returns one line to print when the system has no Korean font
    /// (text still draws, from whatever font there is, but Hangul will be missing); null when all is well.
    /// </summary>
    public static string? InstallShared()
    {
        GlyphAtlas.Shared ??= new GlyphAtlas(new SkiaGlyphRasterizer());
        return KoreanFont.Problem();
    }
}
