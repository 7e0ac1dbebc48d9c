/*
 * Carries out enchanting, combining, wearing and changing the look for the weapon in data. Each
 * handler changes the player state first, then redraws what it affects and tells the tab through
 * its callback, except combining, whose redraw comes from the tab's item listener. Without a
 * weapon they do nothing.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Equipment;

// What the detail's buttons do to the player state. Each button is enabled only while its action can be paid, so the
// handlers do not check again.
public sealed partial class PopupItem_WeaponDetail
{
    public void onBtnLevelup()
    {
        // There is no row when the current level has no further enchant, so this also stops at the
        // top.
        if (data?.currLevelInfo is not { } row) return;
        var info = data.config;
        Data.Item.addCount(row.enchant_item_no, -row.enchant_material_amount, true, false);
        // The next level may cost a different item, so the listener is taken off before the level
        // changes and put on again from the new row.
        StopListening();
        data.setLevel(data.level + 1);
        Data.Item.refreshAttribute(Defines.AttType.Passive, category, info.no);
        Listen();
        // The worn effect counts only for the weapon in use, whereas the passive one above is
        // refreshed whether it is worn or not.
        if (Data.Equip.getEquipNo(category) == info.no) Data.Item.refreshAttribute(Defines.AttType.Equip, category, info.no);
        refreshLevel();
        refreshExplain();
        actionLevelUp?.Invoke(data);
        Data.Quest.addCount(Config.QuestType.enchant_weapon_all, 0, 0);
    }

    public void onBtnCombine()
    {
        if (data == null) return;
        var info = data.config;
        EquipCombine.Apply(info.final_step, info.item_no, info.req_combine_amount, info.result_item_no, info.result_item_amount);
        if (!info.final_step) Data.Quest.addCount(Config.QuestType.combine_weapon_all, 0, 0);
        ContentNoti.check_equip_wp_combine(data);
    }

    public void onBtnEquip()
    {
        if (data == null) return;
        var info = data.config;
        Data.Equip.setEquipItem(category, info.no);
        // Wearing a weapon also resets the look to it, so a look chosen earlier has to be chosen
        // again.
        Data.Equip.setEquipshapeItem(category, info.no);
        refreshEquip();
        actionEquipChange?.Invoke(data);
        actionEquipShapeChange?.Invoke(data);
        Data.Quest.addCount(Config.QuestType.set_equip_weapon, info.no, 0);
        // What is worn has changed, so the marks for a higher weapon are checked again across the
        // whole kind.
        foreach (var w in Data.Equip.getWeapons(info.weapon_type).Values) ContentNoti.check_equip_wp_have_higher(w);
    }

    public void onBtnEquipShape()
    {
        if (data == null) return;
        Data.Equip.setEquipshapeItem(category, data.config.no);
        refreshEquip();
        UiNotice.Show(EquipmentTexts.LookChanged);
        actionEquipShapeChange?.Invoke(data);
    }
}
