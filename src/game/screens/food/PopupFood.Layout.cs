/*
 * Builds the food window's node tree and registers the builder with PopupManager under the class's
 * name. Template creates two components, the window and its explanation panel, and the out
 * arguments store the built controls in their fields, which the rest of PopupFood and
 * PopupFoodExplain then fill. The food list and the recipe row start empty; their rows come later,
 * from onOpen and show.
 */
using Tovrin.Game.Screens.Food;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// The food screen's tree: the list of foods on the left with the re-roll line under it, and the chosen food's
// recipes in a well on the right.
public sealed partial class PopupFood
{
    /// <summary>
    /// Only the explanation panel has a fixed width here; the list column grows into what remains.
    /// </summary>
    const float ExplainWidth = 560, PictureSide = 150, FooterHeight = 100, DescriptHeight = 150, WaitWidth = 200;

    internal static void Register() => PopupManager.Register(nameof(PopupFood), Template);

    static Node Template()
    {
        var p = new PopupFood();
        var explain = new PopupFoodExplain();
        var root = Kit.Window(Strings.get(FoodTexts.Title), p.close,
            Kit.Row(Kit.Gap,
                Kit.Column(Kit.Gap,
                    Kit.List(out _, out p.itemParent, Kit.Gap, "Foods").Grow(),
                    Kit.Row(Kit.Gap,
                        Kit.Text(out p.lbRemainText, "", TextStyle.Body, HAlign.Left, "LblRemainText").Grow(),
                        Kit.Text(out p.lbRemainChangeRecipe, "", TextStyle.Good, HAlign.Right, "LblRemainChangeRecipe").Width(WaitWidth),
                        Kit.Button(out p.btnChangeRecipe, Strings.get(FoodTexts.Reroll), p.onBtnChangeRecipe, ButtonKind.Blue, "BtnChangeRecipe"),
                        Kit.Button(Strings.get(FoodTexts.Inventory), p.onBtnInventory, ButtonKind.Blue, "BtnInventory"))
                        .Height(FooterHeight)).Grow(),
                Kit.Well(Kit.Column(Kit.Gap,
                    Kit.Row(Kit.Gap,
                        Kit.Picture(out explain.image, "", "ExplainImage").Size(PictureSide, PictureSide),
                        Kit.Text(out explain.lbName, "", TextStyle.Heading, HAlign.Left, "LblExplainName").Grow()).Height(PictureSide),
                    Kit.Text(out explain.lbDescript, "", TextStyle.Body, HAlign.Left, "LblDescript").Height(DescriptHeight),
                    Kit.Text(Strings.get(FoodTexts.Recipes), TextStyle.Muted, HAlign.Left, "LblRecipes").Height(44),
                    Kit.Row(Kit.Gap, []).Named("Recipes").Height(Kit.CellSize)).Fill(Kit.Margin))
                    .Named("Explain").Width(ExplainWidth)).Grow());
        explain.image.PreserveAspect = true;
        explain.lbDescript.Wrap = true;
        // The recipe row is built inline, so it is fetched by name; renaming it in the tree alone
        // would leave itemParent null.
        explain.itemParent = root.FindDeep("Recipes")!;
        // The panel component sits on the well's node, so its hide switches off the whole right
        // side and leaves the list alone.
        p.explain = root.FindDeep("Explain")!.Add(explain);
        root.Add(p);
        return root;
    }
}
