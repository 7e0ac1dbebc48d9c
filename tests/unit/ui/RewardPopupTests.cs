/*
 * Plays the reward popup and the currency confirmation popup in a headless UI and checks how cells
 * animate, how they are ordered and how often a click on OK counts. Each test creates UiTables
 * before UiHost, because the UiTables constructor resets the test world and the host has to be
 * built on the result. Animations are moved on by stepping frames, so a check holds for the moment
 * reached by the steps before it.
 */
namespace Tovrin.Tests.UI;

public class RewardPopupTests
{
    public RewardPopupTests() => TestWorld.Reset();

    /// <summary>
    /// The amounts cover the three label forms checked below: 1500 gets a thousands separator, 1
    /// leaves the label empty and 2 is shown plainly.
    /// </summary>
    static PopupReward.EffectInfo[] ThreeRewards =>
        [PopupReward.getInfo(UiTables.Gold, 1500), PopupReward.getInfo(UiTables.Crystal, 1), PopupReward.getInfo(UiTables.Staff, 2)];

    [Fact]
    public void CellsPopInOneByOneAndTheButtonClosesOnce()
    {
        using var tables = new UiTables();
        using var ui = new UiHost();
        var popup = PopupManager.show<PopupReward>(PopupReward.TemplateName)!;
        popup.play(ThreeRewards);
        Assert.All(popup.itemLst, c => Assert.Equal(0, c.Node.LocalScale.X));
        // With the opening stretch, the n-th cell starts at 0.1 × n s and has landed 0.2 s later.
        var started = new float?[3];
        var landed = new float?[3];
        // One second is enough for the last cell, which starts at 0.3 s and lands at about 0.5 s.
        for (float t = 0; t < 1; t += 1 / 60f)
        {
            ui.Step();
            for (int i = 0; i < 3; i++)
            {
                float s = popup.itemLst[i].Node.LocalScale.X;
                // The ??= keeps the first frame in which the cell is visible; later frames leave
                // the time alone.
                if (s > 0) started[i] ??= t;
                if (started[i] != null && Math.Abs(s - 1) < 0.001f) landed[i] ??= t;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            // For the third cell (i = 2) the start must fall between 0.28 and 0.34 s.
            Assert.InRange(started[i]!.Value, 0.1f * (i + 1) - 0.02f, 0.1f * (i + 1) + 0.04f);
            Assert.InRange(landed[i]!.Value - started[i]!.Value, 0.18f, 0.23f);
        }
        Assert.Equal(["1,500", "", "2"], popup.itemLst.Select(c => c.count.Text));
        ui.Look("popup-reward");

        ui.Driver.Click($"{PopupReward.TemplateName}/Panel/Footer/{UiNames.Ok}");
        ui.Driver.Click($"{PopupReward.TemplateName}/Panel/Footer/{UiNames.Ok}");
        ui.Seconds(0.2f);
        Assert.False(PoolUtil.valid(popup));
        Assert.Empty(PopupManager.popups);
        Assert.Empty(UIEffects.effects);
    }

    [Fact]
    public void GreyedCellsComeFirstAndStayStill()
    {
        using var tables = new UiTables();
        using var ui = new UiHost();
        var popup = PopupManager.show<PopupReward>(PopupReward.TemplateName)!;
        popup.play2(ThreeRewards, [PopupReward.getInfo(UiTables.Gold, 5), PopupReward.getInfo(UiTables.Staff, 1)]);
        // The child order is what the player sees. It is read before close, which hands the cells
        // back.
        var order = popup.itemParent.Children.Select(n => n.Get<UIRewardItem>()!).ToList();
        Assert.Equal(popup.itemDimLst.Concat(popup.itemLst), order);
        // Checked before any frame has run: greyed cells have full size at once, while normal
        // cells start at 0.
        Assert.All(popup.itemDimLst, c => Assert.Equal(1, c.Node.LocalScale.X));
        ui.Seconds(1);
        popup.close();
        // Handed back, a greyed cell is white again for its next user.
        Assert.All(order, c => Assert.Equal(Tovrin.Platform.Graphics.Color.White, c.icon.icon.Color));
    }

    [Fact]
    public void ADoubleClickOnACostsOkPaysOnce()
    {
        using var tables = new UiTables();
        using var ui = new UiHost();
        Data.Item.setCount(UiTables.Gold, 1000);
        var popup = PopupManager.show<PopupCurrencyOKCancel>()!;
        popup.play([PopupReward.getInfo(UiTables.Gold, 100)]);
        popup.setCloseOK(() => Data.Item.addCount(UiTables.Gold, -100));
        ui.Step(5);
        Assert.Equal(130, popup.itemLst[0].Node.Get<Tovrin.Platform.UI.UiRect>()!.Width);
        ui.Look("popup-currency");
        string ok = $"{nameof(PopupCurrencyOKCancel)}/Panel/Footer/{UiNames.Ok}";
        ui.Driver.Click(ok);
        ui.Driver.Click(ok);
        ui.Seconds(0.3f);
        // 1000 - 100 = 900; a second payment from the second click would leave 800.
        Assert.Equal(900, (int)Data.Item.getCount(UiTables.Gold));
        Assert.False(PoolUtil.valid(popup));

        // A new opening takes a new answer.
        var again = PopupManager.show<PopupCurrencyOKCancel>()!;
        again.play([PopupReward.getInfo(UiTables.Gold, 100)]);
        again.setCloseOK(() => Data.Item.addCount(UiTables.Gold, -100));
        ui.Step();
        ui.Driver.Click(ok);
        ui.Seconds(0.3f);
        // 900 - 100 = 800. A popup still remembering its first answer would ignore this click and
        // leave 900.
        Assert.Equal(800, (int)Data.Item.getCount(UiTables.Gold));
    }
}
