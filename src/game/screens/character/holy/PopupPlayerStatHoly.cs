using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The holy relic tab: one card per relic, taken from the tab's spare cards at each opening and handed back at each
/// close, each following its relic's count while shown.
/// </summary>
public sealed class PopupPlayerStatHoly : PlayerStateSub
{
    public Node itemParent = null!;
    public ScrollView scroll = null!;
    public readonly Dictionary<DataHoly, PopupPlayerStat_ItemHoly> itemMap = new();
    public readonly Dictionary<int, PopupPlayerStat_ItemHoly> itemMapFromItemNo = new();
    public readonly Queue<PopupPlayerStat_ItemHoly> itemQ = new();

    public override void onOpen()
    {
        foreach (var relic in Data.Equip.holyMap.Values)
        {
            var card = getItem();
            card.setData(relic);
            Data.Item.addListner(relic.config.item_no, onChangeCount);
            itemMap[relic] = card;
            itemMapFromItemNo[relic.config.item_no] = card;
            card.Node.SetAsLastSibling();
        }
        GrowthScroll.ToTop(scroll);
    }

    PopupPlayerStat_ItemHoly getItem()
    {
        var card = itemQ.Count > 0 ? itemQ.Dequeue()
            : itemParent.AddChild(PopupPlayerStat_ItemHoly.Template()).Require<PopupPlayerStat_ItemHoly>();
        card.Node.SetActive(true);
        return card;
    }

    // Also runs for a tab never opened: the screen closes all four at each opening.
    public override void onClose()
    {
        foreach (var card in itemMap.Values) putItem(card);
        itemMap.Clear();
        itemMapFromItemNo.Clear();
    }

    void putItem(PopupPlayerStat_ItemHoly card)
    {
        Data.Item.removeListner(card.data.config.item_no, onChangeCount);
        card.close();
        card.Node.SetActive(false);
        itemQ.Enqueue(card);
    }

    public void onChangeCount(int itemNo)
    {
        if (itemMapFromItemNo.TryGetValue(itemNo, out var card)) card.refreshRequire();
    }
}
