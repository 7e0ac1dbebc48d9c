using Tovrin.Game.State;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.UI;

/// <summary>The main display's stage-loop switch: a spinning mark while the stage repeats.</summary>
public sealed class UILoopButton : Component
{
    const float TurnSeconds = 3;
    public Node objOn = null!, objOff = null!;

    protected override void OnEnable()
    {
        GlobalEvent.onChangeLoopMode += refresh;
        refresh();
    }

    protected override void OnDisable() => GlobalEvent.onChangeLoopMode -= refresh;

    public void refresh()
    {
        bool on = Data.Stage.isLoop;
        objOn.SetActive(on);
        objOff.SetActive(!on);
        objOn.KillTweens();
        if (!on) return;
        objOn.LocalRotationZ = 0;
        objOn.RotateZTo(-360, TurnSeconds, Ease.Linear).SetLoops(-1);
    }

    /// <summary>Flips the stage loop and says what the hero does now, the switch's two faces being mere arrows.</summary>
    public void onBtn()
    {
        Data.Stage.isLoop = !Data.Stage.isLoop;
        UiNotice.Show(Battle.FightOutcome.Switched(Data.Stage.isLoop));
    }
}
