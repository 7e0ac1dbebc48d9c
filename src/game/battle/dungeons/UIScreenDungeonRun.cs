using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform.Text;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>
/// What the two dungeon displays share: the run timer and its label, the wave label, the result dim, the part the
/// UI manager shows with the skill bar, and the give-up question that the button and the back key open.
/// </summary>
public abstract class UIScreenDungeonRun : UIScreenBase
{
    public const int TimerTextNo = 7314, WaveTextNo = 7316, GiveUpTextNo = 7328;
    public const string GiveUpTemplate = "PopupNoti_OKCancel";

    public Node uiParent = null!, timerLimitArea = null!;
    public Image dim = null!;
    public Label lbTitle = null!, lbTimer = null!, lbWave = null!;
    public readonly RunTimer timer = new();
    public bool isShow;
    public PopupNoti_OKCancel? giveUp;

    public RunTimerState timerState => timer.state;
    public float remainTime => timer.remainTime;
    public float maxTime => timer.maxTime;

    protected override bool WantsUpdate => true;

    public void showUI(bool show)
    {
        isShow = show;
        uiParent.SetActive(show);
    }

    public void timerPause() => timer.pause();
    public void timerResume() => timer.resume();

    protected override void Update()
    {
        if (timer.tick(Time.Delta)) onTimerTick();
    }

    /// <summary>The label of a running timer, once a frame.</summary>
    protected virtual void onTimerTick() => lbTimer.Text = Strings.Format(TimerTextNo, timer.remainTime);

    /// <summary>Starts the pack's timer paused; no limit hides the timer area.</summary>
    protected void initTimer(float limit, bool showArea)
    {
        lbWave.Text = "";
        timer.start(limit);
        timerLimitArea.SetActive(timer.state != RunTimerState.None && showArea);
        if (timer.state != RunTimerState.None) lbTimer.Text = Strings.Format(TimerTextNo, startLabelValue(limit));
    }

    protected virtual object startLabelValue(float limit) => limit;

    /// <summary>The wave label: the current stage's place in its pack (from 1) and the pack's stage count.</summary>
    protected void setWave(DataContent content)
    {
        int pack = content.currStagePack.id, index = 0, count = 0;
        for (var n = content.stageLst.First; n != null; n = n.Next)
        {
            if (n.Value.stage_pack_no != pack) continue;
            count++;
            if (n == content.lastStage) index = count;
        }
        lbWave.Text = Strings.Format(WaveTextNo, index, count);
    }

    public void showDim(float seconds)
    {
        Tween.Kill(dim);
        dim.Node.SetActive(true);
        dim.Alpha = 0;
        dim.FadeTo(1, seconds, Ease.Linear);
    }

    public void hideDim(float seconds)
    {
        Tween.Kill(dim);
        dim.Alpha = 1;
        if (seconds <= 0) { dim.Alpha = 0; dim.Node.SetActive(false); return; }
        dim.FadeTo(0, seconds, Ease.Linear).OnComplete(() => dim.Node.SetActive(false));
    }

    /// <summary>
    /// The give-up button: asks first; a second press closes the question. While it asks, the fight and its clock
    /// stand still, so that the question costs no time of a timed run.
    /// </summary>
    public void onBtnBack()
    {
        if (giveUp != null && PoolUtil.valid(giveUp))
        {
            giveUp.close();
            giveUp = null;
            return;
        }
        var q = PopupManager.show<PopupNoti_OKCancel>(GiveUpTemplate);
        if (q == null) return;
        giveUp = q;
        float speed = Time.Scale;
        Time.Scale = 0;
        q.play(Strings.get(GiveUpTextNo), false);
        q.setCloseOK(giveUpConfirmed);
        q.addCloseCallback(() =>
        {
            Time.Scale = speed;
            if (giveUp == q) giveUp = null;
        });
    }

    void giveUpConfirmed()
    {
        GameStateMachine.inst?.moveState<StateResumeMain>();
        reopenScreen();
    }

    /// <summary>The dungeon's own screen, opened when the player gives the run up.</summary>
    protected abstract void reopenScreen();

    // The back key gives up too, once no popup has taken it.
    bool onBackKey()
    {
        if (!Node.ActiveInHierarchy) return false;
        onBtnBack();
        return true;
    }

    public override void onShow()
    {
        dim.Node.SetActive(false);
        if (!BackKey.After.Contains(onBackKey)) BackKey.After.Add(onBackKey);
    }

    public override void onHide()
    {
        BackKey.After.Remove(onBackKey);
        if (giveUp != null && PoolUtil.valid(giveUp)) giveUp.close();
        giveUp = null;
    }

    protected override void OnDestroy() => BackKey.After.Remove(onBackKey);

}
