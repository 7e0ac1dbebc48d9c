using Tovrin.Game.UI;

namespace Tovrin.Game.Battle;

// TODO(battle): the event display's panels, timer and layout.
/// <summary>The display over the battle during an event run: pack name, run timer, wave, give-up, the type's panel.</summary>
public sealed class UIScreenDungeonEvt : UIScreenBase
{
    public RunTimerState timerState;
    public float remainTime, maxTime;
    public UIScreenDungeonStartEffect startEffect = new();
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

// TODO(battle): the start banner.
/// <summary>The banner some event stages show before their first wave: icon, title and a sliding message.</summary>
public sealed class UIScreenDungeonStartEffect
{
    public const float MessageLength = 1.4f;
    public bool skipable;
    Action? actionSkip;

    public void setStart(string iconName, string titleStr, string msgStr) => skipable = false;
    public void setSkipable(bool on) => skipable = on;
    public void setSkip(Action action) { actionSkip = action; skipable = true; }
    public float showMessage() { skipable = false; return MessageLength; }
    public void hide() { }
    public void onBtn() { if (skipable) actionSkip?.Invoke(); }
}
