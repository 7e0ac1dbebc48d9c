using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Story;

/// <summary>
/// Plays one story pack at a time, a step per row, and remembers per pack where to resume and whether it was seen
/// through. Callers show it, play a pack, watch <see cref="isComplete"/> and hide it when their packs are done.
/// </summary>
public sealed class SC_StateMachine : Component
{
    public const string CloseOpenPopupsTemplate = "PopupNoti_OKCancelScenario";
    public static SC_StateMachine? inst { get; private set; }

    public EventScenario scenario = null!;
    public InfoEventScenaPack? pack;
    public List<InfoEventScena> infoLst = new();
    public int currInfoIdx;
    public iSCState? currState;
    /// <summary>False while a pack plays; true once one ran out of rows or the machine was hidden.</summary>
    public bool isComplete;
    bool activated;

    protected override void OnCreate() => inst = this;

    protected override void OnEnable()
    {
        if (activated) return;
        activated = true;
        scenario.show(false);
    }

    protected override void OnDestroy()
    {
        stop();
        if (inst == this) inst = null;
    }

    public void show(bool isShow)
    {
        Node.SetActive(isShow);
        scenario.show(isShow);
        if (!isShow) isComplete = true;
    }

    public void play(InfoEventScenaPack p)
    {
        if (PopupManager.checkScenario())
        {
            var ask = PopupManager.show<PopupNoti_OKCancel>(CloseOpenPopupsTemplate);
            ask?.play(Strings.get(StoryTexts.CloseOpenPopups), false);
            ask?.setCloseOK(PopupManager.allClose);
        }
        pack = p;
        scenario.init(onSkip, onNext);
        isComplete = false;
        infoLst = Config.getInfoEvtScenario(p.no);
        currInfoIdx = 0;
        int resume = Data.Stage.getsavedEvtShown(p.no);
        if (resume > 0) currInfoIdx = Math.Max(0, infoLst.FindIndex(r => r.no == resume));
        nextScenario(null);
    }

    public void onSkip() => currState?.skip();

    public void onNext()
    {
        if (currState == null) return;
        currState.goNext(currState.info.move_flow_no);
        SoundMan.Instance?.playClick(SoundMan.ClickName);
    }

    public void nextScenario(iSCState? finished)
    {
        if (finished != null)
            currInfoIdx = finished.nextInfoNo != 0 ? infoLst.FindIndex(r => r.no == finished.nextInfoNo) : currInfoIdx + 1;
        if (currInfoIdx >= 0 && currInfoIdx < infoLst.Count)
        {
            var step = new SC_StatePlay();
            currState = step;
            StartRoutine(step.coMain(infoLst[currInfoIdx], this, nextScenario));
            return;
        }
        isComplete = true;
        if (pack != null) Data.Stage.setEvtShown(pack.no);
    }

    public void stop()
    {
        StopAllRoutines();
        currState = null;
    }
}
