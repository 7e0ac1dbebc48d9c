using Tovrin.Platform;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>One tab of the equipment screen: it builds its content at each opening and lets it go at each closing.</summary>
public interface iItemSub
{
    public enum Type { WpMagic = 0, WpMelee = 1, Armor = 2, Sub = 3, Costume = 4, None = 5 }

    void setUIType(Type type);
    Type getUIType();
    /// <summary>Whether the screen's merge-all button is offered on this tab.</summary>
    bool useBtnMerge();
    void onBtnMerge();
    void onOpen();
    void onClose();
    /// <summary>Shows or hides the tab; switching tabs is immediate, so <paramref name="withAni"/> is not used.</summary>
    void show(bool show, bool withAni);
}

/// <summary>What every tab shares: its kind, and showing as switching its page on and off.</summary>
public abstract class ItemSub : Component, iItemSub
{
    iItemSub.Type uiType = iItemSub.Type.None;

    public void setUIType(iItemSub.Type type) => uiType = type;
    public iItemSub.Type getUIType() => uiType;
    public virtual bool useBtnMerge() => false;
    public virtual void onBtnMerge() { }
    public abstract void onOpen();
    public abstract void onClose();

    public virtual void show(bool show, bool withAni) => Node.SetActive(show);
}
