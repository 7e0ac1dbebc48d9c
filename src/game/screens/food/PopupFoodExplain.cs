/*
 * Fills the explanation panel from a food's table entry whenever PopupFood picks a food, with one
 * ingredient cell for each recipe of that food. The cells are kept in itemLst between calls.
 */
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The panel beside the list that tells what a food is and every ingredient it may ask for.</summary>
public sealed class PopupFoodExplain : Component
{
    public Image image = null!;
    public Label lbName = null!, lbDescript = null!;
    public Node itemParent = null!;
    public readonly List<PopupFoodExplainItem> itemLst = new();
    public InfoFoodPack? data;

    public void show(InfoFoodPack pack)
    {
        data = pack;
        Node.SetActive(true);
        image.Sprite = ResManager.FoodImage(pack.food_icon_image);
        lbName.Text = Strings.get(pack.food_name_text_no);
        lbDescript.Text = Strings.get(pack.food_info_text_no);
        var recipes = Config.getFoodRecipes(pack.no);
        // Amounts and pictures come from the recipe table, not from the food's current recipe, so
        // a re-roll does not change this panel.
        Rows.Show(itemLst, recipes, Rows.Under<PopupFoodExplainItem>(itemParent, PopupFoodExplainItem.Template),
            (row, recipe) => row.setData(recipe.req_item_no, recipe.req_item_amount, recipe.use_item_sub_image));
    }

    /// <summary>
    /// Switches off the component's own node; show switches it on again before filling it.
    /// </summary>
    public void hide() => Node.SetActive(false);
}
