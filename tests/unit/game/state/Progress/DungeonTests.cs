/*
 * Checks how Data.Dungeon builds its dungeon states from the tables, writes them to a
 * ServerDataValue, reads them back and turns the fifth anthill's rewards into player stats. Login
 * prepares the clock, then the tables, then calls init, which needs both in place. Round trips go
 * through saveTest, a fresh init and load, so that values seen afterwards can only come from the
 * document. The state is static, which is why the tests dispose their scope.
 */
using Tovrin.Tests.Game.Tables;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Game.State.Progress;

// The shipped dungeon rows: anthills 1 and 3 share ticket 1, the others have one each.
[Collection("Config")]
public class DungeonTests
{
    static StateScope Login()
    {
        var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        // Dungeons and tickets come from the shipped tables; the small inline tables make the sums
        // and groupings predictable. Attribute rewards 1 and 2 raise the same stat by 100 and 50,
        // and challenge reward 31 names pack 9, which has no row.
        TableFixture.Load(TableFixture.Source("dungeon_pack"), TableFixture.Source("content_ticket"),
            ("dungeon_anthill05_attribute_reward", "no,stat_no,stat_amount\n1,1,100\n2,1,50\n3,1,7"),
            ("challenge_reward_pack", "no,dungeon_anthill07_stage_pack_no\n1,701\n2,702"),
            ("challenge_reward", "no,challenge_reward_pack_no,challenge_step,req_score\n11,1,1,100\n12,1,2,200\n21,2,1,100\n31,9,1,100"));
        Data.Dungeon.init();
        return scope;
    }

    [Fact]
    public void InitBuildsOneStatePerDungeonSharingTicketsAndGroupsChallengesByStagePack()
    {
        using var scope = Login();
        Assert.Equal(7, Data.Dungeon.dungeonMap.Count);
        Assert.Same(Data.Dungeon.getDungeonData(CT.dungeon_anthill_01)!.ticket, Data.Dungeon.getDungeonData(CT.dungeon_anthill_03)!.ticket);
        Assert.NotSame(Data.Dungeon.getDungeonData(CT.dungeon_anthill_01)!.ticket, Data.Dungeon.getDungeonData(CT.dungeon_anthill_02)!.ticket);
        Assert.Null(Data.Dungeon.getDungeonData(CT.Main));
        // The list is found by stage pack number, not by reward pack number: stage 701 belongs to
        // pack 1, which owns rewards 11 and 12.
        Assert.Equal(new[] { 11, 12 }, Data.Dungeon.getChallengeData(701)!.Select(c => c.config.no));
        Assert.Null(Data.Dungeon.getChallengeData(999));   // a reward whose pack is missing joins no list
    }

