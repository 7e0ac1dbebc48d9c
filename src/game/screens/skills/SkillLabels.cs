using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Skills;

/// <summary>The words the skill screens make from a stance.</summary>
public static class SkillLabels
{
    /// <summary>The name of a stance as the screen writes it.</summary>
    public static string staneString(PlayerStance stance) => Strings.get(stance switch
    {
        PlayerStance.Melee => SkillTexts.StanceMelee,
        PlayerStance.Magic => SkillTexts.StanceMagic,
        _ => SkillTexts.StanceBoth,
    });
}
