using Tovrin.Game.Screens.Shop;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The shop: the packs of one category at a time, with the category tabs above them. A pack is bought from its cell,
/// or through the package view (its contents) or the goods view (a quantity on a slider); the purchase itself is the
/// shop manager's. Pooled: the tabs are made at the first opening, the goods cells are reused.
/// </summary>
public sealed partial class PopupShop : PopupBase
{
    public Node catParent = null!, goodParent = null!;
    public ScrollView goodsView = null!;
    public Tovrin.Platform.Text.Label lbResets = null!;
    public TabBar? tabs;
    public readonly List<PopupShop_ItemCategory> catItemLst = new();
    public readonly List<PopupShop_ItemGoods> goodItemLst = new();
    public readonly Dictionary<int, PopupShop_ItemGoods> goodsUIMap = new();
    public Hud_UI targetUI = null!;
    public int currCategory;
    readonly Action<DataTimer.ResetType> resetListener;

    public PopupShop() => resetListener = onReset;

    public override void onOpen()
    {
        if (tabs == null) buildCategories();
        GlobalEvent.onReset -= resetListener;
        GlobalEvent.onReset += resetListener;
    }

    /// <summary>One tab per category the packs name, in the categories' order; none for 0 or past the shop's range.</summary>
    void buildCategories()
    {
        var cats = Config.infoShopPack.Values.Select(p => p.shop_category_type)
            .Where(c => c > Defines.ShopCategory.None && c <= Defines.ShopCategory.ShopUseMax)
            .Distinct().OrderBy(c => (int)c).ToArray();
        var row = Kit.Tabs(out var bar, i => onBtnCategory(catItemLst[i]), [.. cats.Select(PopupShop_ItemCategory.caption)]);
        row.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        catParent.AddChild(row.Fill());
        tabs = bar;
        for (int i = 0; i < cats.Length; i++)
        {
            var cell = PopupShop_ItemCategory.attach(bar, i);
            cell.setData(cats[i]);
            catItemLst.Add(cell);
        }
    }

    public void show(Defines.ShopCategory category) => setCategory((int)category);

    public void onBtnCategory(PopupShop_ItemCategory cell) => setCategory(cell.cat);

    public void setCategory(int category)
    {
        currCategory = category;
        var hud = Config.settings?.shopHud?.FirstOrDefault(h => (int)h.shop_category_type == category);
        targetUI.setData(hud?.shop ?? false, hud?.getArr() ?? []);
        foreach (var cell in catItemLst) cell.setSelect(cell.cat == category);
        refreshGoods();
        goodsView.StopMovement();
        goodsView.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void refreshGoods()
    {
        var packs = Config.infoShopPackFromCat.TryGetValue((Defines.ShopCategory)currCategory, out var list) ? list : [];
        goodsUIMap.Clear();
        Rows.Show(goodItemLst, packs, () =>
        {
            var made = goodParent.AddChild(PopupShop_ItemGoods.Template()).Require<PopupShop_ItemGoods>();
            made.onTap = onBtnGoods;
            return made;
        }, (cell, pack) =>
        {
            cell.Node.Name = "Goods" + pack.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.setData(pack);
            goodsUIMap[pack.no] = cell;
        });
        // Of a chain only the first pack not yet sold out shows; the chain's last one stays, sold out, at the end.
        foreach (var (no, cell) in goodsUIMap.ToArray())
        {
            var pack = cell.data!;
            if (pack.next_shop_pack_no < 1) continue;
            if (Data.Shop.getBuyCnt(no) < pack.limited_sale_count)
            {
                if (goodsUIMap.TryGetValue(pack.next_shop_pack_no, out var next)) next.Node.SetActive(false);
            }
            else cell.Node.SetActive(false);
        }
        lbResets.Text = ShopLabels.resets(goodsUIMap.Values.Where(c => c.Node.ActiveSelf).Select(c => c.data!));
        lbResets.Node.Parent!.SetActive(lbResets.Text.Length > 0);
    }

    public void onBtnGoods(PopupShop_ItemGoods cell)
    {
        var pack = cell.data!;
        switch (pack.shop_popup_type)
        {
            case Defines.ShopPopupType.Package:
                PopupManager.show<PopupShop_ViewPackage>()?.setData(pack, true).addCloseCallback(refreshGoods);
                break;
            case Defines.ShopPopupType.Goods:
                PopupManager.show<PopupShop_ViewGoods>()?.setData(pack).addCloseCallback(refreshGoods);
                break;
            default:
                if (!ShopRules.soldOut(pack)) Data.Shop.buy(pack, 1, true, refreshGoods);
                else UiNotice.Show(ShopTexts.SoldOut, Data.Shop.NoticeIconShort);
                break;
        }
    }

    public void onReset(DataTimer.ResetType resetType)
    {
        if (resetType == DataTimer.ResetType.Day) refreshGoods();
    }

    public override void onClose()
    {
        foreach (var cell in goodItemLst) cell.onClose();
        GlobalEvent.onReset -= resetListener;
        refreshItemEffect();
    }

    /// <summary>
    /// With the ad-removal item owned every blessing runs for good: those still off are switched on and their stat is
    /// added, once, and the blessings' red dots go.
    /// </summary>
    public static void refreshItemEffect()
    {
        if (!Data.Item.ADRemove) return;
        foreach (var b in Data.SysBuff.getBlessings().Values)
        {
            if (b.active) continue;
            b.active = true;
            Data.SysBuff.addBlessingStat(b);
            GlobalEvent.onChangeBuffBlessing?.Invoke(b);
        }
        foreach (var b in Data.SysBuff.getBlessings().Values) ContentNoti.check_bless(b);
    }
}
