using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;
using OC = Tovrin.Game.Tables.Defines.OpenConditionType;

namespace Tovrin.Game.Battle;

/// <summary>Enters the current area: its first wave, music and progress, its stories, a new-area notice and the title.</summary>
public sealed class StateEnterArea : iGameState
{
    public const float NewAreaNotice = 1.5f, TitleWait = 1.2f;
    public const string NewAreaPopup = "PopupNotiNewArea";
    /// <summary>The next entry skips loading the area's art (set when the area did not change).</summary>
    public static bool sameArea;
    DataContent content = null!;
    bool isNewArea;

    public override void onEnter()
    {
        content = Data.Stage.currentContent!;
        bool loads = !sameArea;
        if (loads) BattleHooks.preloadBundle?.Invoke(content);
        sameArea = false;
        stage.onEnterArea();
        // The credits roll plays its own music and puts the area's back when it closes.
        if (UI.UICreators.isShow) UI.UICreators.lastBgmName = content.currArea.area_bgm;
        else BattleHooks.playBGM?.Invoke(content.currArea.area_bgm);
        recordProgress(Data.Stage.mainContent!, content);
        if (content.enteredArea.Add(content.currArea.id)) isNewArea = true;
        ui.refreshStageText();
        // Reading an area's art is a pause of its own: the heap is compacted there rather than in a fight.
        if (loads) Memory.RequestReclaimAtLoadingPause();
        else Memory.RequestReclaim();
    }

    static void recordProgress(DataContent main, DataContent cur)
    {
        if (cur != main) return;
        int area = cur.currArea.id, pack = cur.currStagePack.id, stageNo = cur.currStage.id;
        if (main.maxDifficult < main.lastDifficult)
        {
            main.maxDifficult = main.lastDifficult;
            (main.maxArea, main.maxStagePack, main.maxStage) = (area, pack, stageNo);
            Data.Monster.onChangeMaxDifficult();
            GlobalEvent.onChangeMainLastStagePack?.Invoke();
            Data.OpenCondition.check(OC.clear_stage_difficulty);
            Data.OpenCondition.check(OC.clear_stage);
            Data.Rank.sendRankScore(LT.Stage);
        }
        else if (main.maxDifficult == main.lastDifficult && (main.maxArea < area || main.maxArea == area && main.maxStagePack < pack))
        {
            (main.maxArea, main.maxStagePack, main.maxStage) = (area, pack, stageNo);
            GlobalEvent.onChangeMainLastStagePack?.Invoke();
            Data.OpenCondition.check(OC.clear_stage);
            Data.Rank.sendRankScore(LT.Stage);
        }
        else if (main.maxDifficult == main.lastDifficult && main.maxArea == area && main.maxStagePack == pack && main.maxStage < stageNo)
        {
            main.maxStage = stageNo;
            Data.OpenCondition.check(OC.clear_stage);
        }
    }

    public override IEnumerator coPlay()
    {
        var packs = new List<int>();
        EventStories.addFromWave(packs, stage.waveData, content.lastDifficult);
        yield return EventStories.play(ui, packs);
        if (isNewArea)
        {
            ui.showNotice(NewAreaPopup, "", Strings.get(content.currArea.subMain?.area_name_text_no ?? 0), true);
            yield return Wait.Seconds(NewAreaNotice);
        }
        ui.showAreaTitle(content.currArea);
        yield return Wait.Seconds(TitleWait);
        moveState<StateEnterStage>();
    }

    public override void onExit() { }
}
