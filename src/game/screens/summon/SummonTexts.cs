/*
 * Holds the keys that the summon screens hand to Strings.get, Strings.Format and UiNotice.Show for
 * their wording; Draws is formatted with the draw count alone, DrawsWithBonus with the draw count
 * and then the extra draws.
 */
namespace Tovrin.Game.Screens.Summon;

/// <summary>The text numbers of the summon screen, its results, rates and level rewards.</summary>
public static class SummonTexts
{
    public const int TitleWeapon = 6052, TitleArmor = 6053, TitleSkill = 6054;
    public const int Screen = 6055, Auto = 6056, Rates = 6057, LevelRewards = 6058, Results = 6059;
    public const int Claim = 6060, Received = 6061, RemainCount = 6062, Bonus = 6063, MaxLevel = 6064, NotOffered = 6065, NoRewards = 6070, ShareOfGrade = 6071;
    public const int RepeatEarned = 6067, Free = 6068, Advert = 6069;
    public const int HolyFull = 6905, SummonLevel = 7981, NotEnough = 15451, Level = 15101;
    public const int AdFailed = 19904, Draws = 19910, DrawsWithBonus = 19911;
}
