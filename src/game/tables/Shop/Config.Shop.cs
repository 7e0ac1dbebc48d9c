/*
 * Loads the three shop sheets and answers lookups for offers, goods packs and goods. An offer
 * (InfoShopPack) names a goods pack by shop_goods_pack_no; that number finds both the delivery
 * record in infoShopGoodPack and the list of items in infoShopGoodFromGoodsPack. Offers are also
 * listed by category, in the order set while parsing. loadInfoShop has to run before any getter.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Shop packs by category in ascending order, what they cost, and the goods they grant.
public static partial class Config
{
    /// <summary>A pack without an order sorts last.</summary>
    public const int ShopOrderLast = int.MaxValue;

    /// <summary>
    /// Keyed by shop_goods_pack_no, so one purchase can grant several items.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoShopGoods>> infoShopGoodFromGoodsPack = new();
    public static readonly OrderedMap<int, InfoShopPack> infoShopPack = new();
    /// <summary>
    /// Holds the same InfoShopPack objects as infoShopPack, so a change made through one table
    /// shows in the other.
    /// </summary>
    public static readonly OrderedMap<Defines.ShopCategory, List<InfoShopPack>> infoShopPackFromCat = new();
    public static readonly OrderedMap<int, InfoShopGoodsPack> infoShopGoodPack = new();

    /// <summary>
    /// The three parsers do not read each other's tables, so their order is free; the category
    /// lists are built inside parseInfoShopPack itself.
    /// </summary>
    static partial void loadInfoShop()
    {
        parseInfoShopGoods(sheet("shop_goods"));
        parseInfoShopPack(sheet("shop_pack"));
        parseInfoShopGoodPack(sheet("shop_goods_pack"));
    }

    static void parseInfoShopGoods(FieldMap data)
    {
        // Without this, a second load would append the same goods to the existing lists and double
        // what a pack grants.
        infoShopGoodFromGoodsPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var g = new InfoShopGoods
            {
                no = data.getInt(i, "no", 0),
                shop_goods_pack_no = data.getInt(i, "shop_goods_pack_no", 0),
                item_no = data.getInt(i, "item_no", 0),
                item_amount = data.getInfinite(i, "item_amount", 0),
            };
            // Rows for packs 7, 9 and 7 give two lists: two goods under 7 and one under 9.
            addToList(infoShopGoodFromGoodsPack, g.shop_goods_pack_no, g);
        }
    }

    // Packs go in ascending order, by number and into their category's list; equal orders keep sheet order.
    static void parseInfoShopPack(FieldMap data)
    {
        // The last argument sorts by order. Offers with order 20, none and 10 come out as 10, 20
        // and none, because the missing one reads as ShopOrderLast.
        fill(infoShopPack, data, (d, i) => new InfoShopPack
        {
            no = d.getInt(i, "no", 0),
            shop_category_type = Defines.toShopCategory(d.getStr(i, "shop_category_type")),
            order = d.getInt(i, "order", ShopOrderLast),
            goods_text_no = d.getInt(i, "goods_text_no", 0),
            goods_image = d.getStr(i, "goods_image"),
            limited_sale_type = Defines.toSaleLimit(d.getStr(i, "limited_sale_type")),
            limited_sale_count = d.getInt(i, "limited_sale_count", 0),
            next_shop_pack_no = d.getInt(i, "next_shop_pack_no", 0),
            shop_goods_pack_no = d.getInt(i, "shop_goods_pack_no", 0),
            shop_popup_type = Defines.toShopPopupType(d.getStr(i, "shop_popup_type")),
            pay_type = Defines.toPayType(d.getStr(i, "pay_type")),
            pay_item_no = d.getInt(i, "pay_item_no", 0),
            pay_item_amount = d.getInfinite(i, "pay_item_amount", 0),
            goods_description_text_no = d.getInt(i, "goods_description_text_no", 0),
            badge_icon_name = d.getStr(i, "badge_icon_name"),
        }, p => p.no, p => p.order);
        // Emptied first, since the loop below only adds and a reload would otherwise list each
        // offer twice.
        infoShopPackFromCat.Clear();
        // Walks the sorted table rather than the sheet rows, which is how each category list gets
        // its order. It must stay after the fill.
        foreach (var p in infoShopPack.Values) addToList(infoShopPackFromCat, p.shop_category_type, p);
    }

    static void parseInfoShopGoodPack(FieldMap data) => fill(infoShopGoodPack, data, (d, i) => new InfoShopGoodsPack
    {
        no = d.getInt(i, "no", 0),
        use_post = d.getBool(i, "use_post"),
        mail_title_text_no = d.getInt(i, "mail_title_text_no", 0),
        mail_description_text_no = d.getInt(i, "mail_description_text_no", 0),
        expire_absolute_period = d.getUint(i, "expire_absolute_period", 0),
        expire_period = d.getInt(i, "expire_period", 0),
    }, p => p.no);

    /// <summary>
    /// Returns the stored list itself, so copy it before changing it.
    /// </summary>
    public static List<InfoShopGoods> getShopGoods(int goodsPackNo) => infoShopGoodFromGoodsPack[goodsPackNo];
    public static InfoShopGoodsPack getShopGoodsPack(int goodsPackNo) => infoShopGoodPack[goodsPackNo];
    /// <summary>
    /// This overload takes an offer number and returns a single offer; a plain integer argument
    /// always selects it over the category overload.
    /// </summary>
    public static InfoShopPack getShopPacks(int packNo) => infoShopPack[packNo];
    /// <summary>
    /// A category gets a list only when some offer belongs to it, so ask for categories that are
    /// known to have offers.
    /// </summary>
    public static List<InfoShopPack> getShopPacks(Defines.ShopCategory cat) => infoShopPackFromCat[cat];
}
