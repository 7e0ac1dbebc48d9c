/*
 * Keeps the show and hide order of one bag tab: show resets the list before onShow can fill it,
 * and hide runs onhide while the node is still active.
 */
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>A sub-screen of the bag, with its list of reused cells.</summary>
public class BagSubUI : Component
{
    public Action? actionRefresh;
    public int type;
    public BagScrollView? view;
    public bool isShow;

    public void show()
    {
        isShow = true;
        Node.SetActive(true);
        view?.init();
        onShow();
    }

    public void hide()
    {
        onhide();
        Node.SetActive(false);
        isShow = false;
    }

    public void setView(BagScrollView v) => view = v;
    public virtual void onShow() { }
    public virtual void onhide() { }
}
