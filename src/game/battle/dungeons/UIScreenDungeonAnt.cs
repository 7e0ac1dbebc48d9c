using Tovrin.Game.UI;

namespace Tovrin.Game.Battle;

// TODO(battle): the anthill display's panels, timer and layout.
/// <summary>The display over the battle during an anthill run: title, run timer, wave, give-up, the kind's panel.</summary>
public sealed class UIScreenDungeonAnt : UIScreenBase
{
    public RunTimerState timerState;
    public float remainTime, maxTime;
    public UIScreenDungeonAnt7Effect ant7Effect = new();
    public bool isShow;

    public override void onShow() { }
    public override void onHide() { }
    public void showUI(bool show) => isShow = show;
    public void timerPause() { if (timerState != RunTimerState.None) timerState = RunTimerState.Pause; }
    public void timerResume() { if (timerState != RunTimerState.None) timerState = RunTimerState.Playing; }
    public void refreshWave() { }
    public void showDim(float seconds) { }
    public void hideDim(float seconds) { }
    public void onBtnBack() { }
}

// TODO(battle): the kind-7 entrance banner.
/// <summary>The seventh anthill's entrance banner: skippable once the battle hands it a skip action.</summary>
public sealed class UIScreenDungeonAnt7Effect
{
    public const float MessageLength = 1.6f;
    public bool skipable;
    Action? actionSkip;

    public void setStart() => skipable = false;
    public void setSkipable(bool on) => skipable = on;
    public void setSkip(Action action) { actionSkip = action; skipable = true; }
    public float showMessage() { skipable = false; return MessageLength; }
    public void hide() { }
    public void onBtn() { if (skipable) actionSkip?.Invoke(); }
}
