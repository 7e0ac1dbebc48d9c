using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Forum;

/// <summary>The forum window's own words and the colours of its post tags.</summary>
public static class ForumTexts
{
    public const int Board = 22100, Empty = 22102, TagNotice = 22103, TagTip = 22104, TagPatch = 22105, TagEvent = 22106,
        PickAPost = 22108;

    public static int Tag(ForumPostKind kind) => kind switch
    {
        ForumPostKind.Tip => TagTip,
        ForumPostKind.Patch => TagPatch,
        ForumPostKind.Event => TagEvent,
        _ => TagNotice,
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
