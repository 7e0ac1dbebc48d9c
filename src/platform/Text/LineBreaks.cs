namespace Tovrin.Platform.Text;

/// <summary>
/// Where a line may break: after spaces, and on either side of an ideograph or kana, except before closing punctuation
/// or after opening punctuation. Korean, like Latin, breaks between words only; a word wider than the line is split
/// between its characters as a last resort (<see cref="CanSplitWordBetween"/>).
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

    /// <summary>Hangul syllables, letters and jamo: wide, but words of them break only at spaces.</summary>
    public static bool IsHangul(int cp) => cp is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F;

    static bool BreaksAnywhere(int cp) => IsWide(cp) && !IsHangul(cp);

    static bool IsClosing(int cp) => cp is '.' or ',' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' or '…'
        or '」' or '』' or '、' or '。' or '~' or '"' or '\'';

    static bool IsOpening(int cp) => cp is '(' or '[' or '{' or '「' or '『';

    /// <summary>Whether a line may end between <paramref name="prev"/> and <paramref name="cur"/>.</summary>
    public static bool CanBreakBetween(int prev, int cur)
    {
        if (IsSpace(cur)) return false;
        if (IsSpace(prev)) return true;
        if (IsClosing(cur) || IsOpening(prev)) return false;
        return BreaksAnywhere(prev) || BreaksAnywhere(cur);
    }

    /// <summary>Where a word too wide for the line may be split: between any two characters but around punctuation.</summary>
    public static bool CanSplitWordBetween(int prev, int cur) => !IsSpace(cur) && !IsClosing(cur) && !IsOpening(prev);
}
