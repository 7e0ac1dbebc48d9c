using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.UI;

// What must stay on top stays there: the menu's floor over the battle's banner and timer, and a notice that a menu
// tap raises clear of the floor, readable beside it.
public class LayerOrderTests
{
    public LayerOrderTests() => TestWorld.Reset();

    [Fact]
    public void TheMenuFloorDrawsOverTheBattlePanelsAndItsNoticesStandClearOfIt()
    {
        using var run = new ScreenRun();
        run.Seconds(2);
        var d = run.Driver;
        d.Click("BtnMenu");
        var floor = d.Find("MenuSecondFloor")!;
        var ui = BattleDisplay.inst!;
        ui.timeAttack.Node.SetActive(true);
        ui.showAreaTitle(Data.Stage.mainContent!.currArea);
        run.Seconds(1.2f);
        run.Look("menu-over-banner");
        foreach (var battle in new[] { ui.areaTitle.Node, ui.timeAttack.Node, ui.loopCombat!.Node })
            Assert.True(DrawsOver(floor, battle), $"{battle.Name} draws over the menu's floor");

        d.Click("BtnRank/Lock");
        run.Seconds(0.5f);
        run.Look("menu-lock-notice");
        var bar = PopupManager.keyObjectMap[""].Node.FindDeep("Bar")!.Require<UiRect>().CanvasBounds;
        var panel = floor.Require<UiRect>().CanvasBounds;
        Assert.True(bar.Y >= panel.YMax || bar.YMax <= panel.Y, $"the lock's notice at {bar} lies on the menu's floor at {panel}");
    }

    // Whether a draws over b: canvases by their order, nodes of one canvas by the walk (first child behind).
    static bool DrawsOver(Node a, Node b)
    {
        var (ca, ia) = Place(a);
        var (cb, ib) = Place(b);
        if (ca == cb) return ia > ib;
        var (oa, ob) = (ca.Require<Canvas>().SortOrder, cb.Require<Canvas>().SortOrder);
        Assert.True(oa != ob, $"{ca.Name} and {cb.Name} share the order {oa}: they stack by when they came");
        return oa > ob;
    }

    static (Node canvas, int index) Place(Node n)
    {
        var canvas = n;
        while (canvas.Get<Canvas>() == null) canvas = canvas.Parent!;
        int i = 0, found = -1;
        void Walk(Node x)
        {
            if (x == n) found = i;
            i++;
            foreach (var c in x.Children) Walk(c);
        }
        Walk(canvas);
        return (canvas, found);
    }
}
