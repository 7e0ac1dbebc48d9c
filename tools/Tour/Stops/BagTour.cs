/*
 * Fills the bag, then pictures its delivery, food and stone tabs and both pages of the expansion
 * popup. Items go in before the bag is opened, and stay with the account for later stops. The
 * expansion popup is closed before the bag beneath it.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The bag: goods, food materials and stones, a tab each, and the stone bag's expansion.</summary>
sealed class BagTour : ITourStop
{
    public int Order => 610;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.bag_lobby_btn);
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.bag_delivery_btn);
        // Adds 4 for each table row, so an item named by two rows would end with 8 more.
        foreach (var row in Config.tableInfoDeliveryList.Values) Data.Item.addCount(row.delivery_item_no, 4);
        foreach (var row in Config.tableInfoFoodMaterial.Values) Data.Item.addCount(row.food_material_item_no, 7);
        Data.Item.addCount(Defines.ItemNo.gold, 6000);
        run.Host.Step(10);
        if (!d.Exists("BtnBag"))
        {
            d.Click("BtnMenu");
            run.Host.Step(30);
        }
        d.Click("BtnBag");
        run.WaitShown<PopupBag>(5, "the bag");
        run.Host.Step(40);
        take("bag-delivery");
        d.Click("BtnFood");
        run.Host.Step(20);
        take("bag-food");
        d.Click("BtnTalia");
        run.Host.Step(20);
        take("bag-talia");
        // The path names the stone tab's own panel, so that the click does not depend on BtnExtend
        // being a unique name.
        d.Click("PanelTalia/BtnExtend");
        run.Host.Step(40);
        take("bag-expand");
        d.Click("BtnRight");
        run.Host.Step(20);
        take("bag-expand-delivery");
        // Two popups are open, each with a close button of the same name; the popup's name in
        // front picks the right one.
        d.Click(nameof(PopupBagExpand) + "/" + UiNames.Close);
        run.Host.Step(30);
        d.Click("PopupBag/" + UiNames.Close);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupBag>() is not { IsActiveAndEnabled: true }, 5, "the bag to close");
        if (d.Exists("MenuSecondFloor")) d.Click("BtnMenu");
        run.Host.Step(30);
    }
}
