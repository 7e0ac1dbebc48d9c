using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// A screen's own currency bar: one cell per item number given, reused by position, with an optional shop button
/// made on first use.
/// </summary>
public sealed class Hud_UI : Component
{
    public const string ShopButtonKey = "Prefabs/UI/btnShop";
    public Node itemParent = null!;
    public Node? btnShop;
    public readonly List<UICurrencySet> itemList = new();

    public void setData(bool showShop, IReadOnlyList<int> itemNoArr)
    {
        if (btnShop == null)
        {
            btnShop = ResManager.loadObject(ShopButtonKey, Node);
            if (btnShop != null) Kit.Clickable(btnShop, onBtnShop);
        }
        btnShop?.SetActive(showShop);
        for (int i = 0; i < itemNoArr.Count; i++)
        {
            UICurrencySet? cell = i < itemList.Count ? itemList[i] : UIEffects.getObj<UICurrencySet>(UICurrencySet.TemplateName, itemParent);
            if (cell == null) return;
            if (i >= itemList.Count) itemList.Add(cell);
            cell.Node.SetActive(true);
            cell.setItemNo(itemNoArr[i]);
        }
        for (int i = itemNoArr.Count; i < itemList.Count; i++) itemList[i].Node.SetActive(false);
    }

    public void onBtnShop() => UIManager.inst?.onBtnShop();

    /// <summary>The bar of a template: its items and whether it shows the shop button.</summary>
    public static Node Bar(out Hud_UI hud, string name = "Hud")
    {
        var row = Kit.Row(Kit.Gap, []).Named(name);
        row.Get<Tovrin.Platform.UI.RowLayout>()!.ControlChildWidth = true;
        hud = row.Add(new Hud_UI { itemParent = row });
        return row.Height(UICurrencySet.Height);
    }
}

/// <summary>Fills a template's currency bar with the template's values whenever it is shown.</summary>
public sealed class Hud_Setter : Component
{
    public int[] itemNoArr = [];
    public Hud_UI targetUI = null!;
    public bool showShopButton;

    protected override void OnEnable() => targetUI.setData(showShopButton, itemNoArr);
}
