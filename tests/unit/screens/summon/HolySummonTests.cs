using Tovrin.Game.Screens.Summon;
using Tovrin.Game.UI;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Summon;

// The relic summon on the growth screen's relic tab, by real clicks on a new account.
[Collection("Config")]
public sealed class HolySummonTests
{
    [Fact]
    public void TheRelicButtonsReadAtTheirSizeAndADrawNamesEveryRelicItGave()
    {
        using var game = new SummonRun();
        var run = game.Run;
        var d = run.Driver;
        Data.OpenCondition.setUseable(ContentOpenCondType.char_grow_holyrelic_btn);
        Data.Item.setCount(SummonRun.Crystal, 1000);
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => d.Exists("Tab3"), 5, "the growth screen");
        d.Click("Tab3");
        run.Host.Step(30);
        SummonRun.Look(run, "holy-summon-tab");
        // In the tab's narrow column a long count ("10+1회 소환") still reads at the size of its price beside it.
        for (int i = 1; i <= 3; i++)
            Tovrin.Tests.UI.OneLine.Check(d.Find(SummonRun.Button(SummonCategory.Holy, i))!.FindDeep("LblSummonCnt")!.Require<Tovrin.Platform.Text.Label>());
        d.Click(SummonRun.Button(SummonCategory.Holy, 3));
        var result = SummonRun.WaitForReveal(run);
        run.Host.Step(30);
        SummonRun.Look(run, "holy-summon-result");
        Assert.NotEmpty(result.itemLst);
        Assert.All(result.itemLst, c =>
        {
            Assert.True(c.cell.Name.Node.ActiveInHierarchy, "a relic's cell shows its name");
            Assert.Equal(Strings.get(c.data!.name_text_no), c.cell.Name.Text);
        });
        run.Close();
    }
}
