namespace Tovrin.Game.Screens.Forum;

/// <summary>The text numbers of the forum window.</summary>
public static class ForumTexts
{
    public const int Board = 22100, Empty = 22102, TagNotice = 22103, TagTip = 22104, TagPatch = 22105, TagEvent = 22106,
        PickAPost = 22108;
}
