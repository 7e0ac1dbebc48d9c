using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// The pass tracks: each group counts its quests while the player holds its pass item. Free passes are granted
    /// at login; a group whose item arrives later starts counting at once, caught up with the other tracks of its pack.
    /// </summary>
    public static class Pass
    {
        public static readonly OrderedMap<int, DataPassGroup> dataGroup = new();
        public static readonly OrderedMap<int, DataPassQuest> dataQuest = new();
        public static readonly OrderedMap<int, List<DataPassGroup>> deactiveGroup = new();

        public static void init()
        {
            dataGroup.Clear();
            dataQuest.Clear();
            deactiveGroup.Clear();
            foreach (var row in Config.infoPassGroup.Values)
                dataGroup[row.no] = new DataPassGroup(row)
                {
                    configShop = Config.infoShopPack.TryGetValue(row.shop_pack_no, out var shop) ? shop : null,
                };
        }

        /// <summary>Grants one pass item to every free group that is not active yet.</summary>
        public static void load(ServerDataValue doc)
        {
            foreach (var g in dataGroup.Values.ToArray())
                if (g.configShop != null && g.configShop.pay_type == Defines.PayType.None && !g.isActive())
                    Item.addCount(g.config.pass_item_no, 1, true, false);
        }

        /// <summary>Builds the quests, binding those of active groups, then reads the saved progress.</summary>
        public static void loadSecond(ServerDataValue doc)
        {
            foreach (var row in Config.infoPassQuest.Values)
            {
                if (!dataGroup.TryGetValue(row.pass_group_no, out var group)) continue;
                var quest = new DataPassQuest(row);
                if (group.isActive()) quest.setCountData(Quest.addData(row));
                else waitFor(group);
                quest.init();
                dataQuest[row.no] = quest;
                group.addQuest(quest);
            }
            foreach (var e in doc.quest.pass)
            {
                if (!dataQuest.TryGetValue(e.id, out var row)) continue;
                var quest = getGroup(row.config.pass_group_no).getQuest(e.id);
                if (quest == null) continue;
                if (quest.dataCount != null) quest.dataCount.count = e.cnt;
                quest.received = e.rcv > 0;
            }
        }

        static void waitFor(DataPassGroup group)
        {
            int item = group.config.pass_item_no;
            if (!deactiveGroup.TryGetValue(item, out var list))
            {
                deactiveGroup.Add(item, list = new List<DataPassGroup>());
                Item.addListner(item, onChangeItemCnt);
            }
            if (!list.Contains(group)) list.Add(group);
        }

        /// <summary>Writes the quests of every active group; inactive groups start afresh when they activate.</summary>
        public static void saveTest(ServerDataValue doc)
        {
            var list = doc.quest.pass;
            list.Clear();
            foreach (var g in dataGroup.Values)
            {
                if (!g.isActive()) continue;
                foreach (var q in g.questLst)
                    list.Add(new OwnQuestPass { id = q.config.no, rcv = q.received ? 1 : 0, cnt = q.dataCount?.count ?? 0 });
            }
        }

        public static void setNoti()
        {
            foreach (var g in dataGroup.Values.ToArray())
                foreach (var q in g.questLst.ToArray()) ContentNoti.check_pass_reward(q);
        }

        public static DataPassGroup getGroup(int groupNo) => dataGroup[groupNo];

        public static List<DataPassGroup> getGroups(int passPackNo) => dataGroup.Values.Where(g => g.config.pass_pack_no == passPackNo).ToList();

        /// <summary>
        /// A pass item's count changed: the groups waiting for it start counting, each step caught up with the highest
        /// count of the same step on the other tracks of its pack. Runs once per item.
        /// </summary>
        public static void onChangeItemCnt(int itemNo)
        {
            if (!deactiveGroup.TryGetValue(itemNo, out var waiting)) return;
            foreach (var group in waiting.ToArray())
            {
                foreach (var q in group.questLst) q.setCountData(Quest.addData(q.config));
                var tracks = getGroups(group.config.pass_pack_no);
                for (int i = 0; i < group.questLst.Count; i++)
                {
                    // A shorter track has no quest at this step and takes no part.
                    var step = tracks.Where(t => i < t.questLst.Count && t.questLst[i].dataCount != null).Select(t => t.questLst[i]).ToList();
                    if (step.Count == 0) continue;
                    uint m = step.Max(q => q.dataCount!.count);
                    foreach (var q in step)
                    {
                        q.dataCount!.count = m;
                        ContentNoti.check_pass_reward(q);
                    }
                }
                GlobalEvent.onActivePassGroup?.Invoke(group);
            }
            Item.removeListner(itemNo, onChangeItemCnt);
            deactiveGroup.Remove(itemNo);
        }

        /// <summary>The period reset: the quests of active groups of that period start over.</summary>
        public static void clearData(Defines.PurchasePeriodType refreshType)
        {
            foreach (var g in dataGroup.Values.ToArray())
            {
                if (!g.isActive() || g.config.purchase_period_type != refreshType) continue;
                foreach (var q in g.questLst.ToArray())
                {
                    q.init();
                    ContentNoti.check_pass_reward(q);
                }
            }
        }
    }
}
