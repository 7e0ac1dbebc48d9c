using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

// Rules on the pictures a row asks of another sheet.
public static partial class Rules
{
    // Rows that show an item by its second picture, and the column naming the item.
    static readonly (string Sheet, string Item)[] SubImageUsers = [("offline_battle_reward", "reward_item_no"), ("buff_food_recipe", "req_item_no")];

    // A row that asks for an item's second picture when the item has none shows an empty frame.
    public static void SubImages(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("item", out var items)) return;
        var withSubImage = new HashSet<int>();
        for (int row = 0; row < items.Rows; row++)
            if (items.Cell("sub_image", row).Length > 0 && CheckedSheet.Whole(items.Cell("no", row)) is int no) withSubImage.Add(no);
        foreach (var (name, column) in SubImageUsers)
        {
            if (!sheets.TryGetValue(name, out var sheet)) continue;
            for (int row = 0; row < sheet.Rows; row++)
                if (sheet.Cell("use_item_sub_image", row).Equals("TRUE", StringComparison.OrdinalIgnoreCase)
                    && CheckedSheet.Whole(sheet.Cell(column, row)) is int item && !withSubImage.Contains(item))
                    problems.Add(sheet.File, row + 1, $"use_item_sub_image: item {item} has no sub_image, so its picture would be empty");
        }
    }
}
