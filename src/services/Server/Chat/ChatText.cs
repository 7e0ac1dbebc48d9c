using System.Text;
using System.Text.RegularExpressions;

namespace Tovrin.Services.Server.Chat;

/// <summary>What of a member's line reaches the others.</summary>
static partial class ChatText
{
    /// <summary>A line that begins so is shown by every game as the system's, not as a member's.</summary>
    public const string SystemPrefix = "tSysMsg:";

    // The one system line a member makes: the game announces an item its player gained, and every game words it
    // itself with the sender's registered name. Any other would show as an anonymous notice.
    [GeneratedRegex(@"\AtSysMsg:1,[0-9]{1,9}\z")]
    private static partial Regex ItemAnnouncement();

    public static bool MemberMaySend(string cleaned) =>
        !cleaned.StartsWith(SystemPrefix, StringComparison.Ordinal) || ItemAnnouncement().IsMatch(cleaned);

    /// <summary>The text without control and direction characters, which never reach another client's screen.</summary>
    public static string Clean(string text, int max)
    {
        var kept = new StringBuilder();
        foreach (var ch in text)
            if (!char.IsControl(ch) && char.GetUnicodeCategory(ch) != System.Globalization.UnicodeCategory.Format && kept.Length < max) kept.Append(ch);
        return kept.ToString();
    }
}
