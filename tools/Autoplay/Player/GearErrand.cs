using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The equipment screen: merges copies upward, wears the best weapon it owns of each kind and raises it, then the
/// armour's and the sub-equipment's combines and the better pieces.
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
        var best = Data.Equip.weaponMapFromType.TryGetValue(type, out var all) ? all.Values.LastOrDefault(w => w.activate) : null;
        if (best == null) return;
        string cell = "Wp" + best.config.no.ToString(CultureInfo.InvariantCulture);
        if (h.Tap(cell)) h.Wait(0.4f);
        if (h.Tap("BtnEquip")) h.Wait(0.3f);
        h.Hold("BtnLvUp", 2.5f);
        GrowthErrand.Confirm(h);
    }
}
