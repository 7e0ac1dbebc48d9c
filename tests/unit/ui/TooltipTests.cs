/*
 * Clicks a reward cell's icon twice and checks that the tooltip opens with the item's title and
 * grade, then closes while the reward popup stays open.
 */
namespace Tovrin.Tests.UI;

public class TooltipTests
{
    public TooltipTests() => TestWorld.Reset();

    [Fact]
    public void TappingAnIconTwiceOpensThenClosesItsTooltip()
    {
        using var tables = new UiTables();
        using var ui = new UiHost();
        var popup = PopupManager.show<PopupReward>(PopupReward.TemplateName)!;
        popup.play([PopupReward.getInfo(UiTables.Staff, 1), PopupReward.getInfo(UiTables.Gold, 30)]);
        // Lets the cells finish popping in, since they start at scale 0.
        ui.Seconds(1);
        string staff = $"{PopupReward.TemplateName}/Panel/Strip/Items/{UIRewardItem.TemplateName}/Icon";
        ui.Driver.Click(staff);
        Assert.True(PoolUtil.valid(PopupTooltip.showingPopup));
        Assert.Equal("별무리 지팡이", ui.Driver.ReadLabel("PopupTooltip/Main/LblTitle"));
        Assert.Equal("영웅", ui.Driver.ReadLabel("PopupTooltip/Main/LblGrade"));
        ui.Look("popup-tooltip");
        ui.Driver.Click(staff);
        Assert.Null(PopupTooltip.showingPopup);
        Assert.Equal([popup], PopupManager.popups);
    }
}
