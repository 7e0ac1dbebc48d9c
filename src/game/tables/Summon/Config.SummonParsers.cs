/*
 * Turns sheet rows into summon records through fill, which is given the target map, the sheet, a
 * row builder and the key to store under. The parsers that take an InfoSummonSet run once for each
 * summon kind, so the kinds share one set of column names, apart from the few columns tested with
 * hasField. parseSummonSharedSheets fills the static maps of Config instead. Only row tables are
 * filled here; the indexes that group or join them come later, from loadSecond and
 * loadSecondSummon.
 */
namespace Tovrin.Game.Tables;

// The sheet readers of the summon tables; optional columns are tested by name.
public static partial class Config
{
    /// <summary>
    /// Keyed by row number; summon_item_pack_no repeats over the rows of a pack and is what
    /// loadSecond later groups them by.
    /// </summary>
    static void parseInfoSummonItem(FieldMap data, InfoSummonSet set) => fill(set.item, data, (d, i) => new InfoSummonItem
    {
        no = d.getInt(i, "no", 0),
        summon_item_pack_no = d.getInt(i, "summon_item_pack_no", 0),
        summon_item_no = d.getInt(i, "summon_item_no", 0),
        amount_min = d.getInt(i, "amount_min", 0),
        amount_max = d.getInt(i, "amount_max", 0),
        ratio = d.getInt(i, "ratio", 0),
        summon2_item_no = d.getInt(i, "summon2_item_no", 0),
        amount2_min = d.getInt(i, "amount2_min", 0),
        amount2_max = d.getInt(i, "amount2_max", 0),
        summon_info_step_text_no = d.getInt(i, "summon_info_step_text_no", 0),
        use_not_research = d.getBool(i, "use_not_research"),
    }, r => r.no);

    /// <summary>
    /// A kind whose sheet lacks the text column still loads, with 0 as the text number.
    /// </summary>
    static void parseInfoSummonItemPack(FieldMap data, InfoSummonSet set) => fill(set.itemPack, data, (d, i) => new InfoSummonItemPack
    {
        no = d.getInt(i, "no", 0),
        summon_info_item_text_no = d.hasField("summon_info_item_text_no") ? d.getInt(i, "summon_info_item_text_no", 0) : 0,
    }, r => r.no);

    /// <summary>
    /// Links two tables: loadSecond groups these rows by summon_pack_no, and the
    /// summon_item_pack_no of a row leads on to its items through getInfoSummonItems.
    /// </summary>
    static void parseInfoSummonItemGrade(FieldMap data, InfoSummonSet set) => fill(set.itemGrade, data, (d, i) => new InfoSummonItemGrade
    {
        no = d.getInt(i, "no", 0),
        summon_pack_no = d.getInt(i, "summon_pack_no", 0),
        summon_grade_ratio = d.getInt(i, "summon_grade_ratio", 0),
        summon_item_pack_no = d.getInt(i, "summon_item_pack_no", 0),
    }, r => r.no);

    static void parseInfoSummonGroup(FieldMap data, InfoSummonSet set) => fill(set.group, data, (d, i) =>
    {
        var g = new InfoSummonGroup
        {
            no = d.getInt(i, "no", 0),
            summon_pack_no = d.getInt(i, "summon_pack_no", 0),
            summon_pay_type = Defines.toPayType(d.getStr(i, "summon_pay_type")),
            ui_button_no = d.getInt(i, "ui_button_no", 0),
            summon_count = d.getInt(i, "summon_count", 0),
            summon_add_count = d.getInt(i, "summon_add_count", 0),
            req_item_no = d.getInt(i, "req_item_no", 0),
            req_item_amount = d.getInt(i, "req_item_amount", 0),
            req_item_ex_no = d.getInt(i, "req_item_ex_no", 0),
            req_item_ex_amount = d.getInt(i, "req_item_ex_amount", 0),
            explore_exp = d.hasField("explore_exp") ? d.getInt(i, "explore_exp", 0) : 0,
        };
        // One column stands for both: if it is present the amount is read too, otherwise both
        // fields keep their initial 0.
        if (d.hasField("bonus_reward_item_no"))
        {
            g.bonus_reward_item_no = d.getInt(i, "bonus_reward_item_no", 0);
            g.bonus_reward_amount = d.getInt(i, "bonus_reward_amount", 0);
        }
        return g;
    }, r => r.no);

