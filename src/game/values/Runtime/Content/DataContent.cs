using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

/// <summary>
/// The stage cursor of one content: current difficulty, area, stage pack and stage over lists of what is open at
/// that difficulty, so that a step is one link. The furthest position and the entered areas are kept here for the
/// battle flow, which raises them, and the stage manager, which saves them.
/// </summary>
public partial class DataContent
{
    public InfoContent config;
    public int maxDifficult = -1;
    public int maxArea;
    public int maxStagePack;
    public int maxStage;
    public int lastDifficult = -1;
    public LinkedListNode<InfoArea>? lastArea;
    public LinkedListNode<InfoStagePack>? lastStagePack;
    public LinkedListNode<InfoStage>? lastStage;
    public HashSet<int> enteredArea = new();
    public LinkedList<InfoArea> areaLst = new();
    public LinkedList<InfoStagePack> packLst = new();
    public LinkedList<InfoStage> stageLst = new();

    public DataContent(InfoContent config) => this.config = config;

    public InfoArea currArea => lastArea!.Value;
    public InfoStagePack currStagePack => lastStagePack!.Value;
    public InfoStage currStage => lastStage!.Value;

    int topDifficult => Math.Max(1, config.MaxLevelOfDifficult);

    void choiceLOD(int levelOfDifficult)
    {
        if (levelOfDifficult == lastDifficult) return;
        Log.Warning("change LOD " + config.type.ToString() + " / " + lastDifficult.ToString(CultureInfo.InvariantCulture)
            + " -> " + levelOfDifficult.ToString(CultureInfo.InvariantCulture));
        lastDifficult = levelOfDifficult;
        areaLst.Clear();
        packLst.Clear();
        stageLst.Clear();
        foreach (var area in config.tableInfoArea.Values)
        {
            if (area.subMain != null && levelOfDifficult < area.subMain.open_difficulty) continue;
            areaLst.AddLast(area);
            var packs = config.getInfoStagePack(area);
            if (packs == null) continue;
            foreach (var pack in packs)
            {
                packLst.AddLast(pack);
                foreach (var stage in config.getInfoStage(pack)) stageLst.AddLast(stage);
            }
        }
    }

    void setStage(LinkedListNode<InfoStage> stage)
    {
        if (stage == lastStage) return;
        lastStage = stage;
        GlobalEvent.onChangeDataStage?.Invoke();
    }

    /// <summary>
    /// Places the cursor. A saved position may name what the tables no longer have: the difficulty is held to the
    /// content's range, a pack that is unknown or not open at it gives the first pack, a stage outside the pack the
    /// pack's first stage.
    /// </summary>
    public void select(int levelOfDifficult, int stagePackId, int stageId)
    {
        choiceLOD(Math.Clamp(levelOfDifficult, 1, topDifficult));
        var packNode = stagePackId < 0 ? null : findNode(packLst, config.getInfoStagePack(stagePackId));
        packNode ??= packLst.First!;
        var pack = packNode.Value;
        lastArea = findNode(areaLst, config.getInfoArea(pack));
        lastStagePack = packNode;
        if (stageId >= 0 && config.tableInfoStage.TryGetValue(stageId, out var stage) && stage.stage_pack_no == pack.id)
        {
            setStage(findNode(stageLst, stage)!);
            return;
        }
        setStage(firstStageNode(pack));
    }

    static LinkedListNode<T>? findNode<T>(LinkedList<T> list, T? value) where T : class
    {
        if (value == null) return null;
        for (var n = list.First; n != null; n = n.Next) if (ReferenceEquals(n.Value, value)) return n;
        return null;
    }

    LinkedListNode<InfoStage> firstStageNode(InfoStagePack pack) => findNode(stageLst, config.getFirstStage(pack))!;

    public bool isLastStage() => lastStage!.Next == null;

    public bool isLastStageInStagePack() => lastStage!.Next == null || lastStage.Next.Value.stage_pack_no != lastStage.Value.stage_pack_no;

    public Tables.StageStat getCurrStat() => Config.getMonStat(currStagePack, lastDifficult, 0);

    public Tables.StageStat getStat(InfoStagePack pack, int difficult, int subStageCnt) => Config.getMonStat(pack, difficult, subStageCnt);

    public InfiniteNumber getMaxStageGP()
    {
        var pack = config.getInfoStagePack(maxStagePack);
        return pack == null ? 0 : Config.getMonStat(pack, maxDifficult, 0).gp;
    }
}
