using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// A banner the battle lays over a dungeon fight: its message slides through, and it can offer a skip that a tap runs
/// once the battle hands it one. Each banner says how long its message holds.
/// </summary>
public abstract class SlidingBanner : Component
{
    public Action? actionSkip;
    public bool skipable;
    public Node lbSkip = null!;
    public SlidingMessage messageArea = null!;

    /// <summary>How long the message rests in place, and the seconds the whole slide takes.</summary>
    protected abstract float hold { get; }
    protected abstract float messageLength { get; }

    /// <summary>Shown, not skippable, the message waiting hidden to the left.</summary>
    protected void begin()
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
        messageArea.slideThrough(hold);
        return messageLength;
    }

    public void hide()
    {
        messageArea.stop();
        setSkipable(false);
        Node.SetActive(false);
    }
}
