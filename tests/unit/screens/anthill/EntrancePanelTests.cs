using Tovrin.Game.Screens.Anthill;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Tests.Online;
using Check = Tovrin.Game.Screens.Anthill.PopupDungeonAntMainEntrance.EntranceCheck;

namespace Tovrin.Tests.Screens.Anthill;

// The entrance panel alone, on the popup layer of a whole game, bound to the real tickets of the tables: the first
// anthill's (five that refill hourly, two ad tickets) and the fourth's (one that never refills).
[Collection("Config")]
public sealed class EntrancePanelTests : IDisposable
{
    const int Pass = 3005, AdPass = 3035, FourthPass = 3022;
    readonly GameFixture fx = new();
    readonly GameRun run;
    readonly List<Check> taps = new();
    readonly List<(InfiniteNumber, InfiniteNumber)> refreshes = new();
    bool mayEnter = true;
    PopupDungeonAntMainEntrance panel = null!;

    public EntrancePanelTests()
    {
        run = fx.Start();
        run.EnterGame();
    }

    DataTicket Ticket(int no) => Data.Dungeon.ticketMap[no];

    void Bind(int ticketNo)
    {
        if (panel == null)
        {
            var node = PopupManager.inst!.Node.AddChild(PopupDungeonAntMainEntrance.Template(out panel).Place(new(0.5f, 0.5f)));
            node.SetAsLastSibling();
        }
        panel.setData(Ticket(ticketNo), taps.Add, (a, b) => refreshes.Add((a, b)), () => mayEnter);
        run.Host.Step(2);
    }

    // The refill period starts now, so the game's own refill leaves the counts as set.
    void Own(int itemNo, int count)
    {
        Data.Item.setCount(itemNo, count);
        foreach (var t in Data.Dungeon.ticketMap.Values) t.startedTime = GlobalTime.ticks;
    }

    string CountText => run.Driver.ReadLabel("LblTicketCount");

    [Theory]
    // ordinary, ad, ad removal owned -> count text, caption, ad mark, skip mark, enabled, what a tap reports
    [InlineData(5, 0, false, "5/5", true, false, false, true, Check.OK)]
    [InlineData(2, 2, false, "2/5", true, false, false, true, Check.OK)]
    [InlineData(0, 2, false, "2/2", false, true, false, true, Check.OK_AD)]
    [InlineData(0, 2, true, "2/2", false, false, true, true, Check.OK_AD)]
    [InlineData(0, 0, true, "0/5", true, false, false, false, null)]
    public void TheCountsChooseHowARunIsPaid(int pass, int ad, bool adRemoved, string text, bool caption, bool adMark, bool skipMark,
        bool enabled, Check? tap)
    {
        Own(Pass, pass);
        Own(AdPass, ad);
        if (adRemoved) Data.Item.ADRemove = true;
        Bind(1);
        Assert.Equal(text, CountText);
        Assert.Equal(caption, panel.lbTextEntrance.Node.ActiveInHierarchy);
        Assert.Equal(adMark, run.Driver.Exists("AdIcon"));
        Assert.Equal(skipMark, run.Driver.Exists("AdSkipIcon"));
        Assert.Equal(enabled, !panel.btnEntrance.LooksDisabled);
        // The owner hears the ad count only while the ad tickets pay.
        Assert.Equal((InfiniteNumber)pass, refreshes[^1].Item1);
        Assert.Equal((InfiniteNumber)(pass == 0 ? ad : 0), refreshes[^1].Item2);
        // A greyed button still takes the tap, so that its owner can say why: it hands on the failed count.
        run.Driver.Click("BtnEntrance");
        Assert.Equal([tap ?? Check.Fail_Count], taps);
    }

    [Fact]
    public void TheRefillCountsDownBelowTheCapAndHidesAtIt()
    {
        Own(Pass, 4);
        Bind(1);
        Assert.True(run.Driver.Exists("LblRemainTime"));
        Assert.Equal("01:00:00", run.Driver.ReadLabel("LblRemainTime"));
        run.Host.Step(60 * 3);
        Assert.Matches(@"^00:59:5[67]$", run.Driver.ReadLabel("LblRemainTime"));
        // Within a second of a ticket coming back the panel sees the full count.
        Own(Pass, 5);
        run.Host.Step(61);
        Assert.False(run.Driver.Exists("LblRemainTime"));
        Assert.Equal("5/5", CountText);
        // A refill longer than a day shows only the hours within the day.
        Own(Pass, 0);
        Ticket(1).startedTime = GlobalTime.ticks + (24 + 2) * 3600 * TimeSpan.TicksPerSecond;
        run.Host.Step(61);
        Assert.Matches(@"^0[23]:\d\d:\d\d$", run.Driver.ReadLabel("LblRemainTime"));
    }

    [Fact]
    public void ATicketThatNeverRefillsReadsOutOfOneAndShowsNoCountdown()
    {
        Own(FourthPass, 0);
        Bind(4);
        Assert.Equal("0/1", CountText);
        Assert.False(run.Driver.Exists("LblRemainTime"));
        Assert.True(panel.btnEntrance.LooksDisabled);
        Assert.Equal(Check.Fail_Count, panel.CheckEntrance());
        Own(FourthPass, 1);
        run.Host.Step(61);
        Assert.Equal("1/1", CountText);
        Assert.False(panel.btnEntrance.LooksDisabled);
        // The owner's selection closes the door whatever the counts.
        mayEnter = false;
        run.Host.Step(61);
        Assert.True(panel.btnEntrance.LooksDisabled);
    }

    [Fact]
    public void ABindingAgainReplacesTheRefreshAndClosingStopsIt()
    {
        Own(Pass, 3);
        Bind(1);
        Bind(1);
        refreshes.Clear();
        run.Host.Step(60 * 3 + 5);
        Assert.Equal(3, refreshes.Count);
        panel.onClose();
        refreshes.Clear();
        run.Host.Step(60 * 3);
        Assert.Empty(refreshes);
    }

    public void Dispose()
    {
        run.Dispose();
        fx.Dispose();
    }
}
