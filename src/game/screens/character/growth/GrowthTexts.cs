/*
 * Keeps the numbers that the growth screen's cards, tabs and stat sheet hand to Strings.get,
 * Strings.Format or UiNotice.Show, so the code names a text by its constant and the wording stays
 * out of it.
 */
namespace Tovrin.Game.Screens.Character;

/// <summary>The text numbers of the growth screen and its tabs.</summary>
public static class GrowthTexts
{
    public const int TitleGrow = 6101, TitleClass = 6201, TitleTalent = 6301, TitleHoly = 6901;
    public const int ClassExplain = 6106, Locked = 6107, OpenAtClassLevel = 6108, OpenAtStage = 6109;
    /// <summary>
    /// ClassLevel and Level are patterns, not finished texts: Strings.Format fills in the level
    /// number.
    /// </summary>
    public const int ClassLevelUp = 6203, ClassLevel = 6218, Level = 15102;
    public const int StatSheet = 6110, LevelUp = 6111, MaxLevel = 6112, TalentOpensAt = 6114;
    public const int TalentOf = 6307, RandAttOf = 6308, GradeUp = 6314, SkinOn = 6315, SkinOff = 6316, TalentLearned = 6317;
    public const int Learn = 6318, TalentDetail = 6319, Roll = 6320, RandAttExplain = 6321, Costume = 6322, Magic = 6323, Melee = 6324;
    public const int NotRolled = 6325;
    public const int Combine = 6903, FirstReward = 6904, HolySummon = 6902;
    public const int NotEnough = 15451;
}
