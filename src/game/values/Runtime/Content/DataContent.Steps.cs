using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

// Steps forward and back through stages, packs, areas and difficulties.
public partial class DataContent
{
    int nextLevelOfDifficult()
    {
        choiceLOD(lastDifficult + 1);
        lastArea = areaLst.First;
        lastStagePack = packLst.First;
        setStage(stageLst.First!);
        return lastDifficult;
    }

    int beforeLevelOfDifficult()
    {
        if (lastDifficult == 1)
        {
            Log.Error("Cant going before stage, because first stage");
            return lastDifficult;
        }
        choiceLOD(lastDifficult - 1);
        lastArea = areaLst.Last;
        lastStagePack = packLst.Last;
        setStage(firstStageNode(lastStagePack!.Value));
        return lastDifficult;
    }

    InfoArea nextArea()
    {
        lastArea = lastArea!.Next;
        return lastArea!.Value;
    }

    InfoArea beforeArea()
    {
        lastArea = lastArea!.Previous;
        return lastArea!.Value;
    }

    InfoStagePack nextStagePack()
    {
        var next = lastStagePack!.Next;
        if (next != null)
        {
            if (next.Value.area_pack_no != lastStagePack.Value.area_pack_no) nextArea();
            lastStagePack = next;
        }
        else if (lastDifficult < topDifficult) nextLevelOfDifficult();
        return currStagePack;
    }

    /// <summary>
    /// One stage on, into the next pack, area or difficulty. On the last stage of the top difficulty there is no
    /// further difficulty with monster values, so the cursor wraps within its pack as the stage loop does.
    /// </summary>
    public InfoStage nextStage()
    {
        var next = lastStage!.Next;
        if (next != null)
        {
            if (next.Value.stage_pack_no != lastStage.Value.stage_pack_no) nextStagePack();
            setStage(next);
        }
        else if (lastDifficult < topDifficult) nextLevelOfDifficult();
        else return nextStageInPack();
        return currStage;
    }

    public InfoStage nextStageInPack()
    {
        var next = lastStage!.Next;
        if (next != null && next.Value.stage_pack_no == lastStage.Value.stage_pack_no) setStage(next);
        else setStage(firstStageNode(currStagePack));
        return currStage;
    }

    public InfoStagePack beforeStagePack()
    {
        var previous = lastStagePack!.Previous;
        if (previous != null)
        {
            if (lastStagePack.Value.area_pack_no != previous.Value.area_pack_no) beforeArea();
            lastStagePack = previous;
        }
        else beforeLevelOfDifficult();
        setStage(firstStageNode(currStagePack));
        return currStagePack;
    }
}
