namespace Tovrin.Game.Screens.Shop;

/// <summary>The text numbers of the shop screen and its two detail views.</summary>
public static class ShopTexts
{
    public const int Cancel = 2, Close = 11016, Title = 11010, Buy = 11011, WatchAd = 11012, Free = 11013, Contents = 11014,
        ResetDay = 11051, ResetWeek = 11052, ResetMonth = 11053, SoldOutForGood = 11054,
        SoldOut = 11100, LimitDay = 11761, LimitWeek = 11762, LimitMonth = 11763, LimitAll = 11764, Count = 11765;
}
