using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

public static partial class Config
{
    /// <summary>The areas, stage packs and stages of one dungeon content, handed to its content index unchanged.</summary>
    public class DungeonSet
    {
        public Defines.ContentType cType;
        public OrderedMap<int, InfoArea> tableDungeonArea = new();
        public OrderedMap<int, InfoStagePack> tableDungeonStagePack = new();
        public OrderedMap<int, InfoStage> tableDungeonStage = new();
    }

    /// <summary>The one area of an event content with its stage packs and stages.</summary>
    public class EvtDungeonSet : DungeonSet;

    /// <summary>Registers a dungeon content with one difficulty, sharing the set's tables.</summary>
    static void setContent(Defines.ContentType cType, OrderedMap<int, InfoArea> area, OrderedMap<int, InfoStagePack> stagePack, OrderedMap<int, InfoStage> stage)
    {
        var content = new InfoContent
        {
            MaxLevelOfDifficult = 1,
            type = cType,
            tableInfoArea = area,
            tableInfoStagePack = stagePack,
            tableInfoStage = stage,
        };
        contentMap.Add(cType, content);
    }

    /// <summary>The monster values per step: the first row of a pack and step wins; the highest step counts every row.</summary>
    static void fillStepTable<T>(OrderedMap<int, OrderedMap<int, T>> table, OrderedMap<int, int>? maxStep, FieldMap data,
        Func<FieldMap, int, T> read, Func<T, int> pack, Func<T, int> step, bool firstWins)
    {
        table.Clear();
        maxStep?.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = read(data, i);
            int p = pack(r), s = step(r);
            if (!table.TryGetValue(p, out var steps)) table.Add(p, steps = new());
            if (maxStep != null) maxStep[p] = maxStep.TryGetValue(p, out int m) ? Math.Max(m, s) : Math.Max(1, s);
            if (firstWins) steps.TryAdd(s, r);
            else steps.Add(s, r);
        }
    }

    static T? stepRow<T>(OrderedMap<int, OrderedMap<int, T>> table, int pack, int step) where T : class =>
        table.TryGetValue(pack, out var steps) && steps.TryGetValue(step, out var r) ? r : null;
}
