using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

public static partial class Defines
{
    /// <summary>"2" is the magic stance and "3" the melee one; "1" is not a code.</summary>
    public static PlayerStance toStance(string? str) => str switch
    {
        "2" => PlayerStance.Magic,
        "3" => PlayerStance.Melee,
        _ => PlayerStance.None,
    };

    /// <summary>The stance a talent type works in.</summary>
    public static PlayerStance toStance(TalentType tType) => tType switch
    {
        TalentType.Abyss => PlayerStance.Magic,
        TalentType.Destruction => PlayerStance.Melee,
        TalentType.Life => PlayerStance.All,
        _ => PlayerStance.None,
    };
}
