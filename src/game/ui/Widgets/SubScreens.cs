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

/// <summary>A sub-screen of the adventure screen: set up once per opening of the screen, however often its tab is shown.</summary>
public class AdventureSub : Component
{
    public bool isSetted;

    public virtual void show()
    {
        Node.SetActive(true);
        if (!isSetted) onOpen();
    }

    public virtual void hide() => Node.SetActive(false);

    /// <summary>Subclasses call the base after their own opening.</summary>
    public virtual void onOpen() => isSetted = true;

    /// <summary>The adventure screen calls it when it closes, so the next opening sets the tab up again.</summary>
    public virtual void onClose() => isSetted = false;
}

/// <summary>
/// The list of a bag sub-screen: cells are cloned only when the list grows past what it has, never destroyed; a
/// list that shrinks leaves its spare cells closed and hidden.
/// </summary>
public sealed class BagScrollView(Node itemParent, Prefab cellTemplate)
{
    public readonly List<PopupInventoryItem> items = new();
    public int currIdx;

    public void init()
    {
        currIdx = 0;
        foreach (var cell in items)
        {
            cell.close();
            cell.Node.SetActive(false);
        }
    }

    public PopupInventoryItem addData(int invenType, int itemNo)
    {
        var cell = Next();
        cell.setData(invenType, itemNo);
        return cell;
    }

    PopupInventoryItem Next()
    {
        PopupInventoryItem cell;
        if (currIdx < items.Count) cell = items[currIdx];
        else
        {
            cell = cellTemplate.Instantiate(itemParent).Require<PopupInventoryItem>();
            items.Add(cell);
        }
        cell.Node.SetActive(true);
        cell.open();
        currIdx++;
        return cell;
    }
}
