namespace Tovrin.Tests.Screens.Shop;

// Every tab of the shop and both detail views on a new account and on one far along (every limited pack bought,
// currencies past the 32-bit range), drawn when TOVRIN_LOOK names a folder.
[Collection("Config")]
public sealed class ShopLookTests
{
    static readonly Defines.ShopCategory[] Tabs =
        [Defines.ShopCategory.Event, Defines.ShopCategory.Package, Defines.ShopCategory.Goods, Defines.ShopCategory.Adventure];

    [Fact]
    public void ANewAccountShowsEveryTabAndBothViews()
    {
        using var s = new ShopRun();
        ShopRun.Give(ShopRun.Crystal, 1000);
        s.Open();
        foreach (var cat in Tabs)
        {
            s.Category(cat);
            s.Look($"shop-new-{(int)cat}");
        }
        // The packages' second row starts under the view's foot: the arrow says so until the wheel brings it up.
        s.Category(Defines.ShopCategory.Adventure);
        s.Seconds(0.5f);
        Assert.False(s.Driver.Exists("GoodsList/ScrollHint/Arrow"), "one row of goods, and an arrow to scroll");
        // A tab's one row of goods stands in the middle of the well, not along its top.
        var row = s.Driver.CentreOf(s.Driver.Find("Goods401")!)!.Value;
        var well = s.Driver.CentreOf(s.Driver.Find("GoodsList")!)!.Value;
        Assert.InRange(row.Y - well.Y, -4, 4);
        s.Category(Defines.ShopCategory.Package);
        s.Seconds(0.5f);
        Assert.True(s.Driver.Exists("GoodsList/ScrollHint/Arrow"), "goods below the view's foot, and no sign of them");
        for (int i = 0; i < 20; i++) s.Driver.Wheel("GoodsList", -1);
        s.Seconds(0.5f);
        Assert.False(s.Driver.Exists("GoodsList/ScrollHint/Arrow"));
        s.Category(Defines.ShopCategory.Goods);
        s.Buy(301);
        Assert.True(ShopRun.Showing<PopupShop_ViewGoods>());
        s.Look("shop-new-goods-view");
        s.Driver.Click("BtnCancel");
        s.Seconds(0.5f);
        s.Category(Defines.ShopCategory.Package);
        s.Buy(211);
        Assert.True(ShopRun.Showing<PopupShop_ViewPackage>());
        s.Look("shop-new-package-view");
    }

    [Fact]
    public void AFarAdvancedAccountShowsSoldOutPacksAndHugeCounts()
    {
        using var s = new ShopRun();
        var huge = new InfiniteNumber("98765432109876543210987654321");
        foreach (var no in new[] { ShopRun.Crystal, ShopRun.Gold, ShopRun.EquipScroll }) ShopRun.Give(no, huge);
        foreach (var pack in Config.infoShopPack.Values)
            if (pack.limited_sale_count > 0 && pack.no != 301) Data.Shop.buyCountMap[pack.no] = pack.limited_sale_count;
        s.Open();
        foreach (var cat in Tabs)
        {
            s.Category(cat);
            s.Look($"shop-far-{(int)cat}");
        }
        s.Category(Defines.ShopCategory.Goods);
        s.Buy(301);
        s.Look("shop-far-goods-view");
        s.Driver.Click("BtnCancel");
        s.Seconds(0.5f);
        s.Buy(302);
        s.Look("shop-far-goods-soldout");
    }
}
