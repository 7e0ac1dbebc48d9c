/*
 * Plays a whole game through AnthillRun and checks that the anthill's settings, attribute popup
 * and challenge rewards agree with the static game data behind them. A test seeds Data, walks from
 * the list to a kind and on to one of its buttons, then clicks nodes by name and reads back both
 * the nodes and Data. Rows that decide where the challenge popup opens are seeded before the click
 * that opens it. Data and Config are shared by the whole process, so the Config collection keeps
 * these tests from running beside others in it.
 */
using Tovrin.Game.Screens.Anthill;

namespace Tovrin.Tests.Screens.Anthill;

// The battle settings of a kind, its attribute popup and the seventh's challenge rewards, by real clicks.
[Collection("Config")]
public sealed class AnthillSettingsTests
{
    const int Crystal = 3002;

    /// <summary>
    /// Follows one path through the first kind: toggle its own skill set on, change set and stance,
    /// roll attributes, close again. The order matters, because the stance click writes to
    /// whichever set the click before it selected.
    /// </summary>
    [Fact]
    public void TheSettingsChooseTheKindsOwnSetAndStanceWithoutTouchingTheMainStagesAndRollItsAttributes()
    {
        using var s = new AnthillRun();
        var d = AnthillRun.Dungeon(1);
        AnthillRun.Own(Crystal, 10_000);
        s.Open();
        s.Kind(1);
        s.Driver.Click("BtnSetting");
        Assert.True(s.Driver.Exists("Setting"));
        s.Driver.Click("TgUseSkill");
        Assert.True(d.useSkillSet);
        // Slot groups are looked up by content type. Had the kind been handed the main stages'
        // group, the clicks below would change the player's ordinary skills too.
        var own = Data.Skill.getSlotgroup(d.config.content_type);
        Assert.NotSame(Data.Skill.getSlotgroup(Defines.ContentType.Main), own);
        s.Driver.Click("Set2");
        // Node names count sets from one and currentIdx from zero, so Set2 is index 1.
        Assert.Equal(1, own.currentIdx);
        s.Driver.Click("BtnMelee");
        Assert.Equal((int)PlayerStance.Melee, own.getCurrentSet().stance);
        // The main group is read again after the melee click: it still stands on Magic, so the
        // stance went into the kind's group alone.
        Assert.Equal((int)PlayerStance.Magic, Data.Skill.getSlotgroup(Defines.ContentType.Main).getCurrentSet().stance);

        // A kind with attributes: nothing rolled yet, then one roll in the popup fills the shown set.
        Assert.True(s.Driver.Exists("LblRandAttExplain"));
        s.Driver.Click("BtnAtt");
        s.Seconds(0.3f);
        Assert.True(AnthillRun.Showing<PopupRandAttAnt>());
        s.Driver.Click("BtnRandAtt");
        s.Seconds(0.3f);
        // The pack is found by the number in the kind's config. One roll ends its first state and
        // fills as many values as the settings' RandAttCount asks for.
        var pack = Data.Player.getRandAttPack(d.config.rand_att_pack_no);
        Assert.False(pack.isFirst());
        Assert.Equal(Config.settings!.RandAttCount, pack.currValueLst().Count);
        Assert.True(s.Driver.Exists("LblAtt0"));
        s.Driver.Click("BtnCancel");
        s.Seconds(0.3f);
        // The settings refreshed when the popup closed.
        Assert.False(s.Driver.Exists("LblRandAttExplain"));
        // The same label name was found in the popup before; with the popup closed, it is now the
        // settings' own row that answers to it.
        Assert.True(s.Driver.Exists("LblAtt0"));
        // The button that opened the settings also closes them.
        s.Driver.Click("BtnSetting");
        Assert.False(s.Driver.Exists("Setting"));
    }

