using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// Where to get what a quest's button takes, while the player has none of it: a relic's second copy from the relic
/// summon beside it, copies of a weapon to merge and armour to wear from their summons (the open screen is closed
/// first, as those lie behind the main display), a stone to set from the stone workshop's making. The hand follows that way instead, so it never rests on a button
/// that cannot act.
/// </summary>
static class GuideSources
{
    /// <summary>What the player lacks for an anchor's quest, and the path to where it comes from.</summary>
    public sealed record Source(Func<InfoQuestGuide?, bool> lacks, string[] path);

    public static readonly IReadOnlyDictionary<int, Source> ByAnchor = new Dictionary<int, Source>
    {
        [3] = new(_ => !RelicToRaise(), ["BtnGrowth", "Tab3", "BtnSummon5_*"]),
        [12] = new(_ => !WeaponToMerge(), [UiNames.Close, "BtnGacha", "BtnSummon1_2"]),
        [GuideAnchors.ArmourWear] = new(q => !ArmourGuide.AnyToWear(q), [UiNames.Close, "BtnGacha", "BtnSummon2_5"]),
        [GuideAnchors.StoneSet] = new(_ => !StoneGuide.AnyLoose(), ["BtnTalia", "BtnTabCreate", "BtnMake"]),
    };

    static bool RelicToRaise()
    {
        foreach (var h in Data.Equip.holyMap.Values)
            if (h.level < h.config.max_lv && Data.Item.getCount(h.config.item_no) >= h.config.req_combine_amount) return true;
        return false;
    }

    static bool WeaponToMerge()
    {
        foreach (var w in Data.Equip.weaponMap.Values)
            if (!w.config.final_step && Data.Item.getCount(w.config.item_no) >= w.config.req_combine_amount) return true;
        return false;
    }
}
