using System.Globalization;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// The buff groups of the buff client file, indexed with the skills, and the weighted random groups.
public static partial class Config
{
    public static readonly OrderedMap<int, InfoBuffGroupActive> tableInfoBuffActive = new();
    public static readonly OrderedMap<int, List<InfoBuffGroupActiveRandom>> tableInfoRandBuffActive = new();

    static void indexBuffs()
    {
        tableInfoBuffActive.Clear();
        foreach (var g in buffSetting.data.buffActiveLst.Concat(buffSetting.data.secondBuffActiveLst)) tableInfoBuffActive.Add(g.common.id, g);
        tableInfoRandBuffActive.Clear();
        foreach (var e in buffSetting.data.buffRandActiveLst) addToList(tableInfoRandBuffActive, e.idRandomGroup, e);
    }

    /// <summary>An active buff group; a missing id is logged as the bare number before it fails.</summary>
    public static InfoBuffGroupActive getBuffActive(int id)
    {
        if (tableInfoBuffActive.TryGetValue(id, out var g)) return g;
        Log.Error(id.ToString(CultureInfo.InvariantCulture));
        throw new KeyNotFoundException("buff group " + id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every group a random group can give, entry after entry; empty for an unknown group.</summary>
    public static List<InfoBuffGroupActive> getBuffRandActive(int idRandGroup) =>
        tableInfoRandBuffActive.TryGetValue(idRandGroup, out var entries) ? entries.SelectMany(e => e.infoLst).ToList() : new List<InfoBuffGroupActive>();

    /// <summary>The groups of one entry drawn by weight (shared, not a copy); none for an unknown group.</summary>
    public static List<InfoBuffGroupActive>? getRandBuffActive(int idRandGroup) =>
        tableInfoRandBuffActive.TryGetValue(idRandGroup, out var entries) ? WeightedPick.Pick(entries, e => e.ratiox10000)?.infoLst : null;
}
