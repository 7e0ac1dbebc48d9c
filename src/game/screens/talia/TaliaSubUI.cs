/*
 * Switches a sub-screen on and off: its node is already active when onShow runs and still active
 * while onhide cleans up.
 */
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>A sub-screen of the talia screen.</summary>
public abstract class TaliaSubUI : Component
{
    public int type;

    public void show()
    {
        Node.SetActive(true);
        onShow();
    }

    public void hide()
    {
        onhide();
        Node.SetActive(false);
    }

    public abstract void onShow();
    public abstract void onhide();
}
