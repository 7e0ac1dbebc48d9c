/*
 * Names the text numbers that the skill screens hand to Strings.get or UiNotice.Show, so callers
 * need no bare numbers.
 */
namespace Tovrin.Game.Screens.Skills;

/// <summary>The text numbers of the skill screen and its detail panel.</summary>
public static class SkillTexts
{
    /// <summary>
    /// The values are lookup keys: changing one makes its callers show another text.
    /// </summary>
    public const int SpendMana = 6501, CoolTime = 6502, Title = 6503, Save = 6504, Wakeup = 6505, Saved = 6506,
        PickSkill = 6507, Awakened = 6508, AskSave = 6509, Converted = 6510, ConvertExplain = 6511, ConvertButton = 6512,
        LevelUp = 6513, MaxLevel = 6514, Passive = 6515, Effect = 6516, AwakeEffects = 6517, Auto = 6518,
        Learn = 6519, LearnOwned = 6520, LearnMissing = 6521, LearnMark = 6522, AskSaveEmpty = 6523,
        WakeComplete = 15031, StanceBoth = 15181, StanceMagic = 15182, StanceMelee = 15183;
}
