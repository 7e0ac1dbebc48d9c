/*
 * Runs Rules.SubImages alone on three small sheets and compares its full list of problems, so a
 * missed row and a wrongly reported one both fail.
 */
using Tovrin.Tools.Check;

namespace Tovrin.Tests.Tools;

// The rules on the pictures one sheet asks of another.
public partial class CheckRulesTests
{
    [Fact]
    public void ARowThatShowsAnItemsSecondPictureNeedsTheItemToHaveOne()
    {
        var items = S("item", "no,image,sub_image", "3001,icon_item_3001,", "3003,icon_item_3003,", "3004,icon_item_3004,icon_item_3004_b");
        // Row 1 asks for item 3001 with FALSE, so its empty sub_image goes unreported; the food
        // sheet asks with TRUE.
        var offline = S("offline_battle_reward", "no,reward_item_no,use_item_sub_image", "1,3001,FALSE", "2,3003,TRUE", "3,3004,TRUE");
        var food = S("buff_food_recipe", "no,req_item_no,use_item_sub_image", "1,3001,TRUE");
        Assert.Equal([
            "offline_battle_reward.csv:2: use_item_sub_image: item 3003 has no sub_image, so its picture would be empty",
            "buff_food_recipe.csv:1: use_item_sub_image: item 3001 has no sub_image, so its picture would be empty"],
            Only(Rules.SubImages, items, offline, food));
    }
}
