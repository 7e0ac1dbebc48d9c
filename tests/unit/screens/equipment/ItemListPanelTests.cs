using Tovrin.Game.Screens.Equipment;
using Tovrin.Platform.Text;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Equipment;

// The developer's item list, reached as a developer reaches it: developer mode in the data folder's settings file
// puts a button on the main display that opens it. A player's display has no such button.
[Collection("Config")]
public sealed class ItemListPanelTests : WholeGameTests
{
    // The data folder's copy of the settings file holds only the switch; the rest comes from the shipped file.
    void DevMode(bool on)
    {
        Directory.CreateDirectory(fx.DataRoot);
        File.WriteAllText(Path.Combine(fx.DataRoot, AppSettings.FileName), $"{{ \"DevMode\": {(on ? "true" : "false")} }}");
    }

    [Fact]
    public void InDeveloperModeItsButtonPagesThroughEveryItemAndClosesIt()
    {
        DevMode(true);
        using var run = fx.Start();
        run.EnterGame();
        var d = run.Driver;
        Assert.False(d.Exists("ItemRows"));
        d.Click(UIManager.TestButtonName);
        run.Host.Step(6);
        Assert.True(PopupTestItemSetting.isShow);
        var panel = UIManager.inst!.testItemPanel!;

        var items = Config.tableInfoItem.Values.ToList();
        Assert.Equal(items.Count / PopupTestItemSetting.RowsPerPage + 1, panel.pageCnt);
        Assert.Equal(Math.Min(100, items.Count), panel.itemLst.Count(r => r.ActiveSelf));
        Assert.Equal(items[0].no.ToString(System.Globalization.CultureInfo.InvariantCulture), d.ReadLabel("Row0/Row/LblNo"));
        Assert.Equal(Strings.get(items[0].name_text_no), d.ReadLabel("Row0/Row/LblName"));

        // The last page holds the rest; its rows past the end are hidden.
        d.Click("Page" + panel.pageCnt);
        int rest = items.Count - (panel.pageCnt - 1) * PopupTestItemSetting.RowsPerPage;
        Assert.Equal(rest, panel.itemLst.Count(r => r.ActiveSelf));
        Assert.Same(items[^1], panel.itemMap[panel.itemLst[rest - 1]]);

        // Its amount buttons change nothing.
        var counts = items.Select(i => Tovrin.Game.State.Data.Item.getCount(i.no)).ToList();
        d.Click("BtnAmount1000");
        d.Click("BtnSetting");
        Assert.Equal(counts, items.Select(i => Tovrin.Game.State.Data.Item.getCount(i.no)).ToList());

        // Its own close button puts it away; the main display's button brings it back at the first page, with the
        // rows it made the first time.
        d.Click(UiNames.Close);
        Assert.False(PopupTestItemSetting.isShow);
        Assert.False(panel.Node.ActiveSelf);
        d.Click(UIManager.TestButtonName);
        run.Host.Step(6);
        Assert.True(PopupTestItemSetting.isShow);
        Assert.Equal(PopupTestItemSetting.RowsPerPage, panel.itemLst.Count);
        Assert.Same(items[0], panel.itemMap[panel.itemLst[0]]);
        d.Click(UiNames.Close);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(null)]
    public void APlayersDisplayHasNoDeveloperControls(bool? setting)
    {
        if (setting is { } on) DevMode(on);
        using var run = fx.Start();
        run.EnterGame();
        Assert.True(UIManager.inst!.screenArea.ActiveSelf);
        Assert.Null(UIManager.inst.objTest);
        Assert.Null(run.Driver.Find(UIManager.TestButtonName));
        Assert.Null(run.Driver.Find("ItemRows"));
    }
}
