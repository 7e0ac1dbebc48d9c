using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>A tab of the growth screen: opened and closed by the screen, which closes all four at each opening.</summary>
public abstract class PlayerStateSub : Component
{
    public bool isShow;
    public int uiType;

    public virtual void setUIType(int t) => uiType = t;
    public virtual int getUIType() => uiType;

    public virtual void open()
    {
        isShow = true;
        Node.SetActive(true);
        onOpen();
    }

    public virtual void close()
    {
        isShow = false;
        onClose();
        Node.SetActive(false);
    }

    public abstract void onClose();
    public abstract void onOpen();
}
