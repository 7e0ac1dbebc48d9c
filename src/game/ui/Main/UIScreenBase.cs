using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>A screen or tab shown and hidden with hooks: the battle displays (main stages, the dungeons) and the achievement tabs.</summary>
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
