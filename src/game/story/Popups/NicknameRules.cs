using System.Text.RegularExpressions;

namespace Tovrin.Game.Story;

/// <summary>
/// What the nickname box allows: Latin letters, digits, Hangul syllables and consonants; a Hangul name of 2-8
/// characters, any other of 2-12. Checked on every change of the typed text.
/// </summary>
public static partial class NicknameRules
{
    public const int MinLength = 2, HangulMax = 8, OtherMax = 12;

    /// <summary>The text the box should hold, whether the confirm button may be pressed, and whether the rules message shows.</summary>
    public readonly record struct Verdict(string Text, bool Pressable, bool ShowRules);

    [GeneratedRegex("[^a-zA-Z0-9가-힣ㄱ-ㅎ]")]
    private static partial Regex Illegal();

    [GeneratedRegex("[ㄱ-ㅎ가-힣]")]
    private static partial Regex Hangul();

    public static Verdict check(string typed)
    {
        if (typed.Length < MinLength) return new(typed, false, true);
        if (Illegal().IsMatch(typed))
        {
            // What is left after a removal is held to the same length rules as a typed name.
            string kept = cut(Illegal().Replace(typed, ""));
            return new(kept, kept.Length >= MinLength, true);
        }
        string c = cut(typed);
        return new(c, true, c != typed);
    }

    static string cut(string s)
    {
        int max = Hangul().IsMatch(s) ? HangulMax : OtherMax;
        return s.Length > max ? s[..max] : s;
    }
}
