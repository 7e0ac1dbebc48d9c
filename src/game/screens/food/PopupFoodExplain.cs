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
        for (int i = 0; i < recipes.Count; i++)
        {
            if (i >= itemLst.Count) itemLst.Add(itemParent.AddChild(PopupFoodExplainItem.Template()).Require<PopupFoodExplainItem>());
            itemLst[i].Node.SetActive(true);
            itemLst[i].setData(recipes[i].req_item_no, recipes[i].req_item_amount, recipes[i].use_item_sub_image);
        }
        for (int i = recipes.Count; i < itemLst.Count; i++) itemLst[i].Node.SetActive(false);
    }

    public void hide() => Node.SetActive(false);
}
