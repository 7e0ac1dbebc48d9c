/*
 * Fills the tab with a row for each sub-equipment piece and keeps the rows current while it is
 * open. onOpen takes rows from the queue or builds them, binds them and listens to each piece's
 * material, so a count change reaches its row through itemMapFromItemNo. show then fills in the
 * levels, which is why it has to follow onOpen. onClose removes the listeners and puts the rows
 * back in the queue for the next opening.
 */
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// The sub-equipment tab: every piece in table order, and the smith beside them, who strikes once for a combine (one
/// strike at a time, however fast a held button combines). It offers no merge-all.
/// </summary>
public sealed partial class PopupItem_Sub : ItemSub
{
    public Node itemParent = null!;
    public ListAutoScroll autoScroll = null!;
    public ScreenFigure anim = null!;
    public readonly Dictionary<DataSub, PopupItem_SubItem> itemMap = new();
    public readonly Dictionary<int, PopupItem_SubItem> itemMapFromItemNo = new();
    public readonly Queue<PopupItem_SubItem> itemQ = new();
    public TrackEntry? combineAni;

    public override void onOpen()
    {
        var rows = new List<iListAutoScrollItem>();
        foreach (var piece in Data.Equip.getSub().Values)
        {
            var cell = itemQ.Count > 0 ? itemQ.Dequeue() : itemParent.AddChild(PopupItem_SubItem.Template()).Require<PopupItem_SubItem>();
            cell.Node.SetActive(true);
            // A reused row still has its old place among the children; moving each to the end in
            // turn restores table order.
            cell.Node.SetAsLastSibling();
            cell.setData(piece, onCombine);
            Data.Item.addListner(piece.config.req_item_no, onChangeCount);
            itemMap[piece] = cell;
            itemMapFromItemNo[piece.config.req_item_no] = cell;
            rows.Add(cell);
        }
        autoScroll.setItems(rows);
        anim.loop(ScreenFigures.SmithIdle);
    }

    public override void show(bool show, bool withAni)
    {
        if (!show)
        {
            autoScroll.refreshShowPos();
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        autoScroll.autoScroll();
        // setData refreshes just the material side of a row; its level, lock and colours are drawn
        // here.
        foreach (var cell in itemMap.Values) cell.refreshLevel();
    }

    public void onChangeCount(int itemNo)
    {
        if (itemMapFromItemNo.TryGetValue(itemNo, out var cell)) cell.refreshRequire();
    }

    public void onCombine()
    {
        // A held button can call this again before the strike has ended; that combine still
        // counts, but the running animation is left alone.
        if (combineAni != null && !combineAni.IsDone) return;
        combineAni = anim.play(ScreenFigures.SmithForge, ScreenFigures.SmithIdle);
    }

    public override void onClose()
    {
        autoScroll.refreshShowPos();
        foreach (var cell in itemMap.Values)
        {
            // Must use the same item number and handler as onOpen, and come before the maps are
            // cleared, since itemMap is what leads to the rows.
            Data.Item.removeListner(cell.data.config.req_item_no, onChangeCount);
            cell.close();
            cell.Node.SetActive(false);
            itemQ.Enqueue(cell);
        }
        itemMap.Clear();
        itemMapFromItemNo.Clear();
        combineAni = null;
    }
}
