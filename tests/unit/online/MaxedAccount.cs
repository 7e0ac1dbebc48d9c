using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tests.Online;

/// <summary>
/// Raises a logged-in account to everything at its maximum through the managers' own records: every growth line,
/// class step and talent at its top level, every weapon, armour, sub-equipment, relic and costume owned and at its
/// top, the best of each worn, every skill at its last wake step and level and the strongest placed in the slots to
/// cast by themselves, and a stone of the top grade with its top value in each slot. The game's own save and the
/// next login then apply it all, so the hero's stats come from the real paths.
/// </summary>
static class MaxedAccount
{
    public static void Make()
    {
        foreach (var type in Enum.GetValues<Defines.ContentOpenCondType>())
            if (type != Defines.ContentOpenCondType.None) Data.OpenCondition.setUseable(type);
        Hero();
        Equipment();
        Skills();
        Stones();
    }

    static void Hero()
    {
        foreach (var g in Data.Player.tableGrowth.Values) g.setLevelStep(g.config.max_lv);
        foreach (var c in Data.Player.tableClass.Values) c.setLevel(Config.getEnchantMaxLevel(c.config.enchant_material_pack_no) + 1);
        Data.Player.classLevel = Config.classLevelInfoFromLevel.Keys.Max();
        foreach (var p in Data.Player.tableTalentPack.Values) p.active = true;
        foreach (var t in Data.Player.tableTalentGroup.Values)
        {
            t.setActive(true);
            t.setLevel(t.maxLevel);
        }
    }

    static void Equipment()
    {
        foreach (var w in Data.Equip.weaponMap.Values)
        {
            w.activate = true;
            w.setLevel(w.maxLevel + 1);
        }
        Data.Equip.setEquipItem(Defines.ItemCategory.WpMagic, Data.Equip.getWeapons(Defines.WeaponType.Magic).Keys.Max());
        Data.Equip.setEquipItem(Defines.ItemCategory.WpMelee, Data.Equip.getWeapons(Defines.WeaponType.Melee).Keys.Max());
        foreach (var a in Data.Equip.armorMap.Values) a.activate = true;
        foreach (var (slot, list) in Data.Equip.armorMapFromType)
            Data.Equip.setEquipItem(Defines.toCategory(slot), list.MaxBy(a => a.config.no)!.config.no);
        foreach (var s in Data.Equip.subMap.Values) s.level = s.config.max_lv;
        // The one sub worn doubles its stat: the damage of the stance the hero fights in.
        var damage = Data.Player.mainStance == PlayerStance.Magic ? StatType.s25_MagicDamageDoneRatioX10000 : StatType.s23_MeleeDamageDoneRatioX10000;
        Data.Equip.setEquipItem(Defines.ItemCategory.Sub, Data.Equip.subMap.Values.First(s => s.config.stat_no == (int)damage).config.no);
        foreach (var h in Data.Equip.holyMap.Values) h.level = h.config.max_lv;
        foreach (var r in Data.Equip.monResearchMap.Values) (r.activate, r.level) = (true, r.config.max_research_lv);
        foreach (var c in Data.Equip.costumeMap.Values) Data.Item.addCount(c.config.cos_item_no, 1, false);
        Data.Equip.equipCostume(Data.Equip.costumeMap.Keys.Max());
    }

    static void Skills()
    {
        var groups = Data.Skill.groupMap.Values.Where(g => g.main.config.showInPopup).ToList();
        foreach (var g in groups)
        {
            var table = Tovrin.Game.Screens.Skills.SkillStock.wakeTable(g.main);
            g.main.setLevel(true, table.Count - 1, table[^1].skill_max_lv);
            g.refreshCurrSkill();
        }
        var set = Data.Skill.getSlotgroup(Defines.ContentType.Main).getCurrentSet();
        Place(set.slotMagic, groups, PlayerStance.Magic);
        Place(set.slotMelee, groups, PlayerStance.Melee);
    }

    // The highest grades first: a stance's own skills and the shared ones, each cast by itself.
    static void Place(List<DataSlot> slots, List<DataSkillGroup> groups, PlayerStance stance)
    {
        var best = groups.Where(g => g.main.config.stance == stance || g.main.config.stance == PlayerStance.All)
            .OrderByDescending(g => g.main.config.skill_grade_type).ToList();
        for (int i = 0; i < slots.Count && i < best.Count; i++)
        {
            slots[i].set(best[i]);
            slots[i].isAuto = true;
        }
    }

    static void Stones()
    {
        foreach (var slot in Data.Talia.slotMap.Values)
        {
            var top = Config.tableTaliaEquipAttFromItemNo.Values
                .Where(a => a.maseki_slot_type == slot.config.sType)
                .MaxBy(a => Config.getInfoItem(a.maseki_item_no).item_grade_type);
            if (top == null) continue;
            Data.Talia.addItem(top.maseki_item_no);
            var stone = Data.Talia.itemMap.Values.Last();
            stone.att = top.stat_max;
            slot.equipItem = stone;
        }
    }
}
