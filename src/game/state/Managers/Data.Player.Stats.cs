using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

// The keyed contributions to the hero's stat block, the talent companion and the random attribute packs, whose
// contributions depend on the content being played.
public static partial class Data
{
    public static partial class Player
    {
        public static StatBase? playerStat;
        public static IMasin? masin;
        public static readonly OrderedMap<int, DataRandAttPack> tableRandAttPack = new();
        public static readonly List<DataRandAttPack> currentAtts = new();

        /// <summary>Adds or replaces a contribution under its key in one stance.</summary>
        public static void addStat(int statNo, string key, InfiniteNumber value, PlayerStance stance) =>
            playerStat?.addStat(statNo, key, value, stance);

        /// <summary>Drops a key from its stat kind in every stance.</summary>
        public static void removeStat(int statNo, string key) => playerStat?.removeStat(statNo, key);

        /// <summary>The talents contribute only once the companion exists: binding it applies their levels.</summary>
        public static void setMasin(IMasin companion)
        {
            masin = companion;
            if (playerStat == null) return;
            foreach (var t in tableTalentGroup.Values) t.setInstance(playerStat, companion);
        }

        public static DataRandAttPack getRandAttPack(int no) => tableRandAttPack[no];

        static void initRandAtt()
        {
            tableRandAttPack.Clear();
            foreach (var row in Config.randAttPackInfo.Values) tableRandAttPack.Add(row.no, new DataRandAttPack(row));
            currentAtts.Clear();
        }

        // The index tells a pack's attributes apart in their keys; it runs over all sets in saved order.
        static void loadRandAtt(OwnWarpPlayer own)
        {
            foreach (var entry in own.randAtt)
            {
                if (!tableRandAttPack.TryGetValue(entry.pack, out var pack)) continue;
                pack.configGrade = entry.group >= 1 && Config.randAttGradeInfo.TryGetValue(entry.group, out var grade) ? grade : null;
                pack.receiveRewardCnt = entry.recvRewardCnt;
                int n = 0;
                foreach (var att in entry.atts ?? new List<OwnRandAtt>())
                {
                    if (att.slot < 0 || !Config.randAttInfo.TryGetValue(att.id, out var row)) continue;
                    pack.getValueLst(att.slot).Add(new DataRandAtt(n++, row, att.v));
                }
                pack.setCurrSlot(Math.Max(0, entry.currSlot));
            }
            foreach (var pack in tableRandAttPack.Values)
            {
                if (pack.configGrade != null || !Config.randAttGradeFromPack.TryGetValue(pack.config.no, out var grades)) continue;
                pack.configGrade = grades.Find(g => g.random_attribute_grade_type == Defines.ItemGrade.COMMON);
            }
        }

        static void saveRandAtt(OwnWarpPlayer own)
        {
            own.randAtt.Clear();
            foreach (var pack in tableRandAttPack.Values)
            {
                if (pack.configGrade == null) continue;
                var atts = new List<OwnRandAtt>();
                for (int i = 0; i < pack.valueLst.Count; i++)
                    foreach (var att in pack.valueLst[i])
                        atts.Add(new OwnRandAtt { slot = i, id = att.config.no, v = att.value.ToString() });
                own.randAtt.Add(new OwnRandAttPack
                {
                    pack = pack.config.no, group = pack.configGrade.no, atts = atts,
                    recvRewardCnt = pack.receiveRewardCnt, currSlot = pack.currSlot,
                });
            }
        }

        static string attKey(DataRandAttPack pack, DataRandAtt att) =>
            string.Format(CultureInfo.InvariantCulture, "rand_att_{0}_{1}", pack.config.no, att.index);

        /// <summary>Applies the packs that count in the content played now. Callers withdraw the old ones first.</summary>
        public static void setAttStat()
        {
            var t = Stage.currentContent?.config.type ?? Defines.ContentType.Main;
            foreach (var pack in tableRandAttPack.Values)
            {
                if (pack.configGrade == null) continue;
                var c = pack.config.contents_type;
                if (c == Defines.ContentType.All || (c == Defines.ContentType.dungeon_anthill_All && Config.antContentTypes.Contains(t)) || c == t)
                    currentAtts.Add(pack);
            }
            foreach (var pack in currentAtts)
            {
                var stance = Config.getStance(pack.config);
                foreach (var att in pack.currValueLst()) addStat(att.config.stat_no, attKey(pack, att), att.value, stance);
            }
        }

        /// <summary>Withdraws what is applied now, from each pack's current set as it stands.</summary>
        public static void removeAttStat()
        {
            foreach (var pack in currentAtts)
                foreach (var att in pack.currValueLst()) removeStat(att.config.stat_no, attKey(pack, att));
            currentAtts.Clear();
        }

        public static void onChangeContent()
        {
            removeAttStat();
            setAttStat();
        }
    }
}
