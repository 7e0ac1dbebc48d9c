namespace Tovrin.Tests.Screens.Shop;

// The shop in the whole game, by real clicks: cells, chains, limits and their reset, the slider, packages, mail and ads.
[Collection("Config")]
public sealed class ShopScreenTests
{
    const int ChainFirst = 104, ChainSecond = 105, ChainLast = 106, Unlimited = 307, Scrolls = 301, MailPack = 201,
        DailyAd = 102, AdRemoval = 3040;

    [Fact]
    public void AChainSellsFromItsCellsInTurnAndTheDailyResetBringsItsFirstPackBack()
    {
        using var s = new ShopRun();
        ShopRun.Give(ShopRun.Crystal, 1000);
        s.Open();
        Assert.True(s.Shows($"Goods{ChainFirst}"));
        // Under the goods: when the daily and weekly limits of the tab come back, each once.
        Assert.Equal("매일 0시 초기화  ·  매주 월요일 0시 초기화", s.Driver.ReadLabel("LblResets"));
        Assert.False(s.Shows($"Goods{ChainSecond}"));
        Assert.False(s.Shows($"Goods{ChainLast}"));

        // A tap on a supply box shows what is in it first; the gems go only when its own buy is pressed.
        var scrolls = ShopRun.Count(ShopRun.EquipScroll);
        s.Buy(ChainFirst);
        Assert.True(ShopRun.Showing<PopupShop_ViewPackage>());
        Assert.Equal(1000, ShopRun.Count(ShopRun.Crystal));
        BuyInView(s);
        Assert.Equal(scrolls + 5, ShopRun.Count(ShopRun.EquipScroll));
        Assert.Equal(950, ShopRun.Count(ShopRun.Crystal));
        Assert.False(s.Shows($"Goods{ChainFirst}"));
        Assert.True(s.Shows($"Goods{ChainSecond}"));
        // The next box can be looked into, and left, without buying it.
        s.Buy(ChainSecond);
        Assert.True(s.Shows($"Content{ShopRun.ArcaneScroll}"));
        s.Driver.Click("BtnCancel");
        s.Seconds(0.5f);
        Assert.Equal(950, ShopRun.Count(ShopRun.Crystal));
        s.Buy(ChainSecond);
        BuyInView(s);
        s.Buy(ChainLast);
        BuyInView(s);
        Assert.Equal(650, ShopRun.Count(ShopRun.Crystal));
        // All three sold: the chain's last pack stays, stamped; its contents still show, and cannot be bought.
        Assert.True(s.Shows($"Goods{ChainLast}/SoldOut"));
        Assert.False(s.Shows($"Goods{ChainFirst}") || s.Shows($"Goods{ChainSecond}"));
        s.Buy(ChainLast);
        Assert.True(ShopRun.Showing<PopupShop_ViewPackage>());
        Assert.False(PopupManager.getPopup<PopupShop_ViewPackage>()!.item.btnBuy.Interactable);
        s.Driver.Click("BtnCancel");
        s.Seconds(0.5f);
        Assert.Equal(1, Data.Shop.getBuyCnt(ChainLast));
        Assert.Equal(650, ShopRun.Count(ShopRun.Crystal));

        // A new game day while the shop is open shows the chain from its start again.
        s.Run.Host.Step(1, 24 * 3600);
        s.Seconds(0.5f);
        // A day without a touch puts the screen to sleep; a hold on its icon brings the shop back.
        if (s.Driver.Exists(Tovrin.Game.Screens.PowerSave.PowerSave.IconName)) s.Driver.Hold(Tovrin.Game.Screens.PowerSave.PowerSave.IconName, Tovrin.Game.Screens.PowerSave.PowerSave.HoldSeconds + 0.05f);
        s.Seconds(0.5f);
        Assert.True(s.Shows($"Goods{ChainFirst}"));
        Assert.False(s.Shows($"Goods{ChainFirst}/SoldOut"));
        Assert.False(s.Shows($"Goods{ChainLast}"));
        Assert.Equal("일일 구매 1/1", s.Driver.ReadLabel($"Goods{ChainFirst}/LblLimit"));
    }

    static void BuyInView(ShopRun s)
    {
        s.Seconds(1.1f);
        s.Driver.Click("Item/BtnBuy");
        s.Seconds(0.3f);
        s.CloseReward();
    }

