/*
 * Checks the runtime data of dungeons: refilling tickets, the tally of one play, best scores and
 * the weighted boss score. The ticket tests open a StateScope at Noon, load a ticket with Load,
 * put the item counts in place with Set and then call the ticket. A ticket keeps no count of its
 * own; its entries are items in the shared Data.Item, so tickets using the same item see the same
 * count. Times are in ticks and come from the fixed clock.
 */
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.Values.Runtime;

[Collection("Config")]
public class DungeonDataTests
{
    const int Tickets = 4200, AdEntries = 4201;
    const long TicksPerSecond = 10_000_000;
    static readonly DateTime Noon = new(2026, 1, 6, 12, 0, 0);

    // Ticket 1: cap 5, period 600 s, two ad entries at most; ticket 2 has no cap.
    static DataTicket Load(int ticketNo = 1)
    {
        TableFixture.Load(
            ("item", $"no,item_type\n{Tickets},5\n{AdEntries},5"),
            ("content_ticket", $"no,ticket_item_no,ticket_ad_item_no,max_ticket,max_ticket_ad,duration_time\n1,{Tickets},{AdEntries},5,2,600\n2,{Tickets},0,0,0,600"));
        return new DataTicket(Config.getContentTicket(ticketNo));
    }

    /// <summary>
    /// Counts can be changed here by a difference, so this adds what is missing: going from 7 to 0
    /// adds -7.
    /// </summary>
    static void Set(int item, int count) => Data.Item.addCount(item, count - (int)Data.Item.getCount(item), true, false);

    /// <summary>
    /// From 5 to 4 the count leaves the cap and the period starts now. From 4 to 3 a period is
    /// already running, and restarting it would lose the time waited so far. From 6 to 5 the ticket
    /// is still full, so no period is needed.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    public void SpendingRestartsThePeriodOnlyWhenTheCountLeavesItsCap(int count, bool restarts)
    {
        using var scope = new StateScope(Noon);
        var ticket = Load();
        Set(Tickets, count);
        ticket.useCnt(1);
        Assert.Equal(count - 1, (int)ticket.getRemainCnt());
        Assert.Equal(restarts ? Noon.Ticks : 0, ticket.startedTime);
    }

    [Theory]
    [InlineData(3, 1250, 5, true)]    // two whole periods; the rest of the time is dropped
    [InlineData(3, 2000, 5, true)]    // three periods, held at the cap
    [InlineData(3, 600, 3, false)]    // not yet more than one period
    [InlineData(5, 5000, 5, false)]   // at the cap nothing refills
    public void RefillAddsWholePeriodsUpToTheCap(int count, int elapsedSeconds, int after, bool restarted)
    {
        using var scope = new StateScope(Noon);
        var ticket = Load();
        Set(Tickets, count);
        Set(AdEntries, 0);
        // The start lies in the past by the elapsed time. 1250 s holds two periods of 600 s, so 3
        // + 2 = 5; 2000 s holds three, and 3 + 3 is held at 5.
        long start = Noon.Ticks - elapsedSeconds * TicksPerSecond;
        ticket.startedTime = start;
        ticket.refill(Noon.Ticks);
        Assert.Equal(after, (int)ticket.getRemainCnt());
        Assert.Equal(restarted ? Noon.Ticks : start, ticket.startedTime);
        // A refill also brings the ad entries from 0 to their cap of 2; without a refill they stay
        // at 0.
        Assert.Equal(restarted ? 2 : 0, (int)Data.Item.getCount(AdEntries));
    }

    [Fact]
    public void ARefillSetsAdEntriesExactlyToTheirCapAndATicketWithoutCapNeverRefills()
    {
        using var scope = new StateScope(Noon);
        var ticket = Load();
        Set(Tickets, 0);
        Set(AdEntries, 7);
        ticket.fillCount(1);
        Assert.Equal(1, (int)ticket.getRemainCnt());
        // The ad entries are set and not added to, so a count above the cap comes down from 7 to
        // 2.
        Assert.Equal(2, (int)Data.Item.getCount(AdEntries));

        var uncapped = new DataTicket(Config.getContentTicket(2));
        uncapped.refill(Noon.Ticks);
        // Ticket 2 uses the same item as ticket 1, so it reads the 1 that was filled above.
        Assert.Equal(1, (int)uncapped.getRemainCnt());
        Assert.Equal(0, uncapped.startedTime);
    }

    [Fact]
    public void TheTallyCountsFromZeroAndStartsOverOnInit()
    {
        var play = new DataDungeonPlay();
        Assert.Equal(0, play.getKillCount(7));
        Assert.Equal(0, (int)play.getDropItemCnt(3001));
        play.addKillMon(7);
        play.addKillMon(7);
        play.addDropItem(3001, 5);
        play.addDropItem(3001, 6);
        play.addBonusItem(3002, 1);
        play.ant7Step = 4;
        Assert.Equal(2, play.getKillCount(7));
        Assert.Equal(11, (int)play.getDropItemCnt(3001));
        // Bonus items are tallied apart from reward items, so the 3002 added as a bonus does not
        // show here.
        Assert.Equal(0, (int)play.getRewardItemCnt(3002));
        play.init();
        Assert.Equal(0, play.getKillCount(7));
        Assert.Equal(0, (int)play.getBonusItemCnt(3002));
        // The step starts over at 1, not 0, which matches the first step in the score weight
        // sheet.
        Assert.Equal(1, play.ant7Step);
    }

    [Fact]
    public void AnAreaNeverPlayedHasNoBestScore()
    {
        var dungeon = new DataDungeon(new InfoDungeon(), new DataTicket(new InfoContentTicket()));
        dungeon.ant7MaxScore.Add(5, 1234);
        Assert.Equal(1234, (int)dungeon.ant7GetMaxScore(5));
        Assert.Equal(0, (int)dungeon.ant7GetMaxScore(6));
    }

    [Fact]
    public void TheBossModeScoreWeighsDamageByTheStepAndAStepWithoutWeightScoresNothing()
    {
        TableFixture.Load(("dungeon_anthill07_freyja_score_weight", "no,dungeon_area_stage_pack_no,step,score_weight\n1,70,1,1.5\n2,70,2,1.05"));
        using var scope = new StateScope(Noon);
        int refreshed = 0;
        StateHooks.ant7ScoreChanged = () => refreshed++;
        try
        {
            var play = new DataDungeonPlay();
            play.init();
            // The weight is looked up by area and step, so this has to equal the 70 in the sheet.
            // The first hit is at step 1: 1000 x 1.5 = 1500.
            play.idArea = 70;
            play.damageToMonster(1000);
            play.ant7Step = 2;
            play.damageToMonster(1000);            // the float factor truncates: 1000 x 1.05 gives 1049
            play.ant7Step = 3;
            play.damageToMonster(1000);
            Assert.Equal(1500 + 1049, (int)play.score);
            // The hit at step 3 adds no score but still calls the hook, so three hits give three
            // refreshes.
            Assert.Equal(3, refreshed);
        }
        finally { StateHooks.ant7ScoreChanged = null; }
    }
}