    /// <summary>
    /// receiveRewardCnt counts the grades already paid, from the lowest up. Seeded at 1 with the
    /// pack at RARE, a single claim pays the second grade (UNCOMMON) and the third (RARE) and
    /// leaves the count at 3.
    /// </summary>
    [Fact]
    public void EveryGradeReachedSinceTheLastClaimPaysOnceInOnePopup()
    {
        using var s = new AnthillRun();
        var d = AnthillRun.Dungeon(1);
        var pack = Data.Player.getRandAttPack(d.config.rand_att_pack_no);
        var rows = Config.getInfoRandAttGradeFromPack(pack.config.no);
        // The pack gets a value as well as a grade, since on a new account it has not been rolled
        // yet.
        pack.getValueLst(0).Add(new DataRandAtt(0, Config.getInfoRandAttFromPack(pack.config.no)[0], 1));
        pack.configGrade = rows.First(r => r.random_attribute_grade_type == Defines.ItemGrade.RARE);
        pack.receiveRewardCnt = 1;
        var crystals = AnthillRun.Count(Crystal);
        s.Open();
        s.Kind(1);
        s.Driver.Click("BtnSetting");
        s.Driver.Click("BtnAtt");
        s.Seconds(0.3f);
        Assert.Equal(Strings.get(7410), s.Driver.ReadLabel("LblRewardName"));
        s.Driver.Click("GradeReward");
        s.Seconds(0.3f);
        var two = rows.First(r => r.random_attribute_grade_type == Defines.ItemGrade.UNCOMMON);
        var three = rows.First(r => r.random_attribute_grade_type == Defines.ItemGrade.RARE);
        // Both amounts are added to one crystal count taken before the screen opened, so this
        // holds only while the two grades' rows pay in crystals.
        Assert.Equal(crystals + two.reward_item_amount + three.reward_item_amount, AnthillRun.Count(Crystal));
        Assert.Equal(3, pack.receiveRewardCnt);
        s.CloseReward();
        // Next, the heroic grade's reward waits, dimmed.
        Assert.Equal(Strings.get(7411), s.Driver.ReadLabel("LblRewardName"));
    }

    /// <summary>
    /// Makes the last row of the first ladder Ready, which lies furthest from where an unscrolled
    /// list starts, and expects the popup to open with that row in view.
    /// </summary>
    [Fact]
    public void TheChallengeRewardsScrollToAFirstClaimableRowBelowTheFold()
    {
        using var s = new AnthillRun();
        var packs = Config.getInfoContent(Defines.ContentType.dungeon_anthill_07)!.tableInfoStagePack.Values.ToList();
        var ladder = Data.Dungeon.getChallengeData(packs[0].area_pack_no)!;
        var last = ladder[^1];
        last.state = PopupChallengeAnt7Item.Ready;
        s.Open();
        s.Kind(7);
        s.Driver.Click("BtnChallenge");
        s.Seconds(0.5f);
        var probe = s.Driver.Probe!;
        var view = probe.ScreenRect(s.Driver.Find("ChallengeList")!)!.Value;
        var row = probe.ScreenRect(s.Driver.Find("Challenge" + last.config.challenge_step.ToString(System.Globalization.CultureInfo.InvariantCulture))!)!.Value;
        // Screen y grows downwards. The two ranges together ask for the whole row inside the list,
        // with one unit of slack at the top and at the bottom for rounding.
        Assert.InRange(row.Top, view.Top - 1, view.Bottom);
        Assert.InRange(row.Bottom, view.Top, view.Bottom + 1);
    }

    /// <summary>
    /// No row is made Ready here, so the list opens at its top with rows hidden below its foot.
    /// </summary>
    [Fact]
    public void RowsBelowTheChallengeListsFootShowAnArrowUntilScrolledUp()
    {
        using var s = new AnthillRun();
        s.Open();
        s.Kind(7);
        s.Driver.Click("BtnChallenge");
        s.Seconds(0.5f);
        Assert.True(s.Driver.Exists("ChallengeList/ScrollHint/Arrow"), "a row below the foot and no sign of it");
        // Twenty notches are meant to run past the last row. The loop does not check that it got
        // there, so a much longer ladder would need more.
        for (int i = 0; i < 20; i++) s.Driver.Wheel("ChallengeList", -1);
        s.Seconds(0.5f);
        Assert.False(s.Driver.Exists("ChallengeList/ScrollHint/Arrow"));
    }