    [Fact]
    public void SaveThenLoadKeepsEveryDungeonFieldAndReadsTheSpecialFieldsOnlyForTheirDungeon()
    {
        using var scope = Login();
        var a1 = Data.Dungeon.getDungeonData(CT.dungeon_anthill_01)!;
        (a1.maxClearStep, a1.maxTryStep, a1.ant1_3MaxItem, a1.useSkillSet, a1.played, a1.currStep) = (4, 5, 3005, true, true, 5);
        // The count is too large for a 64-bit integer, so it must be saved as text without losing
        // digits.
        a1.maxReward.Add(new DataReward { itemNo = 3001, count = InfiniteNumber.parse("1000000000000000000000000000000") });
        a1.ticket.startedTime = 638_000_000_000_000_000;
        var a7 = Data.Dungeon.getDungeonData(CT.dungeon_anthill_07)!;
        a7.ant7MaxScore[701] = 12345;
        (a7.ant7LastPlayStagePackNo, a7.ant7MaxClearStagePack) = (702, 701);
        // Step 2 deliberately holds reward 3, so a load that confused the step with the reward
        // number would be noticed.
        Data.Dungeon.getDungeonData(CT.dungeon_anthill_05)!.clearInfo[2] = Config.tableDungeonAnt5AttReward[3];
        Data.Dungeon.getChallengeData(701)![1].state = 2;

        var doc = new ServerDataValue();
        Data.Dungeon.saveTest(doc);
        Assert.Equal(7, doc.dungeon.dungeon.Count);
        // Rewards 11, 12 and 21 are written. Reward 31 joined no list, so it has no state to save.
        Assert.Equal(3, doc.dungeon.challenge.Count);
        var rec3 = doc.dungeon.dungeon.Single(d => d.id == (int)CT.dungeon_anthill_03);
        Assert.Equal(638_000_000_000_000_000, rec3.ticketStartTime);      // the shared ticket is written in both
        // Fields of anthill 7 and 5 found in another dungeon's record are not read.
        var rec2 = doc.dungeon.dungeon.Single(d => d.id == (int)CT.dungeon_anthill_02);
        // Planted in the second anthill's record to prove that load looks at the dungeon before it
        // reads these fields.
        rec2.ant7MaxScore.Add(new OwnCount { id = 701, cnt = "99" });
        rec2.clrInfo.Add(new OwnDungeonReward { step = 1, idAttReward = 1 });
        doc.dungeon.dungeon.Add(new OwnDungeon { id = 99, maxClrStep = 9 });  // no such dungeon
        // Stage 701 has no reward 77, so this entry must leave the two real states alone.
        doc.dungeon.challenge.Add(new OwnChallenge { areaNo = 701, rewardNo = 77, state = 1 });

        // Rebuilding the states first wipes what was set above, including the ticket time.
        Data.Dungeon.init();
        Data.Dungeon.load(doc);
        a1 = Data.Dungeon.getDungeonData(CT.dungeon_anthill_01)!;
        // The current step was 5 but is not restored: it starts again at 1, while the best steps
        // and flags return.
        Assert.Equal((4, 5, 3005, true, true, 1), (a1.maxClearStep, a1.maxTryStep, a1.ant1_3MaxItem, a1.useSkillSet, a1.played, a1.currStep));
        Assert.Equal("1000000000000000000000000000000", a1.maxReward.Single().count.ToString());
        Assert.Equal(638_000_000_000_000_000, a1.ticket.startedTime);
        a7 = Data.Dungeon.getDungeonData(CT.dungeon_anthill_07)!;
        Assert.Equal(12345, (int)a7.ant7GetMaxScore(701));
        Assert.Equal((702, 701), (a7.ant7LastPlayStagePackNo, a7.ant7MaxClearStagePack));
        Assert.Equal(3, Data.Dungeon.getDungeonData(CT.dungeon_anthill_05)!.clearInfo[2].no);
        var a2 = Data.Dungeon.getDungeonData(CT.dungeon_anthill_02)!;
        Assert.Empty(a2.ant7MaxScore);
        Assert.Empty(a2.clearInfo);
        // Only the second challenge was changed, so the order also shows that states are matched
        // to the right rewards.
        Assert.Equal(new[] { 0, 2 }, Data.Dungeon.getChallengeData(701)!.Select(c => c.state));
    }

    [Fact]
    public void TheFifthAnthillsRewardsAddOneSummedContributionThatARefreshReplaces()
    {
        using var scope = Login();
        // The hero is never passed to Data.Dungeon; the contribution reaches it through shared
        // state, so the value before loading is kept for comparison.
        var hero = new PlayerStat();
        var before = hero.MaxHp;
        var doc = new ServerDataValue();
        doc.dungeon.dungeon.Add(new OwnDungeon
        {
            id = (int)CT.dungeon_anthill_05,
            clrInfo = { new OwnDungeonReward { step = 1, idAttReward = 1 }, new OwnDungeonReward { step = 2, idAttReward = 2 },
                new OwnDungeonReward { step = 3, idAttReward = 404 } },    // a reward the tables lack is skipped
        });
        Data.Dungeon.load(doc);
        // Load applies the rewards by itself: 100 for step 1 plus 50 for step 2 on the same stat.
        Assert.Equal(150, (int)(hero.MaxHp - before));
        // A refresh must replace the earlier contribution. If it added a second one, the
        // difference would be 300.
        Data.Dungeon.refreshStat();
        Assert.Equal(150, (int)(hero.MaxHp - before));
        Assert.Equal(2, Data.Dungeon.getDungeonData(CT.dungeon_anthill_05)!.clearInfo.Count);
    }
}
