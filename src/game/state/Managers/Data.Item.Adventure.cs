using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    // The deliveries, the daily reward packs and the bag expansions that the item manager carries.
    public static partial class Item
    {
        /// <summary>The daily attendance; it starts over on the first login of a game day after its last row.</summary>
        public const int AttendancePack = 1;
        /// <summary>The adventure package reward; it ends after its last row.</summary>
        public const int AdventurePackage = 2;

        public static readonly OrderedMap<int, DataDelivery> deliveryMap = new();
        public static DataDeliveryRenewal deliveryRenewal = new();
        static readonly OrderedMap<int, DataDailyReward> dailyRewardMap = new();
        static readonly OrderedMap<Defines.BagType, OrderedMap<int, DataBagExpand>> bagMap = new();

        /// <summary>Today's game day: the day of the year of the game clock moved back by the reset hour.</summary>
        public static int gameDay() => (GlobalTime.now - TimeSpan.FromHours(Config.settings?.resetHour ?? 0)).DayOfYear;

        public static OrderedMap<int, DataDelivery> getDelivery() => deliveryMap;

        /// <summary>Gives a slot whose cooldown has ended its next delivery; a slot still at work is left alone.</summary>
        public static void checkDeleivery(DataDelivery data)
        {
            if (data.currentDelivery != null && data.clearCount >= data.currentDelivery.available_delivery_amount) return;
            if (data.tickCooltimeFInish - GlobalTime.ticks > 0) return;
            if (data.currentDelivery == null) data.clearCount = 0;
            changeDeleivery(data);
        }

        /// <summary>Draws the slot's next delivery by weight and clears its cooldown.</summary>
        public static void changeDeleivery(DataDelivery data)
        {
            var rows = Config.tableInfoDeliveryFrompack.TryGetValue(data.config.no, out var l) ? l : new List<InfoDelivery>();
            int total = 0;
            foreach (var row in rows) total += row.ratio;
            int r = total > 0 ? Rand.Range(0, total) : 0;
            foreach (var row in rows)
            {
                r -= row.ratio;
                if (r > 0) continue;
                data.currentDelivery = row;
                break;
            }
            data.tickCooltimeFInish = 0;
            ContentNoti.check_adv_deleivery(data);
            GlobalEvent.onChangeDeleivery?.Invoke(data);
        }

        public static DataDailyReward getDailyReward(int id) => dailyRewardMap[id];
        public static OrderedMap<int, DataDailyReward> getDailyRewards() => dailyRewardMap;

        /// <summary>The adventure package row that is next lights, unless today's row was already claimed.</summary>
        public static void checkDailyRewardAdvNoti()
        {
            if (!dailyRewardMap.TryGetValue(AdventurePackage, out var d)) return;
            var rows = Config.getDailyInfos(AdventurePackage);
            if (d.currentRewardInfo == null && d.receiveCount >= 0 && d.receiveCount < rows.Count) d.currentRewardInfo = rows[d.receiveCount];
            int today = gameDay();
            for (int i = 0; i < rows.Count; i++) ContentNoti.check_adv_package_reward(rows[i], i == d.receiveCount && d.lastReceiveDay != today);
        }

        public static void checkDailyRewardNoti()
        {
            if (!dailyRewardMap.TryGetValue(AttendancePack, out var d)) return;
            var rows = Config.getDailyInfos(AttendancePack);
            for (int i = 0; i < rows.Count; i++) ContentNoti.check_daily_reward(d, rows[i], i);
        }

        /// <summary>The expansion groups of one bag type, by group number.</summary>
        public static OrderedMap<int, DataBagExpand> getBag(Defines.BagType bType) => bagMap[bType];

        /// <summary>The bag type's groups, or none when the tables hold no group of that type.</summary>
        public static OrderedMap<int, DataBagExpand>? findBag(Defines.BagType bType) => bagMap.TryGetValue(bType, out var g) ? g : null;

        /// <summary>The red dots of the deliveries, rewards and bags, as a login sets them up.</summary>
        public static void setNoti()
        {
            checkDailyRewardAdvNoti();
            foreach (var slot in deliveryMap.Values) ContentNoti.check_adv_deleivery(slot);
            foreach (var row in Config.tableInfoDeliveryList.Values) ContentNoti.check_inven_add(Defines.BagType.Delivery, row.delivery_item_no, false);
            foreach (var row in Config.tableInfoFoodMaterial.Values) ContentNoti.check_inven_add(Defines.BagType.Food, row.food_material_item_no, false);
            foreach (var type in new[] { Defines.BagType.Delivery, Defines.BagType.Food, Defines.BagType.Talia })
                if (findBag(type) is { } groups)
                    foreach (var g in groups.Values) ContentNoti.check_inven_extand(g);
            checkDailyRewardNoti();
        }
    }
}
