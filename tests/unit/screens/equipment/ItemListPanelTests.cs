using Tovrin.Game.Screens.Equipment;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Tests.Screens.Equipment;

// The developer's item list, laid into the running game as a test build would: pages of a hundred rows, and nothing
// in the game that opens it.
[Collection("Config")]
public sealed class ItemListPanelTests
{
    [Fact]
    public void ItPagesThroughEveryItemAndNothingInTheGameOpensIt()
    {
        using var e = new EquipmentRun();
        Assert.Null(e.Driver.Find("ItemRows"));
        var root = UIEffects.inst!.Node.AddChild(PopupTestItemSetting.Template());
        var panel = root.Require<PopupTestItemSetting>();
        panel.open();
        e.Seconds(0.2f);
        Assert.True(PopupTestItemSetting.isShow);

        var items = Config.tableInfoItem.Values.ToList();
        Assert.Equal(items.Count / PopupTestItemSetting.RowsPerPage + 1, panel.pageCnt);
        Assert.Equal(Math.Min(100, items.Count), panel.itemLst.Count(r => r.ActiveSelf));
        Assert.Equal(items[0].no.ToString(System.Globalization.CultureInfo.InvariantCulture), e.Driver.ReadLabel("Row0/Row/LblNo"));
        Assert.Equal(Strings.get(items[0].name_text_no), e.Driver.ReadLabel("Row0/Row/LblName"));

        // The last page holds the rest; its rows past the end are hidden.
        e.Driver.Click("Page" + panel.pageCnt);
        int rest = items.Count - (panel.pageCnt - 1) * PopupTestItemSetting.RowsPerPage;
        Assert.Equal(rest, panel.itemLst.Count(r => r.ActiveSelf));
        Assert.Same(items[^1], panel.itemMap[panel.itemLst[rest - 1]]);

        // Its amount buttons change nothing.
        var counts = items.Select(i => Tovrin.Game.State.Data.Item.getCount(i.no)).ToList();
        e.Driver.Click("BtnAmount1000");
        e.Driver.Click("BtnSetting");
        Assert.Equal(counts, items.Select(i => Tovrin.Game.State.Data.Item.getCount(i.no)).ToList());

        e.Driver.Click(UiNames.Close);
        Assert.False(PopupTestItemSetting.isShow);
        Assert.False(root.ActiveSelf);
    }
}
