using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Shop;

/// <summary>The words the shop makes from its rows: a category's tab name, a pack's sale limit and when it comes back.</summary>
public static class ShopLabels
{
    /// <summary>The tab texts follow the category numbers: 11001 for the first category, 11007 for the last with a tab.</summary>
    const int CategoryBase = 11000;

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
            Defines.SaleLimit.Day => ShopTexts.LimitDay,
            Defines.SaleLimit.Week => ShopTexts.LimitWeek,
            Defines.SaleLimit.Month => ShopTexts.LimitMonth,
            Defines.SaleLimit.All => ShopTexts.LimitAll,
            _ => 0,
        };
        return textNo == 0 ? "" : Strings.Format(textNo, pack.limited_sale_count - bought, pack.limited_sale_count);
    }

    /// <summary>
    /// When the limits of a set of packs come back, each kind of limit once, in the order day, week, month
    /// ("매일 5시 초기화 · 매주 월요일 5시 초기화"); packs without a returning limit add nothing.
    /// </summary>
    public static string resets(IEnumerable<InfoShopPack> packs)
    {
        var kinds = packs.Select(p => p.limited_sale_type).Where(t => t is Defines.SaleLimit.Day or Defines.SaleLimit.Week or Defines.SaleLimit.Month)
            .Distinct().Order();
        return string.Join("  ·  ", kinds.Select(t => soldOut(new InfoShopPack { limited_sale_type = t })));
    }

    /// <summary>When a sold-out pack comes back, or that it never does.</summary>
    public static string soldOut(InfoShopPack pack) => pack.limited_sale_type switch
    {
        Defines.SaleLimit.Day => Strings.Format(ShopTexts.ResetDay, Config.settings?.resetHour ?? 0),
        Defines.SaleLimit.Week => Strings.Format(ShopTexts.ResetWeek, Config.settings?.resetHour ?? 0),
        Defines.SaleLimit.Month => Strings.Format(ShopTexts.ResetMonth, Config.settings?.resetHour ?? 0),
        Defines.SaleLimit.All => Strings.get(ShopTexts.SoldOutForGood),
        _ => "",
    };
}
