/*
 * Carries the player's counts, delivery slots, daily rewards and bag groups between the live maps
 * and the item section of the save document. init fills the maps from the tables and has to run
 * before load, because load only updates keys it finds and would skip nearly everything on maps
 * that clear has emptied. load restores bag levels first and then lets loadBags turn them into the
 * holding limits that getLimitCount reads. saveTest goes the other way and leaves out zero counts,
 * relying on init to put them back.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    public static partial class Item
    {
        /// <summary>Rebuilds every count, slot, reward pack and bag group from the tables; drops every listener.</summary>
        public static void init()
        {
            itemUnlimitMap.Clear();
            itemMap.Clear();
            cacheCrystal = 0;
            // Every table item gets an entry at 0, so load can take a key in this map as proof
            // that the tables still have the item, and addCount can read its old count directly.
            foreach (var no in Config.getTableItem().Keys) itemMap.Add(no, 0);
            deliveryMap.Clear();
            foreach (var pack in Config.tableInfoDeliveryPack.Values) deliveryMap.Add(pack.no, new DataDelivery(pack));
            deliveryRenewal = new DataDeliveryRenewal { renewalStep = 1 };
            dailyRewardMap.Clear();
            // A last day of -1 marks a pack that was never received, as no calendar day has that
            // number.
            foreach (var pack in Config.tableInfoDailyRewardFromPack.Keys)
                dailyRewardMap.Add(pack, new DataDailyReward { configPackNo = pack, lastReceiveDay = -1 });
            bagMap.Clear();
            foreach (var group in Config.tableInfoBagExpandGroup.Values)
            {
                var type = (Defines.BagType)group.bag_expand_pack_no;
                if (!bagMap.TryGetValue(type, out var groups)) bagMap.Add(type, groups = new OrderedMap<int, DataBagExpand>());
                groups.Add(group.no, new DataBagExpand(group));
            }
            itemLimitMap.Clear();
            // Listeners registered before this point are gone, so whoever wants them must register
            // again. load writes the maps directly and calls none.
            callbackMap.Clear();
        }

        /// <summary>Reads the item section; entries the tables no longer have are skipped.</summary>
        public static void load(ServerDataValue playerData)
        {
            var s = playerData.item;
            cacheCrystal = new InfiniteNumber(s.cacheCrystal);
            foreach (var own in s.itemMap)
                if (itemMap.ContainsKey(own.id)) itemMap[own.id] = new InfiniteNumber(own.cnt);
            // The check is against itemMap because the overflow map starts empty after init and
            // gains keys only when something is put there.
            foreach (var own in s.itemMap2)
                if (itemMap.ContainsKey(own.id)) itemUnlimitMap[own.id] = new InfiniteNumber(own.cnt);
            foreach (var own in s.delivery)
            {
                if (!deliveryMap.TryGetValue(own.pack, out var slot)) continue;
                // saveTest writes 0 for a slot without a delivery, so only numbers from 1 up are
                // looked up. A delivery the tables no longer have leaves the slot without one, but
                // its cooldown and clear count are still restored.
                if (own.delivery >= 1 && Config.tableInfoDelivery.TryGetValue(own.delivery, out var row)) slot.currentDelivery = row;
                slot.tickCooltimeFInish = own.coolEnd;
                slot.clearCount = own.clrCnt;
            }
            // An unknown saved id falls back to the first renewal row; with no row at all the step
            // is 1, the same as after init.
            deliveryRenewal.config = Config.getDeliveryRenwal(s.deliveryRenewal.id) ?? Config.getDeliveryRenwalFirst();
            deliveryRenewal.renewalStep = deliveryRenewal.config?.renewal_step ?? 1;
            deliveryRenewal.tickRenewalFinish = s.deliveryRenewal.expire;
            loadDailyRewards(s.dailyReward);
            // A saved level is taken only when the group still has that step; otherwise the group
            // keeps the level it was built with.
            foreach (var own in s.bag)
                if (bagMap.TryGetValue((Defines.BagType)own.pack, out var groups) && groups.TryGetValue(own.group, out var g)
                    && Config.getBagExpands(g.config.no).Exists(st => st.step == own.lv)) g.level = own.lv;
            loadBags();
        }

        /// <summary>
        /// Restores each pack's progress and finds its current row by using the receive count as an
        /// index: with 7 rows, a count of 2 gives rows[2], the third reward, and a count of 7 means
        /// all were received.
        /// </summary>
        static void loadDailyRewards(List<OwnDailyReward> saved)
        {
            int today = gameDay();
            foreach (var own in saved)
            {
                if (!dailyRewardMap.TryGetValue(own.pack, out var d)) continue;
                d.lastReceiveDay = own.lastRecvDay;
                d.lastReceiveTicks = own.lastRecvTime;
                d.receiveCount = own.recvCnt;
                var rows = Config.getDailyInfos(own.pack);
                // Past the last row, only the attendance pack starts over, and only once the game
                // day differs from the day of the last receipt. Other finished packs keep no
                // current row.
                if (d.receiveCount >= 0 && d.receiveCount < rows.Count) d.currentRewardInfo = rows[d.receiveCount];
                else if (own.pack == AttendancePack && d.lastReceiveDay != today)
                {
                    d.receiveCount = 0;
                    d.currentRewardInfo = rows[0];
                }
            }
            // Covers an attendance pack that is new to the save or was finished today: it gets the
            // first row to point at, while its receive count stays as it was.
            if (dailyRewardMap.TryGetValue(AttendancePack, out var attendance) && attendance.currentRewardInfo == null)
            {
                var rows = Config.getDailyInfos(AttendancePack);
                if (rows.Count > 0) attendance.currentRewardInfo = rows[0];
            }
        }

        // Every group takes its step; delivery items and food materials take their grade's group as their limit.
        static void loadBags()
        {
            foreach (var (type, groups) in bagMap)
            {
                var byGrade = new OrderedMap<Defines.ItemGrade, DataBagExpand>();
                foreach (var g in groups.Values)
                {
                    // The level is checked again because groups absent from the save still have
                    // their initial level, which load did not test.
                    if (Config.tableInfoBagExpandStepFromGroup.ContainsKey(g.config.no)
                        && Config.getBagExpands(g.config.no).Exists(st => st.step == g.level)) g.setLevel(g.level);
                    // When two groups of a bag share a grade, the first one in table order
                    // supplies the limit.
                    byGrade.TryAdd(g.config.item_grade_type, g);
                }
                IEnumerable<int> items = type switch
                {
                    Defines.BagType.Delivery => Config.tableInfoDeliveryList.Values.Select(r => r.delivery_item_no),
                    Defines.BagType.Food => Config.tableInfoFoodMaterial.Values.Select(r => r.food_material_item_no),
                    _ => Enumerable.Empty<int>(),
                };
                // The map holds the group object itself, not a number, so a later change of the
                // group's step shows in getLimitCount without running this again.
                foreach (var itemNo in items)
                    if (Config.validItem(itemNo) && byGrade.TryGetValue(Config.getInfoItem(itemNo).item_grade_type, out var g))
                        itemLimitMap[itemNo] = g;
            }
        }

        /// <summary>Writes the item section of the save document from the records.</summary>
        public static void saveTest(ServerDataValue playerData)
        {
            var s = playerData.item;
            s.cacheCrystal = cacheCrystal.ToString();
            s.itemMap.Clear();
            // The count is tested first, so the table row is looked up only for items that are
            // owned. Items of type direct_drop are not saved.
            foreach (var (no, cnt) in itemMap)
                if (cnt > 0 && Config.getInfoItem(no).item_type != Defines.ItemType.direct_drop) s.itemMap.Add(new OwnItem { id = no, cnt = cnt.ToString() });
            s.itemMap2.Clear();
            foreach (var (no, cnt) in itemUnlimitMap)
                if (cnt > 0 && Config.getInfoItem(no).item_type != Defines.ItemType.direct_drop) s.itemMap2.Add(new OwnItem { id = no, cnt = cnt.ToString() });
            s.delivery.Clear();
            foreach (var (pack, slot) in deliveryMap)
                s.delivery.Add(new OwnDeleivery { pack = pack, clrCnt = slot.clearCount, delivery = slot.currentDelivery?.no ?? 0, coolEnd = slot.tickCooltimeFInish });
            s.deliveryRenewal.id = deliveryRenewal.config?.no ?? 0;
            s.deliveryRenewal.expire = deliveryRenewal.tickRenewalFinish;
            s.dailyReward.Clear();
            // load finds the row from recvCnt and does not read curNo.
            foreach (var d in dailyRewardMap.Values)
                s.dailyReward.Add(new OwnDailyReward
                {
                    pack = d.configPackNo, curNo = d.currentRewardInfo?.no ?? 0, lastRecvDay = d.lastReceiveDay, recvCnt = d.receiveCount,
                    lastRecvTime = d.lastReceiveTicks,
                });
            s.bag.Clear();
            foreach (var (type, groups) in bagMap)
                foreach (var (no, g) in groups) s.bag.Add(new OwnBag { pack = (int)type, group = no, lv = g.level });
        }

        /// <summary>Forgets every count and record, as a new login does.</summary>
        public static void clear()
        {
            // Unlike init, this leaves the maps without table entries, so init must follow before
            // the next load.
            itemMap.Clear();
            itemUnlimitMap.Clear();
            cacheCrystal = 0;
            callbackMap.Clear();
            itemLimitMap.Clear();
            deliveryMap.Clear();
            deliveryRenewal = new DataDeliveryRenewal();
            dailyRewardMap.Clear();
            bagMap.Clear();
        }
    }
}
