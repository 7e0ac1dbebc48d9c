namespace Tovrin.Game.UI;

public enum ButtonActionState { None = 0, ActionWait = 1, ActionStart = 2, ActionProcessing = 3, ActionFinish = 4 }

/// <summary>
/// Guards a receive button against double taps and against taps while its request runs: a tap is allowed only when
/// ready and more than the interval after the previous tap (a refused tap restarts the interval).
/// </summary>
public sealed class ButtonActonChecker(double clickIntervalMilliSecond)
{
    DateTime _lastClickedTime = DateTime.MinValue;
    readonly double _clickIntervalMilliSecond = clickIntervalMilliSecond;

    public ButtonActionState BtnReceiveActionState { get; private set; }

    public void SetReceiveActionState(ButtonActionState state) => BtnReceiveActionState = state;

    public void TryInitReceiveActionStateWait()
    {
        if (BtnReceiveActionState == ButtonActionState.None) BtnReceiveActionState = ButtonActionState.ActionWait;
    }

    public void TrySetReceiveActionStateByButton(bool isEnableButton)
    {
        if (!isEnableButton) BtnReceiveActionState = ButtonActionState.None;
        else if (BtnReceiveActionState == ButtonActionState.None) BtnReceiveActionState = ButtonActionState.ActionWait;
    }

    public bool CanButtonClickAction(DateTime clickDateTime)
    {
        if (BtnReceiveActionState is not (ButtonActionState.ActionWait or ButtonActionState.ActionFinish)) return false;
        double since = (clickDateTime - _lastClickedTime).TotalMilliseconds;
        _lastClickedTime = clickDateTime;
        return since > _clickIntervalMilliSecond;
    }
}
