using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.State;

// The red-dot rules of the hero's classes and talents.
public static partial class ContentNoti
{
    public static void check_talent_learn(DataTalentPack pack) =>
        refresh(!pack.active && reaches(pack.config.req_learn_item_no, pack.config.req_learn_item_amount),
            ContentNotiType.talent_learn, pack.config.no);

    public static void check_talent_skill_learn(DataTalentGroup group) =>
        refresh(!group.active && reaches(group.config.req_learn_item_no, group.config.req_learn_item_amount),
            ContentNotiType.talent_skill_learn, group.config.talent_pack_no, group.config.no);

    public static void check_talent_skill_levelup(DataTalentGroup group) =>
        refresh(group.active && canEnchant(group.currLevelInfo), ContentNotiType.talent_skill_levelup, group.config.talent_pack_no, group.config.no);

    /// <summary>Dark while the step before it can still level up; otherwise while its next level can be paid.</summary>
    public static void check_class_levelup(DataClass data)
    {
        bool before = Data.Player.classBeforeLinkMap.TryGetValue(data.config.no, out var prev) && prev.currLevelInfo != null;
        refresh(!before && canEnchant(data.currLevelInfo), ContentNotiType.class_levelup, data.config.no);
    }

    static bool canEnchant(InfoEnchantMaterial? next) => next != null && reaches(next.enchant_item_no, next.enchant_material_amount);

    // Money and materials: the hero's classes and talents that ask for this item.
    static void onHeroMaterial(int no)
    {
        foreach (var c in Data.Player.tableClass.Values.ToArray())
            if (c.currLevelInfo?.enchant_item_no == no) check_class_levelup(c);
        foreach (var p in Data.Player.tableTalentPack.Values.ToArray())
            if (p.config.req_learn_item_no == no) check_talent_learn(p);
        foreach (var g in Data.Player.tableTalentGroup.Values.ToArray())
        {
            if (!g.active && g.config.req_learn_item_no == no) check_talent_skill_learn(g);
            if (g.currLevelInfo?.enchant_item_no == no) check_talent_skill_levelup(g);
        }
    }
}
