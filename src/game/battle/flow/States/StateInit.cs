using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The first state of the "Game" scene: the opening story, then everything play needs, in a fixed order.</summary>
public sealed class StateInit : iGameState
{
    const int OpeningStory = 1;
    /// <summary>The routine line that records the platform's launch notice.</summary>
    public const string NoticeLog = "notice Info title: ";

    public override void onEnter() { }

    public override IEnumerator coPlay()
    {
        var opening = Config.evtScenaPack.Values
            .Where(p => p.event_scenario_type == OpeningStory && (!Data.Stage.isEvtShown(p.no) || !p.one_time))
            .Select(p => p.no).ToList();
        foreach (int no in opening)
        {
            bool done = BattleHooks.playStory == null;
            BattleHooks.playStory?.Invoke(no, () => done = true);
            while (!done) yield return null;
        }

        BattleHooks.connectChat?.Invoke();
        if (Platform.Services.OutsideServices.Platform is { } sdk)
        {
            if (sdk.Launch?.Notices is { Count: > 0 } notices)
                Log.Error($"{NoticeLog}{notices[0].Title}\n message: {notices[0].Body}\n url: {notices[0].LinkUrl}");
            sdk.ShowImageNotices(() => { });
        }
        DataTimer.inst?.setStart(BattleHooks.lastPlayTime?.Invoke() ?? 0);
        stage.cam.Node.LocalPosition = stage.cam.Node.LocalPosition with { X = 0, Y = 0 };
        ui.gameSceneStart(player);
        Data.Skill.cooltimeClear();
        ui.skillSlot?.setSlotData(Data.Skill.getCurrentSlotSet(Defines.ContentType.Main));
        Data.Player.onChangeContent();
        stage.init();
        player.setInit();
        BattleHooks.checkOfflineReward?.Invoke();
        if (Screens.Attendance.AttendanceOffer.due(Online.NetworkManager.setting?.lastShowDailyReward ?? 0, GlobalTime.ticks))
            UI.UIManager.inst?.onBtnDailyReward();
        if (GameStateMachine.inst != null) GameStateMachine.inst.completeInit = true;
        Online.NetworkManager.completeInit = true;
        GlobalEvent.onChangeTaliaPotionState?.Invoke(Data.Talia.getPotion(1));
        // The area's art is loaded here, once, with the battle's template hooks in place; the entry then skips it.
        BattleHooks.preloadBundle?.Invoke(Data.Stage.currentContent!);
        StartTrace.Mark("game: first area's art read");
        // The login's loading ends here, its largest: the heap is compacted once the game's first frame has been
        // drawn, so the pages it shows are sent to the device from what the loading decoded.
        Memory.RequestReclaimAtLoadingPause(framesLater: 1);
        StateEnterArea.sameArea = true;
        moveState<StateEnterArea>();
    }

    public override void onExit() => Data.Quest.dataQuestGuide.showGuide();
}
