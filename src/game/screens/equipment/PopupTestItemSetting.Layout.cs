using System.Globalization;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

// The panel's tree: page buttons along the top, the rows in a list, and the amount and setting buttons at the foot.
public sealed partial class PopupTestItemSetting
{
    const float PageWidth = 90, RowHeight = 52, NoWidth = 180, AmountWidth = 150;
    static readonly string[] Amounts = ["1", "10", "100", "1000", "10000", "1000000", "10000000000", "10000000000000", "-", "0"];

    /// <summary>The panel, hidden, with its component; the main display adds it in developer mode.</summary>
    public static Node Template()
    {
        var p = new PopupTestItemSetting();
        var root = Kit.Window("아이템 목록", p.close,
            Kit.Row(8).Named("Pages").Height(Kit.ButtonHeight * 0.7f),
            Kit.List(out _, out p.itemParent, 4, "ItemRows").Grow(),
            Kit.Row(8,
                [.. Amounts.Select(a => Kit.Button(a, () => { }, ButtonKind.Grey, "BtnAmount" + a).Size(AmountWidth, Kit.ButtonHeight * 0.7f))])
                .Height(Kit.ButtonHeight * 0.7f),
            Kit.Row(Kit.Gap,
                Kit.Text(out p.lbSettingValue, "0", TextStyle.Body, HAlign.Left, "LblSettingValue").Grow(),
                Kit.Text(out p.lbAddSubValue, "0", TextStyle.Body, HAlign.Left, "LblAddSubValue").Grow(),
                Kit.Button("초기화", p.onBtnSettingSub, ButtonKind.Grey, "BtnInit"),
                Kit.Button("설정", p.onBtnSetting, ButtonKind.Grey, "BtnSetting")).Height(Kit.ButtonHeight));
        p.pageParent = root.FindDeep("Pages")!;
        root.Add(p);
        return root.Hidden();
    }

    Button PageButton(int index)
    {
        var node = Kit.Button(out var button, (index + 1).ToString(CultureInfo.InvariantCulture), () => { }, ButtonKind.Blue,
            "Page" + (index + 1).ToString(CultureInfo.InvariantCulture)).Size(PageWidth, Kit.ButtonHeight * 0.7f);
        button.OnClick.AddListener(() => onBtnPage(button));
        pageParent.AddChild(node);
        return button;
    }

    Node Row(int index)
    {
        var row = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Text("", TextStyle.Body, HAlign.Left, "LblNo").Width(NoWidth),
            Kit.Text("", TextStyle.Body, HAlign.Left, "LblName").Grow())).Named("Row" + index.ToString(CultureInfo.InvariantCulture));
        Kit.Clickable(row, () => onBtnItem(row));
        return row.Height(RowHeight);
    }
}
