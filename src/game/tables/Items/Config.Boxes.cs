/*
 * Reads the random box, costume and coupon sheets into static maps and serves lookups on them.
 * Each parse method takes one sheet and replaces the contents of its own maps, so the methods
 * don't depend on each other's order. Rows that share a pack or group number are collected in a
 * list under that number, which lets a caller go from a box's pack to its groups and from a group
 * to its rewards. The getters hand out the stored lists themselves, so callers must treat them as
 * read-only.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Random boxes, costumes and coupons.
public static partial class Config
{
    public static readonly OrderedMap<int, InfoCostumeAtt> tableCostumeAtt = new();
    public static readonly OrderedMap<int, List<InfoCostumeAtt>> tableCostumeAttFromPack = new();
    public static readonly OrderedMap<int, InfoCostumePack> tableCostumePack = new();
    public static readonly OrderedMap<int, InfoRandomItem> tableRandomItem = new();
    /// <summary>
    /// Rewards by random_item_reward_group_no. Rows with group numbers 7, 9 and 7 give a list of
    /// two under 7 and a list of one under 9; a group without rows has no entry.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoRandomItem>> tableRandomItemFromGroup = new();
    public static readonly OrderedMap<int, List<InfoRandomItemGroup>> tableRandomItemGroupFromPack = new();
    public static readonly OrderedMap<int, List<InfoCoupon>> tableCouponFromPack = new();

    static void parseInfoRandom_item_reward(FieldMap data)
    {
        // Both maps are cleared together because they share the same records; clearing one alone
        // would leave old rewards beside the new ones.
        tableRandomItem.Clear();
        tableRandomItemFromGroup.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoRandomItem
            {
                no = data.getInt(i, "no", 0),
                random_item_reward_group_no = data.getInt(i, "random_item_reward_group_no", 0),
                reward_item_no = data.getInt(i, "reward_item_no", 0),
                amount_min = data.getInfinite(i, "amount_min", 0),
                amount_max = data.getInfinite(i, "amount_max", 0),
                ratio = data.getInt(i, "ratio", 0),
            };
            tableRandomItem.Add(r.no, r);
            addToList(tableRandomItemFromGroup, r.random_item_reward_group_no, r);
        }
    }

    /// <summary>
    /// Groups are stored by pack alone, with no map by their own no, so a single group is found by
    /// going through its pack's list.
    /// </summary>
    static void parseInfotableRandomItemGroup(FieldMap data)
    {
        tableRandomItemGroupFromPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoRandomItemGroup
            {
                no = data.getInt(i, "no", 0),
                random_item_reward_pack_no = data.getInt(i, "random_item_reward_pack_no", 0),
                group_ratio = data.getInt(i, "group_ratio", 0),
            };
            addToList(tableRandomItemGroupFromPack, r.random_item_reward_pack_no, r);
        }
    }

    static void parseInfotableCostumeAtt(FieldMap data)
    {
        tableCostumeAtt.Clear();
        tableCostumeAttFromPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            // The stat number comes first because it scales both stat_min and stat_max; reading
            // them with another stat would put the limits in the wrong unit.
            int stat = data.getInt(i, "stat_no", 0);
            var r = new InfoCostumeAtt
            {
                no = data.getInt(i, "no", 0),
                cos_pack_no = data.getInt(i, "cos_pack_no", 0),
                attribute_type = Defines.toAttType(data.getStr(i, "attribute_type")),
                stat_no = stat,
                stat_text_type = data.getInt(i, "stat_text_type", 0),
                stat_min = data.getStatAmount(i, "stat_min", stat),
                stat_max = data.getStatAmount(i, "stat_max", stat),
            };
            tableCostumeAtt.Add(r.no, r);
            addToList(tableCostumeAttFromPack, r.cos_pack_no, r);
        }
    }

    /// <summary>
    /// One record per no and no grouping, so this reader can leave the storing to fill, with no
    /// second map to keep in step.
    /// </summary>
    static void parseInfotableCostumePack(FieldMap data) => fill(tableCostumePack, data, (d, i) => new InfoCostumePack
    {
        no = d.getInt(i, "no", 0),
        cos_item_no = d.getInt(i, "cos_item_no", 0),
        cos_description_text_no = d.getInt(i, "cos_description_text_no", 0),
        shop_pack_no = d.getInt(i, "shop_pack_no", 0),
        skin_name = d.getStr(i, "skin_name"),
    }, r => r.no);

    static void parseInfotableCoupon(FieldMap data)
    {
        tableCouponFromPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoCoupon
            {
                no = data.getInt(i, "no", 0),
                coupon_pack_no = data.getInt(i, "coupon_pack_no", 0),
                item_no = data.getInt(i, "item_no", 0),
                item_amount = data.getInfinite(i, "item_amount", 0),
            };
            // Several rows with one coupon_pack_no become one list, so a coupon pack can grant
            // several items.
            addToList(tableCouponFromPack, r.coupon_pack_no, r);
        }
    }

    /// <summary>
    /// Uses the indexer, as do the next two getters, so the number must exist in the loaded sheet.
    /// </summary>
    public static List<InfoRandomItem> getRandomItems(int randItemRewardgroupNo) => tableRandomItemFromGroup[randItemRewardgroupNo];
    public static List<InfoRandomItemGroup> getRandomGroups(int randItemRewardPack) => tableRandomItemGroupFromPack[randItemRewardPack];
    public static InfoCostumePack getInfoCostumePack(int packNo) => tableCostumePack[packNo];
    /// <summary>
    /// Costume attributes and coupons are optional for a pack: a number without rows gives null,
    /// not an empty list, and callers must test for it.
    /// </summary>
    public static List<InfoCostumeAtt>? getInfoCostumeAtt(int packNo) => tableCostumeAttFromPack.TryGetValue(packNo, out var l) ? l : null;
    public static List<InfoCoupon>? getInfoCoupon(int packNo) => tableCouponFromPack.TryGetValue(packNo, out var l) ? l : null;
}
