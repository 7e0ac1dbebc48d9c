namespace Tovrin.Tests.Screens.Shop;

/// <summary>
/// A whole game on a new account, in the main stages, with the shop a click away.
/// </summary>
public sealed class ShopRun : ScreenRun
{
    public const int Crystal = (int)Defines.ItemNo.crystal, Gold = (int)Defines.ItemNo.gold, EquipScroll = 3003, ArcaneScroll = 3004;

    public PopupShop Open()
    {
        // The shop's button is on the menu's second floor.
        if (!Driver.Exists("BtnShop"))
        {
            Driver.Click("BtnMenu");
            Seconds(0.5f);
        }
        Driver.Click("BtnShop");
        Run.Host.WaitUntil(() => IsOpen, 5, "the shop");
        Seconds(0.5f);
        return PopupManager.getPopup<PopupShop>()!;
    }

    public bool IsOpen => PopupManager.getPopup<PopupShop>() is { IsActiveAndEnabled: true };

    /// <summary>Taps a category's tab.</summary>
    public void Category(Defines.ShopCategory cat)
    {
        Driver.Click("Cat" + ((int)cat).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Seconds(0.3f);
    }

    /// <summary>Turns the wheel over the goods, a notch at a time, until the named cell shows whole in the list.</summary>
    public void Reveal(string cell) => Driver.ScrollIntoView("GoodsList", cell);

    /// <summary>Taps a pack's price, after the cells' click interval has passed.</summary>
    public void Buy(int packNo)
    {
        Seconds(1.1f);
        Reveal($"Goods{packNo}");
        Driver.Click($"Goods{packNo}/{(Config.getShopPacks(packNo).pay_type == Defines.PayType.AD ? "BtnBuyAD" : "BtnBuy")}");
        Seconds(0.3f);
    }

    /// <summary>Plays the rewarded ad now showing for so many seconds and closes it by its close button.</summary>
    public void WatchAd(float seconds)
    {
        Run.Host.WaitUntil(() => Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
        Seconds(seconds);
        Driver.Click(AdPlaceholder.CloseName);
        Run.Host.WaitUntil(() => !Driver.Exists(AdPlaceholder.CloseName), 5, "the ad to close");
        Seconds(0.3f);
    }

    public bool Shows(string name) => Driver.Exists(name);
}
