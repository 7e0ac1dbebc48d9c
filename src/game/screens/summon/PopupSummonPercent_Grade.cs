using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Summon;

/// <summary>One grade of the rates: its caption and chance, then a line per item of the grade with the item's chance.</summary>
public sealed class PopupSummonPercent_Grade : Component
{
    const float HeaderHeight = 56, ItemHeight = 44;

    public Label lbGrade = null!, lbRatio = null!;
    public Node itemParent = null!;
    public readonly List<(Node row, Label grade, Label ratio)> itemLst = new();

    public void setData(InfoSummonItemGrade grade, InfoSummonItemPack? pack, List<InfoSummonItem> items)
    {
        lbGrade.Text = pack != null ? Strings.get(pack.summon_info_item_text_no) : "";
        lbRatio.Text = PopupSummonPercent.percent(grade.summon_grade_ratio);
        foreach (var line in itemLst) line.row.SetActive(false);
        for (int i = 0; i < items.Count; i++)
        {
            if (i >= itemLst.Count) itemLst.Add(Line(itemParent));
            var (row, name, ratio) = itemLst[i];
            row.SetActive(true);
            name.Text = items[i].summon_info_step_text_no > 0 ? Strings.get(items[i].summon_info_step_text_no) : ItemName(items[i].summon_item_no);
            ratio.Text = PopupSummonPercent.percent(items[i].ratio);
        }
    }

    // An item without a caption of its own in the rates reads as its name.
    static string ItemName(int itemNo) => Config.validItem(itemNo) ? Strings.get(Config.getInfoItem(itemNo).name_text_no) : "";

    static (Node, Label, Label) Line(Node parent)
    {
        var row = Kit.Row(Kit.Gap,
            Kit.Text(out var name, "", TextStyle.Body, HAlign.Left, "LblItem").Grow(),
            Kit.Text(out var ratio, "", TextStyle.Body, HAlign.Right, "LblItemRatio").Width(220)).Named("ItemRow").Height(ItemHeight);
        parent.AddChild(row);
        return (row, name, ratio);
    }

    public static Node Template()
    {
        var g = new PopupSummonPercent_Grade();
        var root = Kit.Column(4,
            Kit.Strip(Kit.Row(Kit.Gap,
                Kit.Text(out g.lbGrade, "", TextStyle.Heading, HAlign.Left, "LblGrade").Grow(),
                Kit.Text(out g.lbRatio, "", TextStyle.Good, HAlign.Right, "LblRatio").Width(240))).Height(HeaderHeight + 20),
            // The items' figures add up to the grade's 100 %, not to the whole draw's: the line over them says so.
            Kit.Text(Strings.get(SummonTexts.ShareOfGrade), TextStyle.Muted, HAlign.Right, "LblShare").Height(ItemHeight - 8),
            g.itemParent = Kit.Column(2).Named("Items"));
        g.itemParent.Get<Tovrin.Platform.UI.ColumnLayout>()!.Padding = new Tovrin.Platform.UI.Padding(40, 40, 0, 8);
        root.Named("Grade");
        root.Add(g);
        return root;
    }
}