    [Fact]
    public void TheClickGuardCountsFromTheLastTapEvenARefusedOne()
    {
        using var s = new ShopRun();
        ShopRun.Give(ShopRun.Crystal, 1000);
        s.Open();
        s.Category(Defines.ShopCategory.Goods);
        s.Reveal($"Goods{Unlimited}");
        var scrolls = ShopRun.Count(ShopRun.EquipScroll);
        string price = $"Goods{Unlimited}/BtnBuy";
        s.Seconds(1.1f);
        s.Driver.Click(price);
        Assert.Equal(1, Data.Shop.getBuyCnt(Unlimited));
        s.Seconds(0.35f);
        s.Driver.Click(UiNames.Ok);
        s.Run.Host.WaitUntil(() => !ShopRun.Showing<PopupReward>(), 5, "the reward popup to close");
        // Under a second after the accepted tap: refused. 0.8 s after that, though past a second after the accepted one:
        // refused as well,
        // since a refused tap starts the wait again. A tap a full interval later goes through.
        s.Seconds(0.3f);
        s.Driver.Click(price);
        s.Seconds(0.8f);
        s.Driver.Click(price);
        Assert.Equal(1, Data.Shop.getBuyCnt(Unlimited));
        s.Seconds(1.1f);
        s.Driver.Click(price);
        s.CloseReward();
        Assert.Equal(2, Data.Shop.getBuyCnt(Unlimited));
        s.Buy(Unlimited);
        s.CloseReward();
        Assert.Equal(3, Data.Shop.getBuyCnt(Unlimited));
        // The battle goes on behind the shop and may drop scrolls of its own.
        Assert.True(ShopRun.Count(ShopRun.EquipScroll) >= scrolls + 3);
        Assert.Equal(1000 - 3 * 30, ShopRun.Count(ShopRun.Crystal));
    }

    [Fact]
    public void TheSliderOpensOnTheMostThatCanBePaidAndBuysThatMany()
    {
        using var s = new ShopRun();
        ShopRun.Give(ShopRun.Crystal, 700);
        s.Open();
        s.Category(Defines.ShopCategory.Goods);
        s.Buy(Scrolls);
        var view = PopupManager.getPopup<PopupShop_ViewGoods>()!;
        Assert.Equal((3, 3), (view.maxBuyCnt, view.currBuyCnt));
        Assert.Equal("3개 구매", s.Driver.ReadLabel("LblBuyCount"));
        Assert.Equal("(<color=#4eff00>600</color>/700)", view.lbItemAmount2.Text);
        s.Driver.Click("BtnLeft");
        s.Driver.Click("BtnLeft");
        Assert.Equal(1, view.currBuyCnt);
        Assert.Equal(0f, view.slider.Value);
        // Dragged to the far end, the slider asks for the most again.
        s.Driver.Drag("Slider", 600, 0);
        Assert.Equal(3, view.currBuyCnt);
        s.Driver.Click("BtnLeft");
        var scrolls = ShopRun.Count(ShopRun.EquipScroll);
        s.Driver.Click("BtnBuyCount");
        s.CloseReward();
        Assert.False(ShopRun.Showing<PopupShop_ViewGoods>());
        Assert.Equal(scrolls + 20, ShopRun.Count(ShopRun.EquipScroll));
        Assert.Equal(300, ShopRun.Count(ShopRun.Crystal));
        Assert.Equal("일일 구매 3/5", s.Driver.ReadLabel($"Goods{Scrolls}/LblLimit"));

        // A currency far past the int range: the limit decides, and nothing overflows or logs.
        ShopRun.Give(ShopRun.Crystal, new InfiniteNumber("123456789012345678901234567890"));
        s.Buy(Scrolls);
        Assert.Equal(3, view.maxBuyCnt);
        // The price against the purse in plain digits, however large, with no separators or units.
        Assert.EndsWith("/" + ShopRun.Count(ShopRun.Crystal).ToString() + ")", view.lbItemAmount2.Text);
        s.Driver.Click("BtnBuyCount");
        s.CloseReward();
        Assert.Equal(5, Data.Shop.getBuyCnt(Scrolls));
        s.Buy(Scrolls);
        Assert.True(s.Shows("SoldOutPart"));
        Assert.False(s.Shows("Active"));
        Assert.Equal("매일 0시 초기화", s.Driver.ReadLabel("LblSoldout"));
        Assert.False(view.btnBuy.Interactable);
        Assert.Equal(1, view.currBuyCnt);
    }

