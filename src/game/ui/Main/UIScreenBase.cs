using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>The base of the battle display screens (main stages, the dungeons): shown and hidden with hooks.</summary>
public abstract class UIScreenBase : Component
{
    public void show()
    {
        Node.SetActive(true);
        onShow();
    }

    public void hide()
    {
        onHide();
        Node.SetActive(false);
    }

    public abstract void onShow();
    public abstract void onHide();
}

/// <summary>The main stages' screen; it has nothing of its own to do.</summary>
public sealed class UIScreenMain : UIScreenBase
{
    public override void onShow() { }
    public override void onHide() { }
}
