using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>One item of a goods pack.</summary>
public class InfoShopGoods
{
    public int no;
    public int shop_goods_pack_no;
    public int item_no;
    public InfiniteNumber item_amount;
}

/// <summary>How a goods pack is delivered: at once, or as a mail.</summary>
public class InfoShopGoodsPack
{
    public int no;
    public bool use_post;
    public int mail_title_text_no;
    public int mail_description_text_no;
    public uint expire_absolute_period;
    public int expire_period;
}

/// <summary>One offer of the shop.</summary>
public class InfoShopPack
{
    public int no;
    public Defines.ShopCategory shop_category_type;
    public int order;
    public int goods_text_no;
    public string goods_image = "";
    public Defines.SaleLimit limited_sale_type;
    public int limited_sale_count;
    public int next_shop_pack_no;
    public int shop_goods_pack_no;
    public Defines.ShopPopupType shop_popup_type;
    public Defines.PayType pay_type;
    public int pay_item_no;
    public InfiniteNumber pay_item_amount;
    public int goods_description_text_no;
    public string badge_icon_name = "";
}
