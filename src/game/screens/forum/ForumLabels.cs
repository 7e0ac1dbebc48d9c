using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Forum;

/// <summary>What the forum shows of a post: its tag's text and colour, and its date.</summary>
public static class ForumLabels
{
    public static int Tag(ForumPostKind kind) => kind switch
    {
        ForumPostKind.Tip => ForumTexts.TagTip,
        ForumPostKind.Patch => ForumTexts.TagPatch,
        ForumPostKind.Event => ForumTexts.TagEvent,
        _ => ForumTexts.TagNotice,
    };

    public static Platform.Graphics.Color TagColour(ForumPostKind kind) => kind switch
    {
        ForumPostKind.Tip => UiTheme.GoodText,
        ForumPostKind.Patch => UiTheme.BlueLight,
        ForumPostKind.Event => UiTheme.GoldLight,
        _ => UiTheme.RedLight,
    };

    /// <summary>A post's date (yyMMddHH) as the list shows it, "2026.12.18".</summary>
    public static string Date(int yyMMddHH)
    {
        int day = yyMMddHH / 100 % 100, month = yyMMddHH / 10000 % 100, year = 2000 + yyMMddHH / 1000000;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{year}.{month:00}.{day:00}");
    }
}
