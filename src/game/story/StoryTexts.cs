namespace Tovrin.Game.Story;

/// <summary>The text numbers the story scenes ask for.</summary>
public static class StoryTexts
{
    public const int CloseOpenPopups = 30991, FinishStoryFirst = 30992;
    public const int Skip = 30993, Accept = 30994, Refuse = 30995, Auto = 30996, NicknameHint = 30997, Confirm = 1;
    public const int NameRules = 49091, NameTaken = 49092, NameBarred = 49094, NameFailed = 49095;
}