    [Fact]
    public void AMailedPackageArrivesInTheMailAndOwningItsItemTurnsEveryBlessingOnOnce()
    {
        using var s = new ShopRun();
        ShopRun.Give(ShopRun.Crystal, 3000);
        s.Open();
        s.Category(Defines.ShopCategory.Package);
        s.Buy(MailPack);
        Assert.True(ShopRun.Showing<PopupShop_ViewPackage>());
        Assert.True(s.Shows($"Content{AdRemoval}"));
        int mails = Data.Mail.mailLst.Count;
        s.Seconds(1.1f);
        s.Driver.Click("Item/BtnBuy");
        s.Seconds(0.5f);
        Assert.False(ShopRun.Showing<PopupShop_ViewPackage>());
        Assert.Equal(0, ShopRun.Count(ShopRun.Crystal));
        var mail = Assert.Single(Data.Mail.mailLst.Skip(mails));
        var item = Assert.Single(mail.itemLst);
        Assert.Equal((AdRemoval, new InfiniteNumber(1)), (item.itemNo, item.amount));
        Assert.Equal(0, ShopRun.Count(AdRemoval));
        Assert.True(s.Shows($"Goods{MailPack}/SoldOut"));

        // Received from the mailbox, the item makes ad packs free and, when the shop closes, switches every blessing
        // on for good.
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
        if (!s.Driver.Exists("BtnMail"))
        {
            s.Driver.Click("BtnMenu");
            s.Seconds(0.5f);
        }
        s.Driver.Click("BtnMail");
        s.Run.Host.WaitUntil(ShopRun.Showing<PopupMail>, 5, "the mailbox");
        s.Seconds(3.1f);
        s.Driver.Click("BtnReceiveAll");
        s.Seconds(0.5f);
        s.CloseReward();
        Assert.Equal(1, ShopRun.Count(AdRemoval));
        s.Driver.Click("BtnClose");
        s.Seconds(0.5f);
        s.Open();
        Assert.True(s.Shows($"Goods{DailyAd}/BtnBuyAD/IconADFree"));
        s.Category(Defines.ShopCategory.Package);
        Assert.True(s.Shows($"Goods{MailPack}/SoldOut"));
        s.Category(Defines.ShopCategory.Event);
        Assert.True(s.Shows($"Goods{DailyAd}/BtnBuyAD/IconADFree"));
        var blessings = Data.SysBuff.getBlessings().Values.ToArray();
        int off = blessings.Count(b => !b.active);
        Assert.True(off > 0);
        var switched = new List<DataBuffBlessing>();
        Action<DataBuffBlessing> heard = switched.Add;
        GlobalEvent.onChangeBuffBlessing += heard;
        try
        {
            s.Driver.Click(UiNames.Close);
            s.Seconds(0.5f);
            Assert.All(blessings, b => Assert.True(b.active));
            Assert.Equal(off, switched.Count);
            s.Open();
            s.Driver.Click(UiNames.Close);
            s.Seconds(0.5f);
            Assert.Equal(off, switched.Count);
        }
        finally { GlobalEvent.onChangeBuffBlessing -= heard; }
    }

    [Fact]
    public void ClosedCellsStopFollowingTheirPriceHoweverOftenTheyWereRefilled()
    {
        using var s = new ShopRun();
        ShopRun.Give(ShopRun.Crystal, 5000);
        var shop = s.Open();
        // Every tab refills the reused cells; the package view fills its own cell as well.
        foreach (var cat in new[] { Defines.ShopCategory.Package, Defines.ShopCategory.Goods, Defines.ShopCategory.Event, Defines.ShopCategory.Package })
            s.Category(cat);
        s.Buy(MailPack);
        var view = PopupManager.getPopup<PopupShop_ViewPackage>()!;
        s.Driver.Click("BtnCancel");
        s.Seconds(0.5f);
        var cells = shop.goodItemLst.Where(c => c.data is { pay_type: Defines.PayType.Item, pay_item_no: ShopRun.Crystal }).ToArray();
        Assert.All(cells, c => Assert.True(c.btnBuy.Interactable));
        Assert.True(view.item.btnBuy.Interactable);
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);

        // Spent elsewhere with the shop shut: no cell hears of it.
        ShopRun.Give(ShopRun.Crystal, -ShopRun.Count(ShopRun.Crystal));
        Assert.All(cells, c => Assert.True(c.btnBuy.Interactable));
        Assert.True(view.item.btnBuy.Interactable);
        // Open again, the cells show the price as it is and follow it once more.
        s.Open();
        Assert.All(shop.goodItemLst.Where(c => c.Node.ActiveInHierarchy && c.data?.pay_type == Defines.PayType.Item), c => Assert.False(c.btnBuy.Interactable));
        ShopRun.Give(ShopRun.Crystal, 5000);
        Assert.All(shop.goodItemLst.Where(c => c.Node.ActiveInHierarchy && c.data is { pay_type: Defines.PayType.Item, pay_item_no: ShopRun.Crystal }),
            c => Assert.True(c.btnBuy.Interactable));
    }

    [Fact]
    public void AnAdClosedEarlyGrantsNothingAndAWatchedOneGrantsThePack()
    {
        using var s = new ShopRun();
        s.Open();
        s.Buy(DailyAd);
        Assert.True(ShopRun.Showing<PopupShop_ViewGoods>());
        // An ad is no currency: the price says to watch one.
        Assert.Equal("광고 보기", s.Driver.ReadLabel("LblItemAmount"));
        Assert.Equal("", s.Driver.ReadLabel("LblItemAmount2"));
        var crystals = ShopRun.Count(ShopRun.Crystal);
        s.Driver.Click("BtnBuyCount");
        s.WatchAd(1);
        Assert.Equal(0, Data.Shop.getBuyCnt(DailyAd));
        Assert.Equal(crystals, ShopRun.Count(ShopRun.Crystal));
        Assert.True(ShopRun.Showing<PopupShop_ViewGoods>());
        s.Driver.Click("BtnBuyCount");
        s.WatchAd(4);
        s.CloseReward();
        Assert.Equal(1, Data.Shop.getBuyCnt(DailyAd));
        Assert.Equal(crystals + 30, ShopRun.Count(ShopRun.Crystal));
        Assert.False(ShopRun.Showing<PopupShop_ViewGoods>());
        Assert.True(s.Shows($"Goods{DailyAd}/SoldOut"));
    }
}
