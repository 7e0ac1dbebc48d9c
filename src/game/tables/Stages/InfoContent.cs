using System.Globalization;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>
/// The stage hierarchy of one content (areas, stage packs, stages) with the number of stage packs open at each
/// difficulty. The main stages and every dungeon content have one; the stage cursor walks it.
/// </summary>
public class InfoContent
{
    public const int DefaultMaxLevelOfDifficult = 50;

    public int MaxLevelOfDifficult = DefaultMaxLevelOfDifficult;
    public Defines.ContentType type;
    public OrderedMap<int, int> tableStageCount = new();
    public OrderedMap<int, InfoArea> tableInfoArea = new();
    public OrderedMap<int, InfoStagePack> tableInfoStagePack = new();
    public OrderedMap<InfoArea, List<InfoStagePack>> tableInfoStagePackFromArea = new(ReferenceEqualityComparer.Instance);
    public OrderedMap<int, InfoStage> tableInfoStage = new();
    public OrderedMap<InfoStagePack, List<InfoStage>> tableInfoStageFromPack = new(ReferenceEqualityComparer.Instance);

    public InfoArea getInfoArea(int id) => tableInfoArea[id];
    public InfoArea getInfoArea(InfoStagePack stagePack) => getInfoArea(stagePack.area_pack_no);
    public InfoArea getInfoArea(InfoStage stage) => getInfoArea(getInfoStagePack(stage)!);
    public InfoArea? getFirstArea() => tableInfoArea.Values.FirstOrDefault();

    public InfoStagePack? getInfoStagePack(int id) => tableInfoStagePack.TryGetValue(id, out var p) ? p : null;
    public InfoStagePack? getInfoStagePack(InfoStage stage) => getInfoStagePack(stage.stage_pack_no);
    public List<InfoStagePack>? getInfoStagePack(InfoArea area) => tableInfoStagePackFromArea.TryGetValue(area, out var l) ? l : null;
    public InfoStagePack getInfoStagePackFromStage(int stageNo) => getInfoStagePack(getInfoStage(stageNo))!;
    public InfoStagePack? getFirstStagePack() => tableInfoStagePack.Values.FirstOrDefault();
    public InfoStagePack? getLastStagePack() => tableInfoStagePack.Values.LastOrDefault();

    public InfoStage getInfoStage(int id) => tableInfoStage[id];

    /// <summary>The stages of a pack; a pack without stages is logged and is the caller's error.</summary>
    public List<InfoStage> getInfoStage(InfoStagePack? pack)
    {
        if (pack != null && tableInfoStageFromPack.TryGetValue(pack, out var list)) return list;
        Log.Error(pack == null ? "invalid stagePack null"
            : $"invalid stagePack {pack.id.ToString(CultureInfo.InvariantCulture)} /area : {pack.area_pack_no.ToString(CultureInfo.InvariantCulture)}");
        throw new KeyNotFoundException("stage pack without stages");
    }

    public InfoStage getFirstStage(InfoStagePack pack) => getInfoStage(pack)[0];

    /// <summary>An area is open at a difficulty when it has no main part or its opening difficulty is reached.</summary>
    static bool isOpen(InfoArea area, int levelOfDifficult) => area.subMain == null || area.subMain.open_difficulty <= levelOfDifficult;

    int packCount(InfoArea area) => getInfoStagePack(area)?.Count ?? 0;

    public void makeSumStageCountTable()
    {
        tableStageCount.Clear();
        for (int d = 1; d <= MaxLevelOfDifficult; d++)
        {
            int n = 0;
            foreach (var area in tableInfoArea.Values) if (isOpen(area, d)) n += packCount(area);
            tableStageCount.Add(d, n);
        }
    }

    /// <summary>The 1-based ordinal of a pack among the packs open at a difficulty.</summary>
    public int getStageCount(InfoStagePack pack, int levelOfDifficult)
    {
        int n = 0;
        foreach (var area in tableInfoArea.Values)
        {
            if (!isOpen(area, levelOfDifficult)) continue;
            if (area.id != pack.area_pack_no) { n += packCount(area); continue; }
            int last = -1;
            var packs = getInfoStagePack(area);
            if (packs != null)
                for (int i = 0; i < packs.Count; i++) if (packs[i].id <= pack.id) last = i;
            return n + last + 1;
        }
        return n;
    }
}
