/*
 * Checks the area boss popup by clicks: which difficulty it offers, when BtnGo can be pressed, how
 * the summon item is counted and what a move leaves in the main content. StageScreenRun.Reach
 * writes the account's progress before Open, because the popup chooses its difficulty from it on
 * opening. BossChallengeTests goes on into the battle until the item is spent, and also covers the
 * switch on the main display. Progress, item counts and useMasuk are static records, so tests that
 * depend on useMasuk set it first.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Stages;

namespace Tovrin.Tests.Screens.Stages;

// The area boss choice in the whole game, by real clicks.
[Collection("Config")]
public sealed class BossSelectTests
{
    /// <summary>
    /// Standing in the last area at difficulty 3 puts the first boss behind the player. The test
    /// then lowers the difficulty, works the toggle and moves, and checks that the run took over
    /// each choice.
    /// </summary>
    [Fact]
    public void ABossIsSoughtAtAChosenDifficultyAndTheChallengeToggleShowsItsCost()
    {
        using var s = new StageScreenRun();
        var main = StageScreenRun.Main;
        var areas = main.config.tableInfoArea.Values.ToList();
        StageScreenRun.Reach(3, areas[^1].id, main.config.getInfoStagePack(areas[^1])![0].id);
        Data.Stage.useMasuk = false;
        var settings = Config.settings!;
        var popup = s.Open<PopupBossSelect>("BtnBossSelect");
        var d = popup.detail;
        s.Look("bosses-advanced");

        // Every area boss is listed once; the first is chosen and lies behind the player, so 1..3 can be sought.
        var first = popup.bossItemLst[0];
        Assert.Equal(first.info!.id, popup.selectedBossMonNo);
        Assert.True(first.cell.Select.Node.ActiveSelf);
        // Several keys of the map must not lead to the same cell, or a boss would be counted under
        // two entries.
        Assert.Equal(popup.bossItemMap.Count, popup.bossItemMap.Values.Distinct().Count());
        Assert.Equal(3, d.selectedDifficult);
        Assert.False(d.objOutOfReach.ActiveSelf);
        Assert.False(s.Enabled("BtnRightDifficult"));
        Assert.True(s.Enabled("BtnGo"));
        s.Driver.Click("BtnLeftDifficult");
        Assert.Equal(2, d.selectedDifficult);
        // The slider runs from difficulty 1 to the highest reached, so 2 of 3 stands at (2 - 1) /
        // (3 - 1) = 0.5.
        Assert.Equal(0.5f, d.difficult.slider.Value);

        // The summon item's count: red below the amount, green from it, following the count while open.
        string need = settings.SpawnAreaBossItemAmount.ToString();
        Assert.Equal($"<color=#d00505>0</color>/{need}", d.lbReqCount.Text);
        Data.Item.addCount(settings.SpawnAreaBossItemNo, settings.SpawnAreaBossItemAmount, false);
        Assert.Equal($"<color=#4eff00>{need}</color>/{need}", d.lbReqCount.Text);
        // The switch reads which way it stands, and what it does is written under it, apart from the move.
        string item = Strings.get(Config.getInfoItem(settings.SpawnAreaBossItemNo).name_text_no);
        Assert.Equal(Strings.Format(StageTexts.ModeExplain, item, need), s.Driver.ReadLabel("LblModeExplain"));
        Assert.Equal(Strings.get(StageTexts.ModeOff), s.Driver.ReadLabel("TgBossSpawnOff/Caption"));
        // Guards the string table: the toggle's caption must not read the same as the move
        // button's.
        Assert.NotEqual(Strings.get(StageTexts.Go), Strings.get(StageTexts.ModeOff));
        // The toggle's node is named after its present state, so the name to click changes with
        // every click: TgBossSpawnOff turns the challenge on, TgBossSpawnOn turns it off.
        s.Driver.Click("TgBossSpawnOff");
        Assert.True(Data.Stage.useMasuk);
        Assert.Equal(Strings.get(StageTexts.ModeOn), s.Driver.ReadLabel("TgBossSpawnOn/Caption"));
        Assert.Equal(Strings.get(6041), PopupManager.getPopup<PopupNoti>()?.lbTitle.Text);
        s.Seconds(0.3f);
        s.Look("bosses-challenge-on");
        s.Driver.Click("TgBossSpawnOn");
        Assert.False(Data.Stage.useMasuk);
        Assert.Equal(Strings.get(6042), PopupManager.getPopup<PopupNoti>()?.lbTitle.Text);
        // Turned on once more, so that the move below is made with the challenge on and useMasuk
        // can be seen to survive it.
        s.Driver.Click("TgBossSpawnOff");

        var pack = d.infoStagePack!;
        s.Driver.Click("BtnGo");
        s.Seconds(0.5f);
        Assert.False(PopupManager.getPopup<PopupBossSelect>() is { IsActiveAndEnabled: true });
        // The chosen difficulty 2 is taken, not the highest reached, 3.
        Assert.Equal(2, main.lastDifficult);
        Assert.Same(pack, main.currStagePack);
        Assert.IsType<StateMoveStage>(GameStateMachine.inst!.currState);
        Assert.True(Data.Stage.useMasuk);

        // Closed, the screen stops following the item.
        Data.Item.addCount(settings.SpawnAreaBossItemNo, 5, false);
        // Five more are owned now, but the label keeps the old count; a listener left behind would
        // have written the amount plus 5.
        Assert.Equal($"<color=#4eff00>{need}</color>/{need}", d.lbReqCount.Text);
    }

    /// <summary>
    /// At the top difficulty progress ends at maxStage, so a boss beyond it is out of reach there,
    /// while difficulty 2 is open. The popup therefore starts at 2, still lets 3 be shown, and
    /// disables BtnGo at 3.
    /// </summary>
    [Fact]
    public void ABossStillAheadAtTheTopDifficultyIsOfferedOneLowerAndCannotBeStartedAtTheTop()
    {
        using var s = new StageScreenRun();
        var main = StageScreenRun.Main;
        var firstArea = main.config.tableInfoArea.Values.First();
        var firstPack = main.config.getInfoStagePack(firstArea)![0];
        StageScreenRun.Reach(3, firstArea.id, firstPack.id);
        // Reach leaves maxStage on the pack's last stage. Pulling it back to the first puts the
        // boss ahead, and this has to happen before the popup opens.
        main.maxStage = main.config.getFirstStage(firstPack).id;
        var popup = s.Open<PopupBossSelect>("BtnBossSelect");
        var d = popup.detail;
        Assert.True(main.maxStage < main.config.getFirstStage(d.infoStagePack!).id, "the first boss lies past the first stage");

        Assert.Equal(2, d.selectedDifficult);
        Assert.Equal(0.5f, d.difficult.slider.Value);
        Assert.True(s.Enabled("BtnGo"));
        s.Driver.Click("BtnRightDifficult");
        Assert.Equal(3, d.selectedDifficult);
        Assert.False(s.Enabled("BtnRightDifficult"));
        Assert.False(s.Enabled("BtnGo"));
        s.Driver.Click("BtnLeftDifficult");
        s.Driver.Click("BtnLeftDifficult");
        // Two clicks lead from 3 to 1, the lowest difficulty, where the left button stops.
        Assert.Equal(1, d.selectedDifficult);
        Assert.False(s.Enabled("BtnLeftDifficult"));
        Assert.True(s.Enabled("BtnGo"));
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
    }

    /// <summary>
    /// A new account has just difficulty 1, so there is no lower one to offer for a boss still
    /// ahead.
    /// </summary>
    [Fact]
    public void OnANewAccountABossAheadCannotBeSought()
    {
        using var s = new StageScreenRun();
        var popup = s.Open<PopupBossSelect>("BtnBossSelect");
        s.Look("bosses-new");
        Assert.False(popup.detail.objSlideArea.ActiveSelf);
        // In the slider's place it says why.
        Assert.True(popup.detail.objOutOfReach.ActiveInHierarchy);
        Assert.False(s.Enabled("BtnGo"));
        // The rewards are listed even though the boss cannot be sought.
        Assert.Contains(popup.rewardItemLst, c => c.Node.ActiveSelf);
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
    }
}

// A beaten boss sought again with the challenge on: the battle spends the summon item when the boss's stage comes.
[Collection("Config")]
public sealed class BossChallengeTests
{
    [Fact]
    public void ABeatenBossSoughtWithTheChallengeOnCostsTheSummonItem()
    {
        using var s = new StageScreenRun();
        var main = StageScreenRun.Main;
        var settings = Config.settings!;
        var firstArea = main.config.tableInfoArea.Values.First();
        StageScreenRun.Reach(1, firstArea.id, main.config.getInfoStagePack(firstArea)![^1].id);
        // The kill is recorded under the area's id; the check on area_pack_no below confirms that
        // the popup chose the boss of that same area.
        Data.Monster.killedAreaBoss.Add(firstArea.id);
        Data.Stage.useMasuk = false;
        // Exactly one summon's worth, so a count of 0 later means it was paid once.
        Data.Item.addCount(settings.SpawnAreaBossItemNo, settings.SpawnAreaBossItemAmount, false);
        var popup = s.Open<PopupBossSelect>("BtnBossSelect");
        // The constant names the toggle as it stands while off, so this click turns the challenge
        // on.
        s.Driver.Click(PopupBossSelect_Detail.BossToggleOff);
        var pack = popup.detail.infoStagePack!;
        Assert.Equal(firstArea.id, pack.area_pack_no);
        s.Driver.Click("BtnGo");

        s.Run.Host.WaitUntil(() => Data.Item.getCount(settings.SpawnAreaBossItemNo) == 0, 300, "the summon item to be spent on the boss");
        Assert.Same(pack, main.currStagePack);
        // Looked at as soon as the count reaches 0: the item is paid at the boss's stage, not when
        // BtnGo is clicked.
        Assert.Equal(Defines.StageType.AREA_BOSS, main.currStage.stage_type);
    }

    [Fact]
    public void TheMainDisplaysBossSwitchSaysWhichWayItStands()
    {
        using var s = new StageScreenRun();
        // Set behind the display's back, so a few frames are stepped before the caption is read.
        // The captions are Korean for "boss" with "on" or "off" on a second line.
        Data.Stage.useMasuk = true;
        s.Run.Host.Step(2);
        Assert.Equal("보스\n켬", s.Driver.ReadLabel("BtnBossMode/On"));
        Assert.False(s.Driver.Exists("BtnBossMode/Off"));
        s.Driver.Click("BtnBossMode");
        Assert.False(Data.Stage.useMasuk);
        Assert.Equal("보스\n끔", s.Driver.ReadLabel("BtnBossMode/Off"));
        Assert.False(s.Driver.Exists("BtnBossMode/On"));
        Assert.Equal(Strings.get(StageTexts.ChallengeOff), PopupManager.getPopup<PopupNoti>()?.lbTitle.Text);
        // Each way, the notice says it in one line.
        s.Run.Host.Step(30);
        Tovrin.Tests.UI.OneLine.Check(PopupManager.getPopup<PopupNoti>()!.lbTitle);
        s.Driver.Click("BtnBossMode");
        s.Run.Host.Step(30);
        Assert.Equal(Strings.get(StageTexts.ChallengeOn), PopupManager.getPopup<PopupNoti>()?.lbTitle.Text);
        Tovrin.Tests.UI.OneLine.Check(PopupManager.getPopup<PopupNoti>()!.lbTitle);
    }
}
