/*
 * Checks purchases from payment to delivery: gold or a watched ad pays for a pack, and its goods
 * go to the inventory or into a mail. Login loads the tables, resets shop and mail, and installs
 * FakeServices, which logs its calls and answers an ad at once, so a purchase is finished when buy
 * returns. The tests then compare item counts, mails, buy counts and quest counts. The last test
 * follows the buy counts through load, period resets and a save.
 */
using Tovrin.Tests.Game.Tables;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tests.Game.State.Progress;

// Pack 1: weekly, 50 gold (3001) for goods pack 10 (100 crystals 3002 and 2 tickets 3005), then pack 2.
// Pack 2: monthly, an ad for goods pack 20 (sent by mail, 720 hours). Pack 3: never reset, an ad for goods pack 30
// (by mail, no end).
[Collection("Config")]
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// The services and the notice hook are static, so they are removed here and a later test does
    /// not call into this one.
    /// </summary>
    public void Dispose()
    {
        Data.Shop.services = null;
        StateHooks.showNotice = null;
    }

    sealed class FakeServices(AdResult result) : IShopServices
    {
        public readonly List<string> calls = new();
        public void showDim() => calls.Add("dim");
        public void hideDim() => calls.Add("undim");
        /// <summary>
        /// The result is given inside the call, before showAd returns, so a test has no answer to
        /// wait for.
        /// </summary>
        public void showAd(Action<AdResult> onResult)
        {
            calls.Add("ad");
            onResult(result);
        }
    }

    static StateScope Login(AdResult ad = AdResult.Reward)
    {
        var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        TableFixture.Load(new GlobalSettingData { ItemNoADRemove = 3099 },
            ("item", "no,item_type\n3001,1\n3002,1\n3005,1\n3099,1"),
            ("shop_pack", "no,limited_sale_type,next_shop_pack_no,shop_goods_pack_no,pay_type,pay_item_no,pay_item_amount\n1,2,2,10,2,3001,50\n2,3,0,20,1,0,0\n3,4,0,30,1,0,0"),
            ("shop_goods_pack", "no,use_post,mail_title_text_no,mail_description_text_no,expire_absolute_period,expire_period\n10,FALSE,0,0,0,0\n20,TRUE,5,6,0,720\n30,TRUE,7,8,0,0"),
            ("shop_goods", "no,shop_goods_pack_no,item_no,item_amount\n1,10,3002,100\n2,10,3005,2\n3,20,3002,9\n4,30,3005,1"));
        Data.Shop.init();
        Data.Mail.init();
        Data.Shop.services = new FakeServices(ad);
        return scope;
    }

    /// <summary>
    /// Each read calls addData again, so a test reads it once and keeps the result. The value 10
    /// matches the goods pack of pack 1, not the number of the shop pack.
    /// </summary>
    static DataQuestCount PurchaseQuest => Data.Quest.addData(new iInfoQuest { quest_type = QT.purchase_shop, count_rule = 1, value_1 = 10 });

    [Fact]
    public void BuyingSeveralAtOnceMultipliesGoodsAndPriceAndCountsOneQuestPurchase()
    {
        using var scope = Login();
        var quest = PurchaseQuest;
        Data.Quest.activeCountData(quest);
        Data.Item.addCount(3001, 200, true, false);
        int completed = 0;
        Data.Shop.buy(Config.getShopPacks(1), 3, false, () => completed++);
        // Three purchases cost 3 x 50 = 150 of 200 gold, leaving 50, and give 3 x 100 crystals and
        // 3 x 2 tickets.
        Assert.Equal((50, 300, 6), ((int)Data.Item.getCount(3001), (int)Data.Item.getCount(3002), (int)Data.Item.getCount(3005)));
        Assert.Equal(3, Data.Shop.getBuyCnt(1));
        Assert.Equal(1u, quest.count);
        Assert.Equal(1, completed);

        // Too little gold: a notice, and nothing granted, spent or counted.
        var notices = new List<string>();
        StateHooks.showNotice = (icon, _) => notices.Add(icon);
        // Two would cost 100 with 50 left. The completion callback must not run either, so
        // completed stays at 1.
        Data.Shop.buy(Config.getShopPacks(1), 2, false, () => completed++);
        Assert.Equal(new[] { "lobby_icon12" }, notices);
        Assert.Equal((50, 3, 1), ((int)Data.Item.getCount(3001), Data.Shop.getBuyCnt(1), completed));
        // The refused purchase also takes the dim away again; otherwise the screen would stay
        // covered.
        Assert.Equal(new[] { "dim", "undim", "dim", "undim" }, ((FakeServices)Data.Shop.services!).calls);
    }

    [Theory]
    [InlineData(AdResult.Reward, false, true)]
    [InlineData(AdResult.FailPlay, false, false)]
    [InlineData(AdResult.FailLoad, true, true)]        // ad removal owned: no ad is played
    public void AnAdPackIsGrantedByMailAfterAWatchedAdOrAtOnceWithAdRemoval(AdResult result, bool adRemoval, bool granted)
    {
        using var scope = Login(result);
        if (adRemoval) Data.Item.addCount(3099, 1, true, false);
        Data.Shop.buy(Config.getShopPacks(2), 1, true, null);
        var calls = ((FakeServices)Data.Shop.services!).calls;
        // With ad removal owned the fake would answer FailLoad, so a grant in that case shows the
        // ad was skipped, not that its result was ignored.
        Assert.Equal(!adRemoval, calls.Contains("ad"));
        Assert.Equal(granted ? 1 : 0, Data.Mail.mailLst.Count);
        Assert.Equal(granted ? 1 : 0, Data.Shop.getBuyCnt(2));
        if (!granted) return;
        var mail = Data.Mail.mailLst[0];
        // The date is packed as two digits each for year, month, day, hour and minute: 6 January
        // 2026 12:00 plus 720 hours, or 30 days, is 5 February 12:00, so 2602051200.
        Assert.Equal((5, 6, 2602051200u, false), (mail.title_text_no, mail.desc_text_no, mail.expire_date, mail.iscache));  // 720 hours on
        Assert.Equal(9, (int)mail.itemLst.Single().amount);
    }

    [Fact]
    public void APeriodResetClearsOnlyItsPacksAndTheSaveHoldsOnlyPacksEverBought()
    {
        using var scope = Login();
        Data.Shop.buy(Config.getShopPacks(2), 1, false, null);
        Data.Shop.buy(Config.getShopPacks(3), 1, false, null);
        // The second mail is from pack 3, whose period is 0, and 0 as a date means it does not
        // expire.
        Assert.Equal(0u, Data.Mail.mailLst[1].expire_date);
        var doc = new ServerDataValue();
        doc.shop.buyCnt.Add(new OwnShopBuyCount { id = 1, cnt = 4 });
        // The document knows only pack 1, yet the counts of packs 2 and 3 from the purchases above
        // are kept: load adds to the counts without clearing them.
        Data.Shop.load(doc);
        Data.Shop.clearBuyCnt(Defines.SaleLimit.Week);
        Assert.Equal((0, 1, 1), (Data.Shop.getBuyCnt(1), Data.Shop.getBuyCnt(2), Data.Shop.getBuyCnt(3)));
        Data.Shop.clearBuyCnt(Defines.SaleLimit.Month);
        Data.Shop.saveTest(doc);
        // A reset sets a count to 0 but keeps its entry, so packs 2 and 1 are still written. The
        // old row with 4 is replaced, not kept beside the new one.
        Assert.Equal(new[] { (2, 0), (3, 1), (1, 0) }, doc.shop.buyCnt.Select(e => (e.id, e.cnt)));
        // Pack 1 names pack 2 as its next pack; this map holds the link in the other direction.
        Assert.Same(Config.getShopPacks(1), Data.Shop.beforeLinkMap[2]);
    }
}
