using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

/// <summary>The player-state managers, one nested static class per domain.</summary>
public static partial class Data
{
    /// <summary>
    /// Everything the player holds as a counted item. A count has three parts: the bag part, which a holding limit
    /// may cap; the overflow part, which gains granted past the limit go to; and, for crystals alone, the paid part.
    /// </summary>
    public static partial class Item
    {
        static readonly OrderedMap<int, InfiniteNumber> itemMap = new();
        static readonly OrderedMap<int, InfiniteNumber> itemUnlimitMap = new();
        public static InfiniteNumber cacheCrystal;
        static readonly OrderedMap<int, Action<int>> callbackMap = new();
        static readonly OrderedMap<int, DataBagExpand> itemLimitMap = new();

        public static InfiniteNumber getCount(Defines.ItemNo itemNo) => getCount((int)itemNo);

        /// <summary>The owned count: bag, overflow and, for crystals, the paid part.</summary>
        public static InfiniteNumber getCount(int itemNo)
        {
            var c = getCountLimited(itemNo);
            if (itemUnlimitMap.TryGetValue(itemNo, out var u)) c += u;
            if (itemNo == (int)Defines.ItemNo.crystal) c += cacheCrystal;
            return c;
        }

        public static InfiniteNumber getCountLimited(int itemNo) => itemMap.TryGetValue(itemNo, out var c) ? c : 0;

        /// <summary>The overflow part alone.</summary>
        public static InfiniteNumber getCountUnlimited(int itemNo) => itemUnlimitMap.TryGetValue(itemNo, out var u) ? u : 0;

        /// <summary>The holding limit of the bag part, −1 for none.</summary>
        public static InfiniteNumber getLimitCount(int itemNo) =>
            itemLimitMap.TryGetValue(itemNo, out var bag) && bag.configStep != null ? bag.configStep.max_capacity : -1;

        public static void addCount(Defines.ItemNo itemNo, InfiniteNumber cnt) => addCount((int)itemNo, cnt);

        /// <summary>Adds a signed amount; a negative one is a payment. A payment takes the overflow first, then the bag; crystals take the paid part, then the bag, then the overflow.</summary>
        public static void addCount(int itemNo, InfiniteNumber cnt, bool useLimit = true, bool isCache = false)
        {
            if (!known(itemNo)) return;
            var info = Config.getInfoItem(itemNo);
            if (cnt < 0) cnt = takeFromSideStores(itemNo, cnt);
            var old = itemMap[itemNo];
            var n = old + cnt;
            if (n < 0) n = 0;
            if (cnt > 0)
            {
                if (itemNo == (int)Defines.ItemNo.crystal && isCache)
                {
                    cacheCrystal += cnt;
                    Log.Error("유료재화 충전 +" + UtilString.toUnitStr(cnt) + " / total: " + UtilString.toUnitStr(cacheCrystal)
                        + " /일반: " + UtilString.toUnitStr(old));
                }
                else
                {
                    if (useLimit) itemMap[itemNo] = n = capToLimit(itemNo, old, n);
                    else itemUnlimitMap[itemNo] = getCountUnlimited(itemNo) + cnt;
                    if (info.broadcasting && Config.loadDataComplete)
                        StateHooks.sendChat?.Invoke(string.Format(CultureInfo.InvariantCulture, "tSysMsg:{0},{1}", 1, itemNo));
                }
                countQuests(info);
            }
            else itemMap[itemNo] = n;
            ownEffects(info, n, cnt, useLimit);
            if (callbackMap.TryGetValue(itemNo, out var listeners)) listeners(itemNo);
            ContentNoti.onAddItemCount(info);
        }

        static void countQuests(InfoItem info)
        {
            bool graded = info.no != (int)Defines.ItemNo.gold && info.item_type is not (Defines.ItemType.monster
                or Defines.ItemType.ticket or Defines.ItemType.direct_drop);
            if (graded) Quest.addCount(Config.QuestType.get_item_grade, (int)info.item_grade_type, 0);
            Quest.addCount(Config.QuestType.get_item_no, info.no, 0);
        }

        public static void setCount(Defines.ItemNo itemNo, InfiniteNumber cnt) => setCount((int)itemNo, cnt);

        /// <summary>Sets the bag part; the overflow and paid parts stay. No quest, effect or announcement follows.</summary>
        public static void setCount(int itemNo, InfiniteNumber cnt)
        {
            if (!known(itemNo)) return;
            itemMap[itemNo] = cnt < 0 ? 0 : cnt;
            if (callbackMap.TryGetValue(itemNo, out var listeners)) listeners(itemNo);
            if (itemNo >= 1) ContentNoti.onAddItemCount(Config.getInfoItem(itemNo));
        }

        // A number without a count is logged and gets one at 0; an item the tables lack is then left alone, since
        // nothing past the line could use its row.
        static bool known(int itemNo)
        {
            if (itemMap.ContainsKey(itemNo)) return true;
            Log.Error("invalid item no: " + itemNo.ToString(CultureInfo.InvariantCulture));
            if (!Config.validItem(itemNo)) return false;
            itemMap.Add(itemNo, 0);
            return true;
        }

        public static void addListner(Defines.ItemNo itemNo, Action<int> callback) => addListner((int)itemNo, callback);

        /// <summary>Appends a listener; one added twice is called twice, in the order of registration.</summary>
        public static void addListner(int itemNo, Action<int> callback) =>
            callbackMap[itemNo] = callbackMap.TryGetValue(itemNo, out var list) ? list + callback : callback;

        public static void removeListner(Defines.ItemNo itemNo, Action<int> callback) => removeListner((int)itemNo, callback);

        /// <summary>Removes the latest registration of the callback.</summary>
        public static void removeListner(int itemNo, Action<int> callback)
        {
            if (!callbackMap.TryGetValue(itemNo, out var list)) return;
            var rest = list - callback;
            if (rest == null) callbackMap.Remove(itemNo);
            else callbackMap[itemNo] = rest;
        }

        /// <summary>Ad removal is owned; assigning any value grants it.</summary>
        public static bool ADRemove
        {
            get => Config.settings != null && getCount(Config.settings.ItemNoADRemove) > 0;
            set { if (Config.settings != null) setCount(Config.settings.ItemNoADRemove, 1); }
        }

        /// <summary>The doubled offline reward is owned; assigning any value grants it.</summary>
        public static bool offlineReward
        {
            get => Config.settings != null && getCount(Config.settings.ItemNoOfflineReward) > 0;
            set { if (Config.settings != null) setCount(Config.settings.ItemNoOfflineReward, 2); }
        }

        public static float offlineRewardMultiple() => offlineReward ? 2.0f : 1.0f;
    }
}
