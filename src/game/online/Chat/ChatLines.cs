using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Online;

/// <summary>How a received message becomes a line: a master's notice, a system announcement or a player's line.</summary>
public static class ChatLines
{
    public const string SysPrefix = "tSysMsg:", ShowSecPrefix = "[show_sec:";
    const int AnnounceItemKind = 1;

    /// <summary>A master's text with its optional scrolling time taken off the front.</summary>
    public static (string Text, float ShowTime) Notice(string text, float defaultShowTime)
    {
        if (!text.StartsWith(ShowSecPrefix, StringComparison.Ordinal)) return (text, defaultShowTime);
        int close = text.IndexOf(']', StringComparison.Ordinal);
        if (close < 1) return (text, defaultShowTime);
        string number = text[ShowSecPrefix.Length..close];
        float time = float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) ? t : defaultShowTime;
        return (text[(close + 1)..], time);
    }

    /// <summary>The line of a system message, or none when it must be dropped; <paramref name="itemNo"/> names an announced item.</summary>
    public static string? System(string text, Func<int, string?> itemLine)
    {
        var parts = text.Replace(SysPrefix, "", StringComparison.Ordinal).Split(',');
        if (parts.Length < 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind)) return null;
        if (kind != AnnounceItemKind) return RichText.Escape(string.Join(",", parts));
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int itemNo) || itemNo == 0) return null;
        return itemLine(itemNo);
    }

    /// <summary>The rank read from a sender's profile text; 0 when absent or not a number.</summary>
    public static int Rank(string profile) =>
        int.TryParse(profile, NumberStyles.Integer, CultureInfo.InvariantCulture, out int r) ? r : 0;

    /// <summary>
    /// A player's line: the rank tag when the player has a rank, the name and a colon, then the text. The name and the
    /// text print exactly as sent, markup and all. A player without a rank shows no empty tag.
    /// </summary>
    public static string Player(int rank, string name, string text)
    {
        name = RichText.Escape(name);
        text = RichText.Escape(text);
        string? colour = RankColour(rank);
        return colour == null
            ? string.Format(CultureInfo.InvariantCulture, "<color=#ddd1b6>{0}:</color> {1}", name, text)
            : string.Format(CultureInfo.InvariantCulture, "<color=#{0}>[{1}위]</color> <color=#ddd1b6>{2}:</color> {3}", colour, rank, name, text);
    }

    /// <summary>The announcement of an item another player gained, or none for an unknown item.</summary>
    public static string? ItemAnnouncement(int itemNo, string senderName)
    {
        if (!Config.tableInfoItem.TryGetValue(itemNo, out var item)) return null;
        var c = Defines.getItemGradeColor(item.item_grade_type);
        string hex = string.Create(CultureInfo.InvariantCulture, $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}");
        string itemText = string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", hex, Strings.get(item.name_text_no));
        return Strings.Format(item.broadcasting_text_no, RichText.Escape(senderName), itemText);
    }

    /// <summary>The colour of a rank's tag as six hexadecimal digits; none outside 1 to 9999.</summary>
    public static string? RankColour(int rank) => rank switch
    {
        1 => "d00505",
        2 => "ff683e",
        3 => "ffae00",
        >= 4 and <= 99 => "4eff00",
        >= 100 and <= 999 => "ae7dfb",
        >= 1000 and <= 9999 => "4D5981",
        _ => null,
    };

    static int Byte(float v) => (int)(Math.Clamp(v, 0, 1) * 255 + 0.5f);
}