    /// <summary>
    /// Covers a single claim, claim-all and the weekly reset in one popup that stays open
    /// throughout, so each stage starts from the row states the stage before it left.
    /// </summary>
    [Fact]
    public void TheChallengeRewardsOpenOnTheFirstClaimableLadderAndClaimAllSumsSharedItems()
    {
        using var s = new AnthillRun();
        var packs = Config.getInfoContent(Defines.ContentType.dungeon_anthill_07)!.tableInfoStagePack.Values.ToList();
        // A run's result opens the ladder of its area: the popup must show the rewards kept under that key.
        var first = Data.Dungeon.getChallengeData(packs[0].area_pack_no)!;
        var second = Data.Dungeon.getChallengeData(packs[1].area_pack_no)!;
        Assert.NotNull(first);
        Assert.NotEmpty(second);
        // The first ladder has a Received row but none Ready, while the second has two Ready, so
        // the popup must open on index 1.
        second[0].state = PopupChallengeAnt7Item.Ready;
        second[1].state = PopupChallengeAnt7Item.Ready;
        first[0].state = PopupChallengeAnt7Item.Received;
        s.Open();
        s.Kind(7);
        s.Driver.Click("BtnChallenge");
        s.Seconds(0.3f);
        var popup = PopupManager.getPopup<PopupChallengeAnt7>()!;
        Assert.Equal(1, popup.currStagePackIdx);
        var c = second[0].config;
        var before1 = AnthillRun.Count(c.reward_item01_no);
        // The path runs through the row's own node, because a bare BtnReceive would not say which
        // row is meant. The step number comes from the second ladder, the one on show.
        s.Driver.Click("Challenge" + c.challenge_step.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/Line/Claim/BtnReceive");
        s.Seconds(0.3f);
        Assert.Equal(PopupChallengeAnt7Item.Received, second[0].state);
        Assert.Equal(before1 + c.reward_item01_amount, AnthillRun.Count(c.reward_item01_no));
        s.CloseReward();

        // Claim-all over two ladders: the shared items come as one sum each.
        first[1].state = PopupChallengeAnt7Item.Ready;
        // Two rows are Ready now, one in each ladder, as second[0] was received above. Amounts are
        // summed by item number: if both rows paid 10 of one item, it would have a single entry of
        // 20.
        var expected = new Dictionary<int, InfiniteNumber>();
        foreach (var r in new[] { first[1], second[1] })
            foreach (var (no, amount) in new[] { (r.config.reward_item01_no, r.config.reward_item01_amount), (r.config.reward_item02_no, r.config.reward_item02_amount) })
                expected[no] = (expected.TryGetValue(no, out var e) ? e : 0) + amount;
        // Counts are taken after the single claim and before claim-all, so the difference is what
        // claim-all alone paid.
        var counts = expected.Keys.ToDictionary(k => k, AnthillRun.Count);
        s.Driver.Click("BtnReceiveAll");
        s.Seconds(0.3f);
        foreach (var (no, amount) in expected) Assert.Equal(counts[no] + amount, AnthillRun.Count(no));
        // One active node for each distinct item shows that shared items were merged; inactive
        // children are left out of the count.
        Assert.Equal(expected.Count, PopupManager.getPopup<PopupReward>()!.itemParent.Children.Count(n => n.ActiveSelf));
        s.CloseReward();
        // With no row left Ready in either ladder, the claim-all button goes dead.
        Assert.False(popup.btnAllReceive.Interactable);

        // The week's reset takes every row back to not reached.
        foreach (var r in first.Concat(second)) r.state = PopupChallengeAnt7Item.NotAchieved;
        // The states were put back by hand just above, so what is tested is that the open popup
        // redraws its rows when the weekly event is raised.
        GlobalEvent.onReset?.Invoke(DataTimer.ResetType.Week);
        Assert.True(popup.useItemLst.All(r => r.dim.ActiveSelf && !r.btnReceive.Node.ActiveSelf));
    }
}
