/*
 * Holds the adventure tables and the lookups over them. Parse methods turn column data into typed
 * rows, stored in flat tables by row number. Rows that belong to a pack, group or step are also
 * gathered into lists under that parent's number. Daily rewards are gathered by their own parse
 * method, the other lists by loadSecondAdventure, which has to run once the flat tables are
 * filled. The getters read these shared static tables and hand out the stored rows and lists
 * themselves, so a caller that edits a result changes it for later callers.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Deliveries, daily rewards, blessings, food, the offline reward and the bag expansions.
public static partial class Config
{
    public static readonly OrderedMap<int, InfoDelivery> tableInfoDelivery = new();
    /// <summary>
    /// Keyed by adventure_delivery_pack_no, not by the delivery's own number; the rows are the same
    /// objects as in the flat table.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoDelivery>> tableInfoDeliveryFrompack = new();
    public static readonly OrderedMap<int, InfoDeliveryList> tableInfoDeliveryList = new();
    public static readonly OrderedMap<int, InfoDeliveryPack> tableInfoDeliveryPack = new();
    public static readonly OrderedMap<int, InfoDeliveryRenewal> tableInfoDeliveryRenewal = new();
    public static readonly OrderedMap<int, InfoDailyReward> tableInfoDailyReward = new();
    public static readonly OrderedMap<int, List<InfoDailyReward>> tableInfoDailyRewardFromPack = new();
    public static readonly OrderedMap<int, InfoBuffBlessing> tableInfoBuffBlessing = new();
    public static readonly OrderedMap<int, InfoFoodLevel> tableInfoFoodLevel = new();
    /// <summary>
    /// Stays without the parsed levels until loadSecondAdventure has run, even when
    /// tableInfoFoodLevel is already filled.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoFoodLevel>> tableInfoFoodLevelFromPack = new();
    public static readonly OrderedMap<int, InfoFoodPack> tableInfoFoodPack = new();
    public static readonly OrderedMap<int, InfoFoodRecipe> tableInfoFoodRecipe = new();
    public static readonly OrderedMap<int, List<InfoFoodRecipe>> tableInfoFoodRecipeFromPack = new();
    public static readonly OrderedMap<int, InfoFoodMaterial> tableInfoFoodMaterial = new();
    public static readonly OrderedMap<int, InfoOfflineReward> tableInfoOfflineReward = new();
    public static readonly OrderedMap<int, InfoBagExpandGroup> tableInfoBagExpandGroup = new();
    public static readonly OrderedMap<int, InfoBagExpandStep> tableInfoBagExpandStep = new();
    /// <summary>
    /// First link of the bag chain: a group's number leads to its steps, and a step's row number
    /// leads to its materials.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoBagExpandStep>> tableInfoBagExpandStepFromGroup = new();
    public static readonly OrderedMap<int, InfoBagExpandMaterial> tableInfoBagExpandMaterial = new();
    public static readonly OrderedMap<int, List<InfoBagExpandMaterial>> tableInfoBagExpandMaterialFromStep = new();

    /// <summary>
    /// The builder makes one record for row index i, and the last selector gives the number it is
    /// stored under. The pack lists are not touched here, so they need regrouping after a new
    /// parse.
    /// </summary>
    static void parseInfoDelivery(FieldMap data) => fill(tableInfoDelivery, data, (d, i) => new InfoDelivery
    {
        no = d.getInt(i, "no", 0),
        adventure_delivery_pack_no = d.getInt(i, "adventure_delivery_pack_no", 0),
        delivery_item_no = d.getInt(i, "delivery_item_no", 0),
        delivery_item_amount = d.getInt(i, "delivery_item_amount", 0),
        reward_item_no = d.getInt(i, "reward_item_no", 0),
        reward_item_amount = d.getInt(i, "reward_item_amount", 0),
        ratio = d.getInt(i, "ratio", 0),
        cooldown_time = d.getLong(i, "cooldown_time", 0),
        available_delivery_amount = d.getInt(i, "available_delivery_amount", 0),
    }, r => r.no);

    static void parseInfoDeliveryList(FieldMap data) => fill(tableInfoDeliveryList, data,
        (d, i) => new InfoDeliveryList { no = d.getInt(i, "no", 0), delivery_item_no = d.getInt(i, "delivery_item_no", 0) }, r => r.no, r => r.no);

    static void parseInfoDeliveryPack(FieldMap data) => fill(tableInfoDeliveryPack, data,
        (d, i) => new InfoDeliveryPack { no = d.getInt(i, "no", 0), delivery_slot = d.getInt(i, "delivery_slot", 0) }, r => r.no, r => r.delivery_slot);

    /// <summary>
    /// Rows are stored under no; renewal_step is only passed as a further selector, so lookups by
    /// number must not be given a step.
    /// </summary>
    static void parseInfoDeliveryRenewal(FieldMap data) => fill(tableInfoDeliveryRenewal, data, (d, i) => new InfoDeliveryRenewal
    {
        no = d.getInt(i, "no", 0),
        renewal_step = d.getInt(i, "renewal_step", 0),
        req_item_no = d.getInt(i, "req_item_no", 0),
        req_item_amount = d.getInt(i, "req_item_amount", 0),
    }, r => r.no, r => r.renewal_step);

    /// <summary>
    /// Unlike the other grouped tables, this one builds its flat table and its pack lists in one
    /// go, so getDailyInfos does not depend on loadSecondAdventure.
    /// </summary>
    static void parseInfoDailyReward(FieldMap data)
    {
        fill(tableInfoDailyReward, data, (d, i) => new InfoDailyReward
        {
            no = d.getInt(i, "no", 0),
            daily_reward_pack_no = d.getInt(i, "daily_reward_pack_no", 0),
            day_text_no = d.getInt(i, "day_text_no", 0),
            special_reward = d.getBool(i, "special_reward"),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInt(i, "reward_item_amount", 0),
        }, r => r.no);
        // addToList only adds, so without this a second parse would leave the earlier rows in the
        // lists: a pack of 7 rows would then list 14.
        tableInfoDailyRewardFromPack.Clear();
        // Walks the flat table in its own order, which therefore becomes the order of the days
        // within a pack.
        foreach (var r in tableInfoDailyReward.Values) addToList(tableInfoDailyRewardFromPack, r.daily_reward_pack_no, r);
    }

    static void parseInfoBuffBlessing(FieldMap data) => fill(tableInfoBuffBlessing, data, (d, i) =>
    {
        // Read ahead of the record because the amount's reader needs the stat number as well as
        // the column name; the same value is then stored as stat_no.
        int stat = d.getInt(i, "stat_no", 0);
        return new InfoBuffBlessing
        {
            no = d.getInt(i, "no", 0),
            blessing_icon_image = d.getStr(i, "blessing_icon_image"),
            maintain_time = d.getInt(i, "maintain_time", 0),
            stat_no = stat,
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            stat_amount = d.getStatAmount(i, "stat_amount", stat),
            one_time_free = d.getBool(i, "one_time_free"),
        };
    }, r => r.no);

    /// <summary>
    /// The row number and the food level are separate columns: no is the table key, while lv is
    /// only data within the pack.
    /// </summary>
    static void parseInfoFoodLevel(FieldMap data) => fill(tableInfoFoodLevel, data, (d, i) => new InfoFoodLevel
    {
        no = d.getInt(i, "no", 0),
        buff_food_pack_no = d.getInt(i, "buff_food_pack_no", 0),
        lv = d.getInt(i, "lv", 0),
        req_accumulate_exp = d.getInt(i, "req_accumulate_exp", 0),
    }, r => r.no);

    static void parseInfoFoodPack(FieldMap data) => fill(tableInfoFoodPack, data, (d, i) =>
    {
        // One stat number serves both amounts below, so the default and the per-level increment
        // are read for the same stat and can be added together.
        int stat = d.getInt(i, "stat_no", 0);
        return new InfoFoodPack
        {
            no = d.getInt(i, "no", 0),
            food_name_text_no = d.getInt(i, "food_name_text_no", 0),
            food_info_text_no = d.getInt(i, "food_info_text_no", 0),
            food_icon_image = d.getStr(i, "food_icon_image"),
            maintain_time = d.getInt(i, "maintain_time", 0),
            stat_no = stat,
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            stat_default = d.getStatAmount(i, "stat_default", stat),
            stat_increment = d.getStatAmount(i, "stat_increment", stat),
        };
    }, r => r.no);

    /// <summary>
    /// A recipe points to its food through buff_food_pack_no, the same field name the level rows
    /// use, so one pack number finds both the levels and the recipes.
    /// </summary>
    static void parseInfoFoodRecipe(FieldMap data) => fill(tableInfoFoodRecipe, data, (d, i) => new InfoFoodRecipe
    {
        no = d.getInt(i, "no", 0),
        buff_food_pack_no = d.getInt(i, "buff_food_pack_no", 0),
        req_item_no = d.getInt(i, "req_item_no", 0),
        req_item_amount = d.getInt(i, "req_item_amount", 0),
        use_item_sub_image = d.getBool(i, "use_item_sub_image"),
        exp = d.getInt(i, "exp", 0),
        ratio = d.getInt(i, "ratio", 0),
    }, r => r.no);

    static void parseInfoFoodMaterial(FieldMap data) => fill(tableInfoFoodMaterial, data,
        (d, i) => new InfoFoodMaterial { no = d.getInt(i, "no", 0), food_material_item_no = d.getInt(i, "food_material_item_no", 0) }, r => r.no);

    /// <summary>
    /// The constant is read as a double, unlike the whole-number item amounts of the delivery and
    /// daily tables, so a reward per minute may be a fraction.
    /// </summary>
    static void parseInfoOfflineReward(FieldMap data) => fill(tableInfoOfflineReward, data, (d, i) => new InfoOfflineReward
    {
        no = d.getInt(i, "no", 0),
        reward_item_no = d.getInt(i, "reward_item_no", 0),
        use_item_sub_image = d.getBool(i, "use_item_sub_image"),
        reward_constant = d.getDouble(i, "reward_constant", 0),
    }, r => r.no);

    /// <summary>
    /// The grade comes as text and is converted by Defines.toItemGrade, so the rest of the game
    /// compares enum values and not strings.
    /// </summary>
    static void parseInfoBagExtandGroup(FieldMap data) => fill(tableInfoBagExpandGroup, data, (d, i) => new InfoBagExpandGroup
    {
        no = d.getInt(i, "no", 0),
        bag_expand_pack_no = d.getInt(i, "bag_expand_pack_no", 0),
        use_expand = d.getBool(i, "use_expand"),
        ui_item_grade_image = d.getStr(i, "ui_item_grade_image"),
        item_grade_type = Defines.toItemGrade(d.getStr(i, "item_grade_type")),
    }, r => r.no);

    static void parseInfoBagExtandStep(FieldMap data) => fill(tableInfoBagExpandStep, data, (d, i) => new InfoBagExpandStep
    {
        no = d.getInt(i, "no", 0),
        bag_expand_group_no = d.getInt(i, "bag_expand_group_no", 0),
        step = d.getInt(i, "step", 0),
        max_capacity = d.getInt(i, "max_capacity", -1),
    }, r => r.no);

    /// <summary>
    /// Amounts are read as InfiniteNumber, not int, so code that compares or spends them has to
    /// keep that type.
    /// </summary>
    static void parseInfoBagExtandMaterial(FieldMap data) => fill(tableInfoBagExpandMaterial, data, (d, i) => new InfoBagExpandMaterial
    {
        no = d.getInt(i, "no", 0),
        bag_expand_step_no = d.getInt(i, "bag_expand_step_no", 0),
        material_item_no = d.getInt(i, "material_item_no", 0),
        material_item_amount = d.getInfinite(i, "material_item_amount", 0),
    }, r => r.no);

    /// <summary>
    /// Rebuilds the parent lists from the flat tables, so it belongs after the parse methods of all
    /// five source tables; run earlier, it would group rows that are missing or out of date. Daily
    /// rewards are absent because their parse method has already grouped them.
    /// </summary>
    static void loadSecondAdventure()
    {
        regroup(tableInfoDeliveryFrompack, tableInfoDelivery, r => r.adventure_delivery_pack_no);
        regroup(tableInfoFoodLevelFromPack, tableInfoFoodLevel, r => r.buff_food_pack_no);
        regroup(tableInfoFoodRecipeFromPack, tableInfoFoodRecipe, r => r.buff_food_pack_no);
        regroup(tableInfoBagExpandStepFromGroup, tableInfoBagExpandStep, r => r.bag_expand_group_no);
        // Groups by the step's row number. If group 3 has a row with no 32 and step 2, its
        // materials are found under 32, not under 2.
        regroup(tableInfoBagExpandMaterialFromStep, tableInfoBagExpandMaterial, r => r.bag_expand_step_no);
    }

    public static InfoDelivery getDelivery(int no) => tableInfoDelivery[no];
    public static List<InfoDelivery> getDeliveryFromPack(int packNo) => tableInfoDeliveryFrompack[packNo];
    /// <summary>
    /// Gives null for an unknown number, so the caller can tell that no such renewal row exists.
    /// </summary>
    public static InfoDeliveryRenewal? getDeliveryRenwal(int no) => tableInfoDeliveryRenewal.TryGetValue(no, out var r) ? r : null;
    /// <summary>
    /// First in the table's own order, not a search for the lowest step; null when the table is
    /// empty.
    /// </summary>
    public static InfoDeliveryRenewal? getDeliveryRenwalFirst() => tableInfoDeliveryRenewal.Values.FirstOrDefault();
    public static InfoDailyReward getDailyInfo(int id) => tableInfoDailyReward[id];
    public static List<InfoDailyReward> getDailyInfos(int packNo) => tableInfoDailyRewardFromPack[packNo];
    public static InfoBuffBlessing getBlessing(int id) => tableInfoBuffBlessing[id];
    /// <summary>
    /// Takes the row number, not the level; to find a level within a food, search the list from
    /// getFoodLevels by lv.
    /// </summary>
    public static InfoFoodLevel getFoodLevel(int id) => tableInfoFoodLevel[id];
    public static List<InfoFoodLevel> getFoodLevels(int packNo) => tableInfoFoodLevelFromPack[packNo];
    public static InfoFoodRecipe getFoodRecipe(int id) => tableInfoFoodRecipe[id];
    public static List<InfoFoodRecipe> getFoodRecipes(int packNo) => tableInfoFoodRecipeFromPack[packNo];
    public static InfoFoodPack getFoodPack(int id) => tableInfoFoodPack[id];
    public static List<InfoBagExpandStep> getBagExpands(int groupNo) => tableInfoBagExpandStepFromGroup[groupNo];
    /// <summary>
    /// Null means the step has no material rows, so callers must check before looping. Pass the no
    /// of a row from getBagExpands.
    /// </summary>
    public static List<InfoBagExpandMaterial>? getBagMaterials(int stepNo) => tableInfoBagExpandMaterialFromStep.TryGetValue(stepNo, out var l) ? l : null;
}
