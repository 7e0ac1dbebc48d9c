using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>The owned count of one item, kept up to date by the item count listeners.</summary>
public sealed class UICurrencyCount : Component
{
    public int itemNo;
    public Label? lbCount;

    protected override void OnCreate() => lbCount ??= Node.Get<Label>();

    /// <summary>Listens to an item's count. Item 0 stops listening and forgets the item, so the same item can be set again.</summary>
    public void setItemNo(int itemNo)
    {
        if (itemNo == this.itemNo) return;
        if (this.itemNo != 0) Data.Item.removeListner(this.itemNo, OnCount);
        this.itemNo = itemNo;
        if (itemNo == 0) return;
        Data.Item.addListner(itemNo, OnCount);
        OnCount(itemNo);
    }

    void OnCount(int no)
    {
        if (lbCount != null) lbCount.Text = UtilString.toUnitStr(Data.Item.getCount(no));
    }

    protected override void OnDisable()
    {
        if (itemNo != 0) Data.Item.removeListner(itemNo, OnCount);
        itemNo = 0;
    }
}
