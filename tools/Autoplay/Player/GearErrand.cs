using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The equipment screen: merges copies upward, wears the best weapon it owns of each kind and raises it, then the
/// other weapons it owns, then the armour's and the sub-equipment's combines and the better pieces.
/// </summary>
sealed class GearErrand : Errand
{
    public override string Name => "gear";
    public override float Every => 75;
    public override IReadOnlyCollection<QT> Serves =>
        [QT.enchant_weapon_all, QT.combine_weapon_all, QT.set_equip_weapon, QT.set_equip_armor, QT.create_equip_sub, QT.get_item_grade];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.equip_lobby_btn);

    public override void Run(Hands h)
    {
        if (!h.Open<PopupItem>("BtnItem")) return;
        var root = PopupManager.getPopup<PopupItem>()!.Node;
        Weapons(h, "Tab0", Defines.WeaponType.Magic);
        Weapons(h, "Tab1", Defines.WeaponType.Melee);
        if (h.Tap("Tab2"))
        {
            foreach (var b in Hands.Named(root, "BtnArmorCombine")) { h.TapNode(b); h.Wait(0.5f); h.TakeReward(); }
            foreach (var b in Hands.Named(root, "BtnArmorEquip")) { h.TapNode(b); h.Wait(0.3f); }
        }
        if (h.Tap("Tab3")) foreach (var b in Hands.Named(root, "BtnSubCombine")) { h.TapNode(b); h.Wait(0.5f); h.TakeReward(); }
        h.BackToMain();
    }

    static void Weapons(Hands h, string tab, Defines.WeaponType type)
    {
        if (!h.Tap(tab)) return;
        if (h.Tap("BtnMerge")) { h.Wait(0.8f); h.TakeReward(); GrowthErrand.Confirm(h); }
        var owned = Owned(type);
        if (owned.Count == 0) return;
        if (Select(h, owned[0]) && h.Tap("BtnEquip")) h.Wait(0.3f);
        h.Hold("BtnLvUp", 2.5f);
        GrowthErrand.Confirm(h);
        // Every weapon owned counts its passive at its own level: the others are raised too, the higher first, as
        // long as the gold pays for a level.
        foreach (var w in owned.Skip(1).Where(w => w.level < w.maxLevel))
        {
            if (!Select(h, w)) continue;
            if (!h.Hold("BtnLvUp", OthersHold)) break;
            GrowthErrand.Confirm(h);
        }
    }

    const float OthersHold = 5;

    /// <summary>The weapons of a kind the hero owns, the highest step first.</summary>
    public static List<DataWeapon> Owned(Defines.WeaponType type) =>
        Data.Equip.weaponMapFromType.TryGetValue(type, out var all) ? all.Values.Where(w => w.activate).Reverse().ToList() : [];

    // The weapon's cell in the list, brought into view and tapped, so the detail shows it.
    static bool Select(Hands h, DataWeapon w)
    {
        if (h.Driver.Find("Wp" + w.config.no.ToString(CultureInfo.InvariantCulture)) is not { } cell || !h.TapNode(cell)) return false;
        h.Wait(0.4f);
        return true;
    }
}
