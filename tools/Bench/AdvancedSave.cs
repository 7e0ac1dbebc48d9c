using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tools.Bench;

/// <summary>
/// A far advanced account made from a new one: every content open, huge counts of every item, the equipment and the
/// skills at their top steps, every monster met and hunted, and the stages open to a high difficulty. Screens and the
/// save have the most to show and to write on such an account.
/// </summary>
static class AdvancedSave
{
    const int Difficulty = 20;
    static readonly InfiniteNumber Huge = new("98765432109876543210");

    public static void Make()
    {
        foreach (var type in Enum.GetValues<Defines.ContentOpenCondType>())
            if (type != Defines.ContentOpenCondType.None) Data.OpenCondition.setUseable(type);
        // Counted items only: stones, relics and costumes are one record each, not a count.
        foreach (var item in Config.tableInfoItem.Values.Where(i => Counted(i.item_type))) Data.Item.addCount(item.no, Huge);
        foreach (var w in Data.Equip.weaponMap.Values) w.setLevel(w.maxLevel + 1);
        foreach (var s in Data.Equip.subMap.Values) s.level = s.config.max_lv;
        foreach (var g in Data.Skill.groupMap.Values.Where(g => g.main.config.showInPopup))
        {
            var table = Tovrin.Game.Screens.Skills.SkillStock.wakeTable(g.main);
            g.main.setLevel(true, table.Count - 1, table[^1].skill_max_lv);
            g.refreshCurrSkill();
        }
        foreach (var m in Data.Monster.getAppearDatas().Values) m.activate = true;
        foreach (var h in Data.Monster.huntinMap.Values) { h.active = true; h.level = 100; }
        Data.Stage.mainContent!.maxDifficult = Difficulty;
        GlobalEvent.onChangeMainLastDifficult?.Invoke();
    }

    static bool Counted(Defines.ItemType t) => t is Defines.ItemType.money or Defines.ItemType.material or Defines.ItemType.ticket
        or (>= Defines.ItemType.equip_weapon_magic and <= Defines.ItemType.equip_sub) or (>= Defines.ItemType.skill_public and <= Defines.ItemType.skill_physical);
}
