using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

/// <summary>How a rewarded video ad ended; None is the empty result slot. Callers are told only Reward or FailPlay.</summary>
public enum AdResult { None = 0, Reward = 1, FailLoad = 2, FailPlay = 3, FailLoadTime = 4 }

/// <summary>What a purchase asks of the screens and the ads service (the wait dim and the rewarded ad; the start-up installs them).</summary>
public interface IShopServices
{
    void showDim();
    void hideDim();
    /// <summary>Plays a rewarded ad; the result arrives later on the main thread.</summary>
    void showAd(Action<AdResult> onResult);
}

public static partial class Data
{
    /// <summary>How often each shop pack was bought, the pack chains, and the purchase itself for ad and item prices.</summary>
    public static class Shop
    {
        public const string NoticeIconShort = "lobby_icon12";
        public const int TextNotEnough = 15451;
        public const int TextAdFailed = 19904;
        public const int TextSentByMail = 8203;

        public static readonly OrderedMap<int, int> buyCountMap = new();
        public static readonly OrderedMap<int, InfoShopPack> beforeLinkMap = new();
        public static IShopServices? services;

        public static void init()
        {
            buyCountMap.Clear();
            beforeLinkMap.Clear();
            foreach (var pack in Config.infoShopPack.Values)
                if (pack.next_shop_pack_no > 0) beforeLinkMap[pack.next_shop_pack_no] = pack;
        }

        public static void load(ServerDataValue doc)
        {
            foreach (var e in doc.shop.buyCnt) buyCountMap[e.id] = e.cnt;
        }

        public static void saveTest(ServerDataValue doc)
        {
            doc.shop.buyCnt.Clear();
            foreach (var (id, cnt) in buyCountMap) doc.shop.buyCnt.Add(new OwnShopBuyCount { id = id, cnt = cnt });
        }

        public static void setNoti()
        {
            foreach (var pack in Config.infoShopPack.Values.ToArray()) ContentNoti.check_shop_goods(pack);
        }

        /// <summary>The reset of one sale period; packs that never reset (and unlimited ones) are not named by the timer.</summary>
        public static void clearBuyCnt(Defines.SaleLimit clearType)
        {
            foreach (var pack in Config.infoShopPack.Values.ToArray())
            {
                if (pack.limited_sale_type != clearType) continue;
                if (buyCountMap.ContainsKey(pack.no)) buyCountMap[pack.no] = 0;
                ContentNoti.check_shop_goods(pack);
            }
        }

        public static void addBuyCnt(int shopPackNo) => buyCountMap[shopPackNo] = getBuyCnt(shopPackNo) + 1;

        public static int getBuyCnt(int shopPackNo) => buyCountMap.TryGetValue(shopPackNo, out int c) ? c : 0;

        static void notice(string icon, int textNo) => StateHooks.showNotice?.Invoke(icon, Strings.get(textNo));

        /// <summary>Buys the pack <paramref name="multiple"/> times at once, for its item price or an ad.</summary>
        public static void buy(InfoShopPack info, int multiple, bool showReward, Action? onComplete)
        {
            services?.showDim();
            switch (info.pay_type)
            {
                case Defines.PayType.Item:
                    if (Item.getCount(info.pay_item_no) < info.pay_item_amount * multiple)
                    {
                        services?.hideDim();
                        notice(NoticeIconShort, TextNotEnough);
                        return;
                    }
                    buyAfter(info, multiple, showReward, onComplete);
                    return;
                case Defines.PayType.AD:
                    if (Item.ADRemove)
                    {
                        buyAfter(info, multiple, showReward, onComplete);
                        return;
                    }
                    void onAd(AdResult result)
                    {
                        services?.hideDim();
                        if (result == AdResult.Reward) buyAfter(info, multiple, showReward, onComplete);
                        else notice("", TextAdFailed);
                    }
                    if (services == null) onAd(AdResult.FailLoad);
                    else services.showAd(onAd);
                    return;
                default:
                    // Nothing is sold without a price kind.
                    services?.hideDim();
                    return;
            }
        }

        /// <summary>Grants a purchase that has been paid for or earned, then takes an item price.</summary>
        public static void buyAfter(InfoShopPack info, int multiple, bool showReward, Action? onComplete)
        {
            services?.hideDim();
            var goodsPack = Config.getShopGoodsPack(info.shop_goods_pack_no);
            Quest.addCount(Config.QuestType.purchase_shop, goodsPack.no, 0);
            var goods = Config.getShopGoods(info.shop_goods_pack_no);
            if (goodsPack.use_post)
            {
                var items = goods.Select(g => new DataMailItem { itemNo = g.item_no, amount = g.item_amount * multiple }).ToArray();
                Mail.makeMail(goodsPack.mail_title_text_no, goodsPack.mail_description_text_no,
                    Mail.expiryOf(goodsPack.expire_period, goodsPack.expire_absolute_period), false, items);
                if (showReward) notice("", TextSentByMail);
            }
            else
                ItemProcess.processIgnoreLimit(goods.Select(g => new DataItemReward(g.item_no, g.item_amount * multiple)).ToList(), showReward);

            if (info.pay_type == Defines.PayType.Item) Item.addCount(info.pay_item_no, -(info.pay_item_amount * multiple), true, false);
            for (int i = 0; i < multiple; i++) addBuyCnt(info.no);
            onComplete?.Invoke();
            ContentNoti.check_shop_goods(info);
            if (info.next_shop_pack_no >= 1) ContentNoti.check_shop_goods(Config.getShopPacks(info.next_shop_pack_no));
            StateHooks.savePlayerDataLocal?.Invoke();
        }
    }
}
