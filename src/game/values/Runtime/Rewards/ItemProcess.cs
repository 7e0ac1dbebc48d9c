using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

/// <summary>One reward to grant; <c>isCache</c> marks paid currency, which only the crystals tell apart.</summary>
public struct DataItemReward
{
    public int itemNo;
    public InfiniteNumber amount;
    public bool isCache;

    public DataItemReward(int itemNo, InfiniteNumber amount, bool isCache = false)
    {
        this.itemNo = itemNo;
        this.amount = amount;
        this.isCache = isCache;
    }
}

/// <summary>
/// Grants reward lists. The limited mode holds ordinary rewards to their holding limit (pass, coupon and
/// achievement rewards); the unlimited mode ignores it and passes the paid flag on (shop and mail). Random boxes
/// are opened on the spot and their contents never count against the limit. The popup lists what was asked for.
/// </summary>
public static class ItemProcess
{
    public static void process(IEnumerable<DataItemReward> items, bool showReward) => grant(items, showReward, limited: true);

    public static void processIgnoreLimit(IEnumerable<DataItemReward> items, bool showReward) => grant(items, showReward, limited: false);

    static void grant(IEnumerable<DataItemReward> items, bool showReward, bool limited)
    {
        var uiLst = new List<PopupReward.EffectInfo>();
        foreach (var reward in items)
        {
            int pack = Config.getInfoItem(reward.itemNo).random_item_pack_no;
            bool cache = !limited && reward.isCache;
            if (pack < 1)
            {
                add(uiLst, reward.itemNo, reward.amount, limited, cache);
                continue;
            }
            for (InfiniteNumber i = 0; i < reward.amount; i += 1)
                add(uiLst, getRandomItem(pack), false, cache);
        }
        if (showReward) StateHooks.showReward?.Invoke(uiLst);
    }

    public static void add(List<PopupReward.EffectInfo> uiLst, IEnumerable<DataItemReward> items, bool useLimit, bool iscache)
    {
        foreach (var item in items) add(uiLst, item.itemNo, item.amount, useLimit, iscache);
    }

    public static void add(List<PopupReward.EffectInfo> uiLst, DataItemReward item, bool useLimit, bool iscache) =>
        add(uiLst, item.itemNo, item.amount, useLimit, iscache);

    public static void add(List<PopupReward.EffectInfo> uiLst, int itemNo, InfiniteNumber amount, bool useLimit, bool iscache)
    {
        Data.Item.addCount(itemNo, amount, useLimit, iscache);
        uiLst.Add(new PopupReward.EffectInfo { itemNo = itemNo, count = amount });
    }

    /// <summary>One opening of a box: each group takes part on a draw of at most its ratio, then gives one weighted item.</summary>
    public static List<DataItemReward> getRandomItem(int randomItemPackNo)
    {
        var result = new List<DataItemReward>();
        foreach (var group in Config.getRandomGroups(randomItemPackNo))
        {
            int c = Rand.Range(0, 10000);
            if (c > group.group_ratio) continue;
            var drawn = WeightedPick.Pick(Config.getRandomItems(group.no), r => r.ratio);
            if (drawn == null) continue;
            int amount = Rand.Range((int)drawn.amount_min, (int)drawn.amount_max);
            result.Add(new DataItemReward(drawn.reward_item_no, amount));
        }
        return result;
    }
}
