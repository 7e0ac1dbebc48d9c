namespace Tovrin.Platform.Text;

/// <summary>
/// Where a line may break: after spaces, and on either side of a Korean syllable or other wide character, except
/// before closing punctuation or after opening punctuation. Latin words break only at spaces.
/// </summary>
public static class LineBreaks
{
    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>Control characters other than tab and line feed (a stray carriage return): no width, nothing drawn.</summary>
    public static bool IsInvisible(int cp) => cp is < 0x20 and not ('\t' or '\n') or 0x7F or 0x200B or 0xFEFF;

    /// <summary>Hangul (syllables, letters, jamo), CJK ideographs and kana, fullwidth forms.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F
            or >= 0x3040 and <= 0x30FF or >= 0x4E00 and <= 0x9FFF or >= 0xFF01 and <= 0xFF60;

    static bool IsClosing(int cp) => cp is '.' or ',' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' or '…'
        or '」' or '』' or '、' or '。' or '~' or '"' or '\'';

    static bool IsOpening(int cp) => cp is '(' or '[' or '{' or '「' or '『';

    /// <summary>Whether a line may end between <paramref name="prev"/> and <paramref name="cur"/>.</summary>
    public static bool CanBreakBetween(int prev, int cur)
    {
        if (IsSpace(cur)) return false;
        if (IsSpace(prev)) return true;
        if (IsClosing(cur) || IsOpening(prev)) return false;
        return IsWide(prev) || IsWide(cur);
    }
}
