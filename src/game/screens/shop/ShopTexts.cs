using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Shop;

/// <summary>The text numbers of the shop screen and its two detail views.</summary>
public static class ShopTexts
{
    public const int Cancel = 2, Close = 11016, Title = 11010, Buy = 11011, WatchAd = 11012, Free = 11013, Contents = 11014,
        ResetDay = 11051, ResetWeek = 11052, ResetMonth = 11053, SoldOutForGood = 11054,
        SoldOut = 11100, LimitDay = 11761, LimitWeek = 11762, LimitMonth = 11763, LimitAll = 11764, Count = 11765;

    /// <summary>The tab texts follow the category numbers: 11001 for the first category, 11007 for the last with a tab.</summary>
    const int CategoryBase = 11000;

    public static string Format(int textNo, params object[] args) =>
        Strings.Format(textNo, args);

    /// <summary>The name of a category's tab; a category without one shows no name.</summary>
    public static string category(Defines.ShopCategory cat) => cat switch
    {
        >= Defines.ShopCategory.Event and <= Defines.ShopCategory.Secret => Strings.get(CategoryBase + (int)cat),
        _ => "",
    };

    /// <summary>What is left of a pack's sale limit, as "daily 2/3"; no limit shows nothing.</summary>
    public static string limit(InfoShopPack pack, int bought)
    {
        int textNo = pack.limited_sale_type switch
        {
            Defines.SaleLimit.Day => LimitDay,
            Defines.SaleLimit.Week => LimitWeek,
            Defines.SaleLimit.Month => LimitMonth,
            Defines.SaleLimit.All => LimitAll,
            _ => 0,
        };
        return textNo == 0 ? "" : Format(textNo, pack.limited_sale_count - bought, pack.limited_sale_count);
    }

    /// <summary>When a sold-out pack comes back, or that it never does.</summary>
    public static string soldOut(InfoShopPack pack) => pack.limited_sale_type switch
    {
        Defines.SaleLimit.Day => Format(ResetDay, Config.settings?.resetHour ?? 0),
        Defines.SaleLimit.Week => Format(ResetWeek, Config.settings?.resetHour ?? 0),
        Defines.SaleLimit.Month => Format(ResetMonth, Config.settings?.resetHour ?? 0),
        Defines.SaleLimit.All => Strings.get(SoldOutForGood),
        _ => "",
    };
}
