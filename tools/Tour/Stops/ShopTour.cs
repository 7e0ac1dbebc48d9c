/*
 * Buys one chain pack in the shop, then opens a goods item and a package only to picture them,
 * leaving both by the cancel button. The crystals are added before the shop opens so that the pack
 * can be paid for. Waits on named elements show that a view has opened, and fixed steps let it
 * settle.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The shop: a pack bought through its contents view moves its chain on, the goods tab, the quantity slider and the package view.</summary>
sealed class ShopTour : ITourStop
{
    /// <summary>
    /// The last three are goods numbers that complete element names, so 104 gives "Goods104" and
    /// its buy button "Goods104/BtnBuy".
    /// </summary>
    const int TourCrystals = 2000, ChainFirst = 104, Scrolls = 301, Outfit = 211;

    public int Order => 400;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.Item.addCount(Defines.ItemNo.crystal, TourCrystals);
        if (!d.Exists("BtnShop"))
        {
            d.Click("BtnMenu");
            run.Host.Step(30);
        }
        d.Click("BtnShop");
        run.Host.WaitUntil(() => d.Exists($"Goods{ChainFirst}"), 5, "the shop");
        run.Host.Step(30);
        take("shop");
        run.Host.Step(70);
        // A pack paid in gems shows what it holds first; its own buy pays.
        d.Click($"Goods{ChainFirst}/BtnBuy");
        run.Host.WaitUntil(() => d.Exists("Item/BtnBuy"), 5, "the chain pack's contents");
        run.Host.Step(70);
        take("shop-chain-view");
        // This second buy button, inside the contents view, makes the purchase; the one in the
        // list only opened the view.
        d.Click("Item/BtnBuy");
        run.Host.Step(60);
        take("shop-bought");
        // The reward popup has to go before the picture of the moved chain and the click on the
        // next tab.
        CloseReward(run);
        take("shop-chain-moved");
        // The category's numeric value completes the tab's name, so the cast to int is needed; the
        // enum member's own name would not match.
        d.Click("Cat" + (int)Defines.ShopCategory.Goods);
        run.Host.WaitUntil(() => d.Exists($"Goods{Scrolls}"), 5, "the goods tab");
        run.Host.Step(70);
        take("shop-goods");
        d.Click($"Goods{Scrolls}/BtnBuy");
        run.Host.WaitUntil(() => d.Exists("BtnBuyCount"), 5, "the goods view");
        run.Host.Step(30);
        take("shop-slider");
        d.Click("BtnCancel");
        run.Host.Step(30);
        d.Click("Cat" + (int)Defines.ShopCategory.Package);
        run.Host.Step(70);
        d.Click($"Goods{Outfit}/BtnBuy");
        run.Host.WaitUntil(() => d.Exists("ContentList"), 5, "the package view");
        run.Host.Step(30);
        take("shop-package");
        d.Click("BtnCancel");
        run.Host.Step(30);
        d.Click(UiNames.Close);
        run.WaitGone<PopupShop>(5, "the shop to close");
        // The menu's second floor may still be unfolded if the shop was reached through it, and
        // this click folds it away.
        if (d.Exists("MenuSecondFloor")) d.Click("BtnMenu");
        run.Host.Step(30);
    }

    /// <summary>
    /// Returns at once when no reward popup is active, so it can be called whether or not the
    /// purchase raised one.
    /// </summary>
    static void CloseReward(GameRun run)
    {
        if (PopupManager.getPopup<PopupReward>() is not { IsActiveAndEnabled: true }) return;
        run.Driver.Click(UiNames.Ok);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupReward>() is not { IsActiveAndEnabled: true }, 5, "the reward popup to close");
    }
}
