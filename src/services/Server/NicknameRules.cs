using System.Text;
using System.Text.RegularExpressions;

namespace Tovrin.Services.Server;

/// <summary>
/// What a nickname may be, the same rule the game's nickname box holds its players to: Latin letters, digits,
/// Hangul syllables and consonants only; 2-8 characters when it holds Hangul, 2-12 otherwise. The whole text must
/// match, a final line break included.
/// </summary>
public static partial class NicknameRules
{
    public const int MinLength = 2, HangulMax = 8, OtherMax = 12;

    [GeneratedRegex(@"\A[a-zA-Z0-9가-힣ㄱ-ㅎ]+\z")]
    private static partial Regex Allowed();

    [GeneratedRegex("[ㄱ-ㅎ가-힣]")]
    private static partial Regex Hangul();

    public static bool IsValid(string nick) =>
        nick.Length >= MinLength && nick.Length <= OtherMax && Allowed().IsMatch(nick)
        && (nick.Length <= HangulMax || !Hangul().IsMatch(nick));

    /// <summary>
    /// The name in its one normal form (composed Hangul, as a keyboard types it), or null when the text is not
    /// whole Unicode.
    /// </summary>
    public static string? Normal(string nick)
    {
        try { return nick.Normalize(NormalizationForm.FormC); }
        catch (ArgumentException) { return null; }
    }

    /// <summary>What two names that are one name share: the normal form with its Latin letters in lower case.</summary>
    public static string Key(string normal) => string.Create(normal.Length, normal, (span, n) =>
    {
        for (int i = 0; i < n.Length; i++) span[i] = n[i] is >= 'A' and <= 'Z' ? (char)(n[i] + ('a' - 'A')) : n[i];
    });
}
