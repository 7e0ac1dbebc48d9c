using Tovrin.Platform;

namespace Tovrin.Game.UI;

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
