/*
 * Drives the food screen from the main display and back, with one picture before and one after
 * cooking is started. The ingredients go straight into the item data, while the screen itself is
 * worked through the driver's clicks.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The food screen: a new food, then cooked from its recipe with its time running.</summary>
sealed class FoodTour : ITourStop
{
    const int Ingredients = 50;

    public int Order => 610;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        d.Click("BtnFood");
        run.WaitShown<PopupFood>(5, "the food screen");
        run.Host.Step(30);
        take("food");
        var food = Data.SysBuff.buffFood.Values.First();
        // The recipes are looked up by the same food number that ends the button name clicked
        // below, so the ingredients match that button.
        foreach (var r in Config.getFoodRecipes(food.config.no)) Data.Item.addCount(r.req_item_no, Ingredients, false);
        run.Host.Step(30);
        d.Click("BtnActive" + food.config.no);
        run.Host.Step(90);
        take("food-cooking");
        d.Click(UiNames.Close);
        run.WaitGone<PopupFood>(5, "the food screen to close");
        run.Host.Step(30);
    }
}
