using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// A developer's panel that pages through the item table, a hundred rows a page, each with its number and name. Only
/// developer mode shows the main display's button that opens it; its window's close button closes it. Its amount
/// and setting buttons change nothing: the panel lists, it grants no item and changes no state.
/// </summary>
public sealed partial class PopupTestItemSetting : Component
{
    public const int RowsPerPage = 100;
    static readonly Color OddRow = new(0.75f, 0.75f, 0.78f);

    /// <summary>True while any panel is open.</summary>
    public static bool isShow;

    public Node itemParent = null!, pageParent = null!;
    public readonly List<Node> itemLst = new();
    public readonly Dictionary<Node, InfoItem> itemMap = new();
    public List<InfoItem>? itemInfoLst;
    public int pageCnt;
    public readonly List<Button> btns = new();
    public Label lbSettingValue = null!, lbAddSubValue = null!;
    public int currItemNo;
    public InfiniteNumber currCount, settingValue, addSubValue;
    public InfoItem? currentInfo;

    public void open()
    {
        isShow = true;
        Node.SetActive(true);
        if (itemInfoLst == null) FirstOpening();
        onBtnPage(btns[0]);
    }

    void FirstOpening()
    {
        itemInfoLst = [.. Config.tableInfoItem.Values];
        // A count that is a whole number of pages still gets a last, empty page.
        pageCnt = itemInfoLst.Count / RowsPerPage + 1;
        for (int j = 0; j < pageCnt; j++)
        {
            if (j == btns.Count) btns.Add(PageButton(j));
            btns[j].Node.SetActive(true);
        }
        for (int j = pageCnt; j < btns.Count; j++) btns[j].Node.SetActive(false);
        for (int i = 0; i < RowsPerPage; i++) itemLst.Add(itemParent.AddChild(Row(i)).Hidden());
    }

    public void onBtnPage(Button btn)
    {
        int p = btns.IndexOf(btn);
        itemMap.Clear();
        int i = 0;
        for (; RowsPerPage * p + i < itemInfoLst!.Count && i < RowsPerPage; i++)
        {
            var row = itemLst[i];
            var info = itemInfoLst[RowsPerPage * p + i];
            row.SetActive(true);
            row.FindDeep("LblNo")!.Get<Label>()!.Text = info.no.ToString(CultureInfo.InvariantCulture);
            row.FindDeep("LblName")!.Get<Label>()!.Text = info.name_text_no > 0 ? Strings.get(info.name_text_no) : "";
            itemMap[row] = info;
            row.Get<Image>()!.Color = i % 2 == 0 ? Color.White : OddRow;
            row.Get<Button>()!.Interactable = true;
        }
        for (; i < itemLst.Count; i++) itemLst[i].SetActive(false);
    }

    public void close()
    {
        isShow = false;
        Node.SetActive(false);
    }

    // The row and amount handlers: a row or an amount pressed changes no count and no state.
    public void onBtnItem(Node obj) { }
    public void onBtn(Button btn) { }
    public void onBtnSetting() { }
    public void onBtnSettingSub() { }
    public void refreshCurrCount() { }
}
