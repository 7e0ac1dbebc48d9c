using System.Collections;
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The entrance: the checks of a press (story, the event's end, tickets, the ad) and the routine that spends the
// ticket and hands the run to the battle.
public abstract partial class PopupDungeonEvtMain_Sub
{
    Routine? entering;

    /// <summary>True while a story scene still runs: the player is told, and the notice's OK closes every popup.</summary>
    public bool checkEventScenario()
    {
        if (!StoryGate.storyPlaying) return false;
        var notice = PopupManager.show<PopupNoti_OK>();
        notice?.play(Strings.get(EventTexts.FinishStory), "");
        notice?.addCloseCallback(PopupManager.allClose);
        return true;
    }

    /// <summary>False (and says so) once the event's end has passed; an event without an end never ends.</summary>
    public bool checkRemainTime()
    {
        if (!EventSchedule.ended(data.catConfig)) return true;
        PopupManager.show<PopupNoti>()?.play(Strings.get(EventTexts.EventOver), true);
        return false;
    }

    public void onBtnEntrance(PopupDungeonAntMainEntrance.EntranceCheck result)
    {
        // A run already on its way in takes no second press: it would spend a second ticket.
        if (entering is { IsRunning: true }) return;
        if (checkEventScenario() || !checkRemainTime()) return;
        switch (result)
        {
            case PopupDungeonAntMainEntrance.EntranceCheck.Fail_Count:
                UiNotice.Show(EventTexts.NoTicket);
                return;
            case PopupDungeonAntMainEntrance.EntranceCheck.OK_AD when Data.Item.ADRemove:
                dungeonEntrance(EntranceType.ItemAD);
                return;
            case PopupDungeonAntMainEntrance.EntranceCheck.OK_AD:
                UILoadDim.show();
                ADManager.show(ad =>
                {
                    UILoadDim.hide();
                    if (ad == State.AdResult.Reward) { if (IsActiveAndEnabled) dungeonEntrance(EntranceType.ItemAD); }
                    // Every failed ad is said, and spends nothing.
                    else UiNotice.Show(Strings.get(EventTexts.AdFailed), "");
                });
                return;
            default:
                dungeonEntrance(EntranceType.Item);
                return;
        }
    }

    public IEnumerator coDungeonEntrance(EntranceType eType) =>
        DungeonPanelMotion.coEnter(dim, data.ticket, eType == EntranceType.ItemAD, () =>
        {
            EventRunStart.handOver(data, currPack);
            PopupManager.allClose();
        });

    public virtual void dungeonEntrance(EntranceType eType) => entering = StartRoutine(coDungeonEntrance(eType));
}
