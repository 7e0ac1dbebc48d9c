/*
 * Plays the growth screen through real input and checks it against the account data behind it:
 * buying levels, locks, class experience, and what closing leaves behind. Each test makes a fresh
 * GrowthScreenHost, sets gold and locks before or after opening as the case needs, then compares
 * cards and labels with values worked out from the tables. CostOf supplies exact prices, Lock
 * rewrites table rows, and Listeners counts registrations so that a leak shows as a difference.
 * Data and Config are static, so the host must exist before a test touches them and is disposed at
 * its end.
 */
using System.Reflection;
using Tovrin.Game.Screens.Character;
using Tovrin.Game.Tables;

namespace Tovrin.Tests.Screens.Character.Growth;

public class GrowthScreenTests
{
    /// <summary>
    /// The stat number is also part of the sheet row's name, Stat11, so the two must change
    /// together.
    /// </summary>
    const int AttackStat = 11, Levels = 5;

    // What the first growth line's next levels cost, walked on a copy of its record.
    static (InfiniteNumber total, InfiniteNumber next) CostOf(InfoGrowth info, int levels)
    {
        // A separate record lets the levels be walked without raising the account's own line.
        var shadow = new DataGrowth(info);
        shadow.setLevelStep(0);
        InfiniteNumber total = 0;
        // Each pass pays for the current level before stepping up, so five passes sum the prices
        // at levels 0 to 4, and the price left on the record is the one at level 5.
        for (int i = 0; i < levels; i++)
        {
            total += shadow.reqLvupCnt;
            shadow.setLevelStep(shadow.level + 1);
        }
        return (total, shadow.reqLvupCnt);
    }

    [Fact]
    public void HoldingAGrowthCardRaisesTheStatOnTheOpenSheetUntilTheGoldRunsOut()
    {
        using var host = new GrowthScreenHost();
        var info = Config.growthInfo[1];
        Assert.Equal(AttackStat, info.stat_no);
        var (total, next) = CostOf(info, Levels);
        // Enough for exactly five levels and one coin short of the sixth, so the purse must end at
        // next - 1.
        GrowthScreenHost.SetGold(total + next - 1);
        var popup = host.Open();
        // The sheet is opened before the hold, so the later reading shows that it refreshes while
        // open.
        host.Driver.Click("BtnDetail");
        string before = host.Driver.ReadLabel("Stat11/LblValue");
        var amountBefore = StatAmounts.getAmount(AttackStat);

        // The hold has to outlast five level-ups, so that the gold and not the release ends the
        // buying; a shorter one would fail the level check below.
        host.Driver.Hold("BtnGrow1", 4);

        var data = Data.Player.getGrowth(1)!;
        Assert.Equal(Levels, data.level);
        Assert.Equal(next - 1, Data.Item.getCount(Defines.ItemNo.gold));
        var amount = StatAmounts.getAmount(AttackStat);
        Assert.Equal(amountBefore + info.stat_increment * Levels, amount);
        string after = host.Driver.ReadLabel("Stat11/LblValue");
        // Guards against a rise that the shortened number format would hide, which would let a
        // sheet that never refreshed pass.
        Assert.NotEqual(before, after);
        Assert.Equal(Defines.getStatAmountStr(AttackStat, amount, false), after);
        var card = ((PopupPlayerStatGrowth)popup.uiGrowth).items[1];
        Assert.False(card.btnLevelup.interactable);
        Assert.Equal(UtilString.toUnitStr(next), card.cost.Amount.Text);
        // The cost that cannot be paid turns the game's short red.
        Assert.Equal(Tovrin.Platform.Graphics.Color.TryParseHtml("#d00505", out var shortRed) ? shortRed : default, card.cost.Amount.Color);

        // Gold that arrives while the screen is open lights the button again at once.
        GrowthScreenHost.SetGold(next);
        // No frame is stepped after the gold is set, so the card has to react inside the count's
        // own callback.
        Assert.True(card.btnLevelup.interactable);
        Assert.False(card.cost.Button.LooksDisabled);
        Assert.NotEqual(shortRed, card.cost.Amount.Color);
    }

