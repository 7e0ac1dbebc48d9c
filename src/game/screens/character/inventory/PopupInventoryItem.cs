/*
 * Keeps one material's cell in step with the count owned and the bag's limit. setData binds the
 * item and listens to its count, while open and close join and leave the bag size event; both
 * signals end in refreshCount. close drops both, and setData may be called again without it, since
 * it first leaves the previous item's listener.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// A material's cell: its picture in its grade's frame and the count owned, coloured once the bag is full. A material
/// not owned hides its cell; it shows again when one arrives. Talia stones show no count.
/// </summary>
public partial class PopupInventoryItem : Component
{
    public const string FullColour = "#ff683e";

    public Image bg = null!, grade = null!;
    public UICurrencyIcon icon = null!;
    public Label lbRemainCnt = null!;
    public UIContentNoti contentNoti = null!;
    public InfoItem? data;
    public bool isOpen;
    /// <summary>
    /// The item number being listened to, 0 for none; kept apart from data so that the right
    /// listener is removed after a rebind.
    /// </summary>
    int listened;

    public virtual void setData(int invenType, int itemNo)
    {
        StopListening();
        data = Config.getInfoItem(itemNo);
        if (Config.tableItemGrade.TryGetValue(data.item_grade_type, out var g))
        {
            // A picture that isn't found leaves the present one in place.
            bg.Sprite = ResManager.ItemBG(g.icon_bg) ?? bg.Sprite;
            grade.Sprite = ResManager.ItemGrade(g.icon_frame) ?? grade.Sprite;
        }
        icon.setItemNo(itemNo, false);
        Node.Name = "Item" + itemNo.ToString(CultureInfo.InvariantCulture);
        if (data.item_type == Defines.ItemType.maseki) return;
        Data.Item.addListner(listened = itemNo, onChangeCount);
        refreshCount();
        lbRemainCnt.Node.SetActive(true);
        if (invenType != (int)Defines.BagType.Talia) contentNoti.setData(ContentNotiType.inven_add, invenType, itemNo);
    }

    public virtual void open()
    {
        // The bag opens its cells at each fill, so this guard keeps the event from being joined
        // twice.
        if (isOpen) return;
        isOpen = true;
        GlobalEvent.onChangeBagSize += refreshCount;
    }

    public virtual void close()
    {
        StopListening();
        if (!isOpen) return;
        isOpen = false;
        GlobalEvent.onChangeBagSize -= refreshCount;
    }

    void StopListening()
    {
        if (listened != 0) Data.Item.removeListner(listened, onChangeCount);
        listened = 0;
    }

    public void onChangeCount(int itemNo) => refreshCount();

    public void refreshCount()
    {
        if (data == null) return;
        var count = Data.Item.getCount(data.no);
        // Hiding the cell leaves its listener in place, which is how it can show again when the
        // count rises from 0.
        Node.SetActive(count > 0);
        if (count > 0) lbRemainCnt.Text = count.ToString();
        var limit = Data.Item.getLimitCount(data.no);
        // A negative limit means no limit. With a limit of 100, a count of 99 stays white and 100
        // is coloured.
        bool full = limit >= 0 && limit <= count;
        lbRemainCnt.Color = full ? UiTheme.Hex(FullColour) : Color.White;
    }
}
