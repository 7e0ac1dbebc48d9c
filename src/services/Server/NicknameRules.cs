using System.Text.RegularExpressions;

namespace Tovrin.Services.Server;

/// <summary>
/// What a nickname may be, the same rule the game's nickname box holds its players to: Latin letters, digits,
/// Hangul syllables and consonants only; 2-8 characters when it holds Hangul, 2-12 otherwise.
/// </summary>
public static partial class NicknameRules
{
    public const int MinLength = 2, HangulMax = 8, OtherMax = 12;

    [GeneratedRegex("^[a-zA-Z0-9가-힣ㄱ-ㅎ]+$")]
    private static partial Regex Allowed();

    [GeneratedRegex("[ㄱ-ㅎ가-힣]")]
    private static partial Regex Hangul();

    public static bool IsValid(string nick) =>
        nick.Length >= MinLength && nick.Length <= OtherMax && Allowed().IsMatch(nick)
        && (nick.Length <= HangulMax || !Hangul().IsMatch(nick));
}