    [Fact]
    public void ASecondOpeningIsAsCleanAsTheFirstAndClosingLeavesNoListener()
    {
        using var host = new GrowthScreenHost();
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_class_btn);
        GrowthScreenHost.SetGold(1_000_000);
        // Taken after the setup and before the opening, so listeners that belong to the host are
        // not mistaken for leaks.
        var baseline = Listeners(host);

        var popup = host.Open();
        var whileOpen = Listeners(host);
        Assert.True(whileOpen.gold > baseline.gold, "the open cards follow the gold count");
        host.Driver.Click("Tab1");
        Assert.Same(popup.uiClass, popup.currentUI);
        host.Driver.Click("BtnDetail");
        Assert.True(Listeners(host).attack > baseline.attack, "the shown sheet follows the attack cell");
        int cards = popup.uiGrowth.Node.FindDeep("Content")!.Children.Count;
        // The screen closes with the class tab and the sheet still open, so their listeners must
        // go too, not just those of the growth tab.
        popup.close();
        host.Ui.Step();
        Assert.Equal(baseline, Listeners(host));

        var again = host.Open();
        // The same popup object comes back, so any tab, title, sheet or card left from the first
        // use would still be there; the checks below look for each.
        Assert.Same(popup, again);
        Assert.Same(again.uiGrowth, again.currentUI);
        Assert.Equal(Strings.get(GrowthTexts.TitleGrow), again.lbTitle.Text);
        Assert.False(host.Driver.Exists("StatSheet"));
        Assert.False(again.uiClass.isShow);
        Assert.Equal(whileOpen, Listeners(host));
        Assert.Equal(cards, again.uiGrowth.Node.FindDeep("Content")!.Children.Count);
        // Opening the sheet twice before closing the screen would leave a listener behind if the
        // sheet's own close did not drop the first one.
        host.Driver.Click("BtnDetail");
        host.Driver.Click("BtnDetailClose");
        host.Driver.Click("BtnDetail");
        again.close();
        host.Ui.Step();
        Assert.Equal(baseline, Listeners(host));
    }

    [Fact]
    public void ATapOrAClickRaisesALevelOnce()
    {
        using var host = new GrowthScreenHost();
        // Gold for far more than two levels, so an extra level from a single press would show in
        // the exact counts instead of being stopped by the price.
        GrowthScreenHost.SetGold(new InfiniteNumber("1000000000000"));
        host.Open();
        int level = Data.Player.getGrowth(1)!.level;
        host.Driver.Tap("BtnGrow1");
        host.Ui.Step();
        Assert.Equal(level + 1, Data.Player.getGrowth(1)!.level);
        host.Driver.Click("BtnGrow1");
        host.Ui.Step();
        Assert.Equal(level + 2, Data.Player.getGrowth(1)!.level);
    }

    [Fact]
    public void ClosingTheScreenDuringAHoldLetsGoAndTheReopenedCardSpendsNothing()
    {
        using var host = new GrowthScreenHost();
        GrowthScreenHost.SetGold(new InfiniteNumber("1000000000000"));
        var popup = host.Open();
        // Raw pointer events are pushed at the button's centre because the press must stay down
        // across the close and the reopening.
        var r = host.Driver.Probe!.ScreenRect(host.Driver.Find("BtnGrow1")!)!.Value;
        var at = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var input = host.Ui.Host.Engine.Input;
        input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerMove, at));
        input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerDown, at));
        host.Ui.Seconds(1.5f);
        Assert.True(Data.Player.getGrowth(1)!.level > 1);
        popup.close();
        host.Ui.Step();
        // Level and gold are noted only after the close, since the hold has been spending until
        // then.
        int level = Data.Player.getGrowth(1)!.level;
        var gold = Data.Item.getCount(Defines.ItemNo.gold);

        host.Open();
        // Longer than the 1.5 seconds that raised levels before, with the pointer still down over
        // the reopened card.
        host.Ui.Seconds(2);
        // The late release lands on the button as well and must not count as a click.
        input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerUp, at));
        host.Ui.Step();
        Assert.Equal(level, Data.Player.getGrowth(1)!.level);
        Assert.Equal(gold, Data.Item.getCount(Defines.ItemNo.gold));
    }

    [Fact]
    public void FinishingALineShowsItsNextStepAndAFinishedCardStaysDisabled()
    {
        using var host = new GrowthScreenHost();
        var first = Data.Player.getGrowth(1)!;
        // One click from the top. Gold for three such levels leaves two prices unspent, so the
        // button's disabled state afterwards comes from the finished line and not from a lack of
        // gold.
        first.setLevelStep(first.config.max_lv - 1);
        GrowthScreenHost.SetGold(first.reqLvupCnt * 3);
        var popup = host.Open();
        Assert.False(host.Driver.Exists("Grow7"));

        host.Driver.Click("BtnGrow1");

        Assert.Equal(first.config.max_lv, first.level);
        Assert.True(host.Driver.Exists("Grow7"));
        var card = ((PopupPlayerStatGrowth)popup.uiGrowth).items[1];
        Assert.True(card.completeArea.ActiveSelf);
        Assert.False(card.unCompleteArea.ActiveSelf);
        Assert.False(card.btnLevelup.interactable);
        popup.close();
        host.Open();
        // The card reference from before the close is still valid, because the popup and its cards
        // are kept.
        Assert.False(card.btnLevelup.interactable);
        Assert.True(host.Driver.Exists("Grow7"));
        // At the next opening the finished card goes behind the open ones.
        var shown = card.Node.Parent!.Children.Where(c => c.ActiveSelf).ToList();
        // Inactive cards are left out, so the finished one must be last among the visible: index 6
        // if seven show.
        Assert.Equal(shown.Count - 1, shown.IndexOf(card.Node));
    }

    [Fact]
    public void ClassLevelsFollowTheClassStatsAndTheTopLevelShowsNoStaleGauge()
    {
        using var host = new GrowthScreenHost();
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_class_btn);
        // With no gold no class can be raised, which gives the dot a known dark start.
        GrowthScreenHost.SetGold(0);
        var popup = host.Open();
        var dot = popup.tabs.Tab(1).Node.FindDeep("RedDot")!.Get<UIContentNoti>()!;
        Assert.False(dot.isLit);
        GrowthScreenHost.SetGold(new InfiniteNumber("1000000000000"));
        host.Driver.Click("Tab1");
        // Before any class stat, the gauge counts toward the first level that asks for experience: never a full "(0/0)".
        var fresh = (PopupPlayerStatClass)popup.uiClass;
        Assert.Equal(0, Data.Player.classExp);
        Assert.Equal(0f, fresh.gauge.Value);
        Assert.DoesNotContain("/0)", fresh.gauge.Text.Text);
        host.Driver.Hold("BtnClass1", 3);
        // Each level-up re-checks its class's notice, and the open tab's dot follows it.
        Assert.True(dot.isLit);

        // Experience is worked out from the class levels themselves, not read back from the
        // account, so the checks below are independent of it.
        int total = Config.settings!.ClassExpPerStat * Data.Player.tableClass.Values.Sum(c => c.level);
        Assert.True(total > 0);
        // The level reached is the highest whose total is covered: with totals of 0, 100 and 250
        // and 120 experience, it is the second.
        int expected = Config.classLevelInfoFromLevel.Values.Where(r => r.req_total_exp <= total).Max(r => r.class_lv);
        Assert.Equal(expected, Data.Player.classLevel);
        var tab = (PopupPlayerStatClass)popup.uiClass;
        Assert.Equal(Strings.Format(GrowthTexts.ClassLevel, expected), host.Driver.ReadLabel("LblClassLevel"));
        int req = Config.getInfoClassLvFromLevel(expected + 1).req_exp;
        // The gauge counts from the current level's total: in the same example 120 - 100 leaves
        // 20, shown against the next level's req_exp.
        int exp = total - Config.getInfoClassLvFromLevel(expected).req_total_exp;
        Assert.Equal(exp, Data.Player.classExp);
        Assert.Equal($"({exp}/{req})", tab.gauge.Text.Text);

        // At the top there is no next level to count toward, so zero experience must still show a
        // full gauge with no text.
        Data.Player.setClassLevel(Config.MaxClassLevel);
        Data.Player.setClassExp(0);
        Assert.Equal(1, tab.gauge.Value);
        Assert.Equal("", tab.gauge.Text.Text);
        Assert.True(tab.imgMax.ActiveSelf);
        host.Driver.Click("BtnDetail");
        Assert.Equal("", popup.uiDetail.gauge.Text.Text);
    }

    [Fact]
    public void ClassLevelsUnlockTheCardsThatWaitForThemAndTheyMoveAheadOfTheLockedOnes()
    {
        using var host = new GrowthScreenHost();
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_class_btn);
        // Three lines made to wait: two for class levels, one for a stage far ahead.
        int level = Data.Player.classLevel;
        // The rows are changed after the host has loaded the tables and before the screen opens,
        // so the cards start out locked.
        Lock(4, GrowthLock.ByClassLevel, level + 1, 0);
        Lock(5, GrowthLock.ByStage, 99, Data.Stage.mainContent!.config.tableInfoStage.Keys.First());
        int far = Config.MaxClassLevel;
        Lock(6, GrowthLock.ByClassLevel, far, 0);
        GrowthScreenHost.SetGold(new InfiniteNumber("1000000000000"));
        var popup = host.Open();
        var tab = (PopupPlayerStatGrowth)popup.uiGrowth;
        PopupPlayerStat_ItemGrowth Card(int no) => tab.items[no];
        Assert.All(new[] { 4, 5, 6 }, no => Assert.True(Card(no).openCondiLock.ActiveSelf));
        Assert.StartsWith("<color=#d00505>", Card(4).lbLock.Text);
        // The lock covers the button, so the driver refuses the click with a failure instead of
        // buying a level.
        Assert.Throws<Tovrin.Headless.HeadlessFailure>(() => host.Driver.Click("BtnGrow4"));
        Assert.True(Card(4).Node.SiblingIndex > Card(3).Node.SiblingIndex);

        // Classes raised on their tab lift the first lock when the growth tab shows again.
        host.Driver.Click("Tab1");
        // The cap of 100 clicks turns a class level that never rises into a failed range check
        // instead of an endless loop.
        for (int i = 0; i < 100 && Data.Player.classLevel == level; i++) host.Driver.Click("BtnClass1");
        Assert.InRange(Data.Player.classLevel, level + 1, far - 1);
        host.Driver.Click("Tab0");
        Assert.False(Card(4).openCondiLock.ActiveSelf);
        Assert.True(Card(4).Node.SiblingIndex < Card(5).Node.SiblingIndex);
        host.Driver.Click("BtnGrow4");
        Assert.Equal(1, Data.Player.getGrowth(4)!.level);

        // A class level gained while the tab is open lifts the next lock at once and the card moves ahead.
        Assert.True(Card(6).openCondiLock.ActiveSelf);
        Data.Player.setClassLevel(far);
        Assert.False(Card(6).openCondiLock.ActiveSelf);
        Assert.True(Card(6).Node.SiblingIndex < Card(5).Node.SiblingIndex);
        Assert.True(Card(5).openCondiLock.ActiveSelf);
    }

    /// <summary>
    /// Edits the shared table row in place. For a class lock value1 is the level needed and value2
    /// is passed as 0; a stage lock uses both.
    /// </summary>
    static void Lock(int no, int type, int value1, int value2)
    {
        var row = Config.growthInfo[no];
        row.grow_open_type = type;
        row.value_1 = value1;
        row.value_2 = value2;
    }

    // Registrations on the signals the screen joins: the gold count, the class signals, the stage signal, the attack cell.
    static (int gold, int classLevel, int classExp, int stage, int attack) Listeners(GrowthScreenHost host)
    {
        // The item listeners sit in a private static field, so it is read by name; renaming
        // callbackMap breaks this at run time, not at compile time.
        var map = (Tovrin.Platform.Collections.OrderedMap<int, Action<int>>)typeof(Data.Item)
            .GetField("callbackMap", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        int gold = Count(map.TryGetValue((int)Defines.ItemNo.gold, out var l) ? l : null);
        // A signal nobody has joined is a null delegate and counts as 0; a handler added twice
        // counts as 2, so double registration shows.
        static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
        return (gold, Count(GlobalEvent.onChangeClassLevel), Count(GlobalEvent.onChangeClassExp),
            Count(GlobalEvent.onChangeMainLastStagePack), Count(host.Hero.dataAttack.onChange));
    }
}
