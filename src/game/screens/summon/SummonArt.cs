using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Summon;

/// <summary>The summon screens' own pictures (content/art/ui/summon) and sounds.</summary>
public static class SummonArt
{
    const string Folder = "ui/summon/";
    public const string AdIcon = Folder + "ad", AdFree = Folder + "ad_free", New = Folder + "new", Rays = Folder + "rays";
    public const string Received = Folder + "received", Arrow = Folder + "arrow";

    /// <summary>The centre picture of a category's panel.</summary>
    public static string Emblem(Defines.SummonCategory cat) => Folder + cat switch
    {
        Defines.SummonCategory.Weapon => "emblem_weapon",
        Defines.SummonCategory.Armor => "emblem_armor",
        Defines.SummonCategory.Skill => "emblem_skill",
        Defines.SummonCategory.Holy => "emblem_holy",
        _ => "emblem_mon",
    };

    /// <summary>The sound of a revealed cell: plain ones tick, rare ones ring, heroic and higher sound the fanfare.</summary>
    public const string SoundCell = "btn_click", SoundRare = "coin", SoundEpic = "level_up", SoundSummon = "summon";
}
