using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

/// <summary>The player-state managers, one nested static class per domain.</summary>
public static partial class Data
{
    /// <summary>The inventory: item counts by item number.</summary>
    // TODO(state): holding limits and the overflow part, the paid crystal part, item listeners, activation of
    // equipment, skills and monsters on their first unit, item quests and red dots, deliveries, daily rewards, bags,
    // init, load and save. Until then a count is one plain number that never drops below 0.
    public static class Item
    {
        static readonly OrderedMap<int, InfiniteNumber> counts = new();

        public static readonly OrderedMap<int, DataDelivery> deliveryMap = new();
        public static DataDeliveryRenewal deliveryRenewal = new();

        public static InfiniteNumber getCount(int itemNo) => counts.TryGetValue(itemNo, out var c) ? c : 0;

        // TODO(state): per-item count listeners (callbackMap), called with the item number after each change of its count.
        public static void addListner(int itemNo, Action<int> callback) { }
        public static void removeListner(int itemNo, Action<int> callback) { }

        /// <summary>Adds (or, negative, spends) an amount; an item the tables do not know is logged and left alone.</summary>
        public static void addCount(int itemNo, InfiniteNumber cnt, bool useLimit, bool isCache)
        {
            if (!Config.validItem(itemNo))
            {
                Log.Error("invalid item no: " + itemNo.ToString(CultureInfo.InvariantCulture));
                return;
            }
            var next = getCount(itemNo) + cnt;
            counts[itemNo] = next < 0 ? 0 : next;
        }

        public static bool ADRemove => Config.settings != null && getCount(Config.settings.ItemNoADRemove) > 0;

        // TODO(state): moves a slot on to its next delivery once its cooldown has ended.
        public static void checkDeleivery(DataDelivery data) { }

        // TODO(state): the daily reward tracks and their red dots.
        public static void checkDailyRewardAdvNoti() { }
        public static void checkDailyRewardNoti() { }

        /// <summary>Forgets every count and record, as a new login does.</summary>
        public static void clear()
        {
            counts.Clear();
            deliveryMap.Clear();
            deliveryRenewal = new DataDeliveryRenewal();
        }
    }
}
