using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// The seventh kind's entrance banner: it lies over the boss's entrance, offers a skip once the battle hands it one,
/// and slides its message through when the entrance ends.
/// </summary>
public sealed class UIScreenDungeonAnt7Effect : Component
{
    public const float Hold = 0.7f, MessageLength = 1.6f;

    public Action? actionSkip;
    public bool skipable;
    public Node lbSkip = null!;
    public SlidingMessage messageArea = null!;

    public void setStart()
    {
        Node.SetActive(true);
        setSkipable(false);
        messageArea.park();
    }

    public void setSkipable(bool on)
    {
        skipable = on;
        lbSkip.SetActive(on);
    }

    public void setSkip(Action action)
    {
        actionSkip = action;
        setSkipable(true);
    }

    /// <summary>The tap on the banner: skips when skipping is offered.</summary>
    public void onBtn()
    {
        if (skipable) actionSkip?.Invoke();
    }

    /// <summary>Slides the message in, holds it and slides it out; gives the seconds the battle waits.</summary>
    public float showMessage()
    {
        setSkipable(false);
        messageArea.slideThrough(Hold);
        return MessageLength;
    }

    public void hide()
    {
        messageArea.stop();
        setSkipable(false);
        Node.SetActive(false);
    }
}