    /// <summary>
    /// Category and level become the outer and inner key of packFromCategoryLevel, so the pair has
    /// to pick out one row of the set.
    /// </summary>
    static void parseInfoSummonPack(FieldMap data, InfoSummonSet set) => fill(set.pack, data, (d, i) => new InfoSummonPack
    {
        no = d.getInt(i, "no", 0),
        summon_category_type = Defines.toSummonCategory(d.getStr(i, "summon_category_type")),
        summon_lv = d.getInt(i, "summon_lv", 0),
    }, r => r.no);

    /// <summary>
    /// These fills don't read one another's maps, so their order is free; level rows meet their
    /// category only in loadSecondSummon.
    /// </summary>
    static void parseSummonSharedSheets()
    {
        fill(infoTableLevel, sheet("lv_exp"), (d, i) => new InfoSummonLevel
        {
            no = d.getInt(i, "no", 0),
            lv_exp_pack_no = d.getInt(i, "lv_exp_pack_no", 0),
            lv = d.getInt(i, "lv", 0),
            req_accumulate_exp = d.getInt(i, "req_accumulate_exp", 0),
        }, r => r.no);
        fill(infoTableLevelPack, sheet("lv_exp_pack"), (d, i) => new InfoSummonLevelPack
        {
            no = d.getInt(i, "no", 0),
            summon_category_type = Defines.toSummonCategory(d.getStr(i, "summon_category_type")),
        }, r => r.no);
        // The sheet gives seconds, turned into ticks. The product is rounded to float before it
        // becomes a long: 600 gives exactly 6,000,000,000, while 3600 gives 35,999,997,952, about
        // 0.2 ms under the hour.
        fill(infoTableAD, sheet("summon_ad_money"), (d, i) => new InfoSummonAD
        {
            no = d.getInt(i, "no", 0),
            ad_item_no = d.getInt(i, "ad_item_no", 0),
            ad_max_amount = d.getInt(i, "ad_max_amount", 0),
            duration_time = (long)(float)(d.getFloat(i, "duration_time", 0) * TicksPerSecond),
        }, r => r.no);
        fill(infoTableLevelReward, sheet("summon_lv_reward"), (d, i) => new InfoSummonLevelReward
        {
            no = d.getInt(i, "no", 0),
            summon_category_type = Defines.toSummonCategory(d.getStr(i, "summon_category_type")),
            summon_lv = d.getInt(i, "summon_lv", 0),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInt(i, "reward_item_amount", 0),
            reward_item2_no = d.getInt(i, "reward_item2_no", 0),
            reward_item2_amount = d.getInt(i, "reward_item2_amount", 0),
        }, r => r.no);
        // Stays keyed by row number: loadSecondSummon builds a by-category map for the level
        // rewards but none for these.
        fill(infoTableLevelRewardPack, sheet("summon_lv_reward_pack"), (d, i) => new InfoSummonLevelRewardPack
        {
            no = d.getInt(i, "no", 0),
            summon_category_type = Defines.toSummonCategory(d.getStr(i, "summon_category_type")),
            repeat_reward_lv = d.getInt(i, "repeat_reward_lv", 0),
            repeat_reward_drop_item_pack_no = d.getInt(i, "repeat_reward_drop_item_pack_no", 0),
            repeat_reward_image = d.getStr(i, "repeat_reward_image"),
            repeat_reward_text01_no = d.getInt(i, "repeat_reward_text01_no", 0),
            repeat_reward_text02_no = d.getInt(i, "repeat_reward_text02_no", 0),
        }, r => r.no);
        // Keyed by the item's number, not the row's, because getSummonItemUI is asked with an
        // item.
        fill(infoUISummonItem, sheet("summon_was_ui_text_info"), (d, i) => new InfoSummonItemUI
        {
            no = d.getInt(i, "no", 0),
            summon_item_no = d.getInt(i, "summon_item_no", 0),
            step_text_no = d.getInt(i, "step_text_no", 0),
        }, r => r.summon_item_no);
    }
}
