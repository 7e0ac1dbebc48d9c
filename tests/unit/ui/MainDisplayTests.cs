/*
 * Drives the main display, the quit question, the currency bar and the locked menu buttons through
 * a headless host. Tests of the display create it with UIManager.Create, and those that click its
 * menu call gameSceneStart and step a frame first. Popups, item counts and UiHooks are static
 * state shared with the code under test. Each class therefore resets the test world in its
 * constructor, and a test that sets hooks clears them in a finally block.
 */
namespace Tovrin.Tests.UI;

public class MainDisplayTests
{
    public MainDisplayTests() => TestWorld.Reset();

    [Fact]
    public void AGainFloatsPlusNUnderItsCountAndAPaymentDoesNot()
    {
        using var tables = new UiTables();
        using var ui = new UiHost();
        var display = UIManager.Create(ui.Host.Engine);
        display.init();
        display.gameSceneStart(null);
        ui.Step();
        // The count starts at zero, so this gain is also the new total: the label reads 1,500 and
        // the floating text +1,500.
        Data.Item.addCount(UiTables.Gold, 1500);
        ui.Step();
        // It floats under its count from its first frame, never over the digits it adds to.
        var box = ui.Driver.Probe!.ScreenRect(ui.Driver.Find("Currency/Gold")!)!.Value;
        var pop = ui.Driver.Probe.ScreenRect(Assert.Single(display.currency.effectLst).Node)!.Value;
        Assert.True(pop.Top + pop.Height / 2 > box.Bottom, $"the gain's middle at {pop.Top + pop.Height / 2}, the count's box ends at {box.Bottom}");
        ui.Step(2);
        ui.Look("main-display");
        Assert.Equal("1,500", ui.Driver.ReadLabel("Currency/Gold/LblCount"));
        var floating = Assert.Single(display.currency.effectLst);
        Assert.Equal("+1,500", floating.lb.Text);
        Assert.Equal(UiTheme.GoldLight, floating.lb.Color);
        // A payment changes the label, 1,500 - 500 = 1,000, but floats nothing; the one text still
        // in the list is the earlier gain.
        Data.Item.addCount(UiTables.Gold, -500);
        ui.Step();
        Assert.Equal("1,000", ui.Driver.ReadLabel("Currency/Gold/LblCount"));
        Assert.Single(display.currency.effectLst);
        // Two gains inside half a second float two texts at once; both go away by themselves.
        Data.Item.addCount(UiTables.Crystal, 10);
        Data.Item.addCount(UiTables.Crystal, 20);
        // The gold text is still floating, so 1 + 2 = 3. No frame runs between the gains and this
        // check, so the texts have to be in the list as soon as addCount returns.
        Assert.Equal(3, display.currency.effectLst.Count);
        ui.Seconds(1);
        Assert.Empty(display.currency.effectLst);
    }

    [Fact]
    public void TheMenuButtonOpensAndClosesTheSecondFloorOverTheGuideQuest()
    {
        using var ui = new UiHost();
        var display = UIManager.Create(ui.Host.Engine);
        display.init();
        display.gameSceneStart(null);
        ui.Step();
        ui.Driver.Click("BtnMenu");
        Assert.True(ui.Driver.Exists("MenuSecondFloor"));
        Assert.False(ui.Driver.Exists("GuideQuest"));
        ui.Look("main-menu-open");
        ui.Driver.Click("BtnMenu");
        Assert.False(ui.Driver.Exists("MenuSecondFloor"));
        Assert.True(ui.Driver.Exists("GuideQuest"));
        // The back key folds an open floor first; only then does it ask to quit.
        ui.Driver.Click("BtnMenu");
        ui.Driver.PressBack();
        ui.Step();
        Assert.False(ui.Driver.Exists("MenuSecondFloor"));
        Assert.True(ui.Driver.Exists("GuideQuest"));
        // The pattern is also false when Instance is null, so this passes whether the system popup
        // was never made or is merely hidden.
        Assert.False(PopupSystem.Instance is { isShow: true });
    }
}

public class QuitQuestionTests
{
    public QuitQuestionTests() => TestWorld.Reset();

    [Fact]
    public void EscapeClosesThePopupsNewestFirstThenAsksAndQuitsAfterStampingAndSaving()
    {
        using var ui = new UiHost();
        var display = UIManager.Create(ui.Host.Engine);
        // The hooks all write to this one list, so the test can check their order and not just
        // that each was called.
        var steps = new List<string>();
        // The upload hook stores its callback here instead of calling it, which keeps the game
        // waiting until the test answers as the server.
        Action? answer = null;
        UiHooks.isDataLoaded = () => true;
        UiHooks.stampOfflineStart = () => steps.Add("stamp");
        // The returned text comes back as "upload doc" below, which shows that what was saved
        // locally is what gets uploaded.
        UiHooks.savePlayerDataLocal = () => { steps.Add("save"); return "doc"; };
        UiHooks.isNetworkConnected = () => true;
        UiHooks.reqSavePlayerData = (text, done) => { steps.Add("upload " + text); answer = done; };
        UiHooks.quit = () => steps.Add("quit");
        try
        {
            var a = PopupManager.show<PopupNoti_OK>()!;
            var b = PopupManager.show<PopupNoti_OK>()!;
            ui.Step();
            ui.Driver.PressBack();
            // One press closes one popup: b, shown last, is gone while a still stands.
            Assert.Equal((true, false), (PoolUtil.valid(a), PoolUtil.valid(b)));
            ui.Driver.PressBack();
            Assert.False(PoolUtil.valid(a));
            // With both popups closed, the third press has nothing left to close and brings up the
            // quit question.
            ui.Driver.PressBack();
            Assert.True(PopupSystem.Instance!.isShow);
            Assert.Equal(UIManager.QuitMessage, ui.Driver.ReadLabel($"{UiNames.SystemPopup}/Panel/{UiNames.Message}"));
            ui.Look("quit-question");
            ui.Driver.Click($"{UiNames.SystemPopup}/Panel/Footer/{UiNames.Ok}");
            // The time of leaving is stamped before the last save, and the game waits for the server's answer.
            Assert.Equal(["stamp", "save", "upload doc"], steps);
            // Up to here the list holds three steps and no quit; the quit comes only once the
            // callback runs.
            answer!();
            Assert.Equal("quit", steps[^1]);
        }
        finally
        {
            // The hooks are static and outlive the test, so they are cleared even when an
            // assertion fails; left set, they would act in later tests.
            UiHooks.isDataLoaded = null; UiHooks.stampOfflineStart = null; UiHooks.savePlayerDataLocal = null;
            UiHooks.isNetworkConnected = null; UiHooks.reqSavePlayerData = null; UiHooks.quit = null;
        }
    }
}

public class HudTests
{
    public HudTests() => TestWorld.Reset();

    [Fact]
    public void AScreensCurrencyBarReusesItsCellsByPosition()
    {
        using var tables = new UiTables();
        using var ui = new UiHost();
        var canvas = ui.Host.Engine.Scenes.Root!.AddChild(new Tovrin.Platform.Node("Canvas"));
        canvas.Add<Tovrin.Platform.UI.Canvas>();
        canvas.AddChild(Hud_UI.Bar(out var hud).Place(new(1, 1), new(-20, -20)));
        hud.setData(true, [UiTables.Gold, UiTables.Crystal, UiTables.Staff]);
        // A copy, because comparing the bar's list with itself after the next setData would prove
        // nothing.
        var cells = hud.itemList.ToList();
        hud.setData(false, [UiTables.Staff]);
        Assert.Equal(cells, hud.itemList);
        // The first cell showed gold before. Cells are bound by position, so it now takes the
        // first currency of the new list.
        Assert.Equal(UiTables.Staff, cells[0].count.itemNo);
        // One currency needs one cell; the other two are hidden but stay in the list for later
        // use.
        Assert.Equal([true, false, false], cells.Select(c => c.Node.ActiveSelf));
        Assert.False(hud.btnShop!.ActiveSelf);
        hud.setData(true, [UiTables.Gold, UiTables.Crystal]);
        // Two currencies are asked for and three cells remain: the bar neither drops the spare one
        // nor makes new ones, and the second cell shows crystal again.
        Assert.Equal(3, hud.itemList.Count);
        Assert.Equal(UiTables.Crystal, cells[1].count.itemNo);
    }

    [Fact]
    public void ATouchOutsideTheSecondFloorClosesItAndAFinishedGuideSaysSo()
    {
        using var ui = new UiHost();
        // This test sets up no tables of its own, so an error about this text is expected and
        // allowed.
        ui.Host.LogSink.AllowedErrorPrefixes.Add("strings get exception id: 9904");
        var display = UIManager.Create(ui.Host.Engine);
        display.gameSceneStart(null);
        ui.Step();
        ui.Driver.Click("BtnMenu");
        // The floor's own buttons leave it open (a locked one only says why); a touch elsewhere closes it.
        ui.Driver.Click("MenuSecondFloor/BtnRank/Lock");
        Assert.True(ui.Driver.Exists("MenuSecondFloor"));
        ui.Driver.Click("CharInfo");
        Assert.False(ui.Driver.Exists("MenuSecondFloor"));
        Assert.True(ui.Driver.Exists("GuideQuest"));
        // Set only now, so that the clicks above run with the guide unfinished and just the next
        // one meets the finished case.
        UiHooks.isGuideFinished = () => true;
        try
        {
            ui.Driver.Click("GuideQuest");
            Assert.IsType<PopupNoti>(Assert.Single(PopupManager.popups));
        }
        finally { UiHooks.isGuideFinished = null; }
    }
}

public class LockedMenuTests
{
    public LockedMenuTests() => TestWorld.Reset();

    [Fact]
    public void ALockedMenuSaysWhatOpensIt()
    {
        using var _ = new UiTables();
        Tovrin.Game.Tables.Strings.ResetForTests();
        // The three tables form a chain. The row for summon_lobby_btn asks for condition type 4
        // with value 5, type 4 points to text 900, and the 5 fills that text's {0}. The notice
        // must therefore read "무기 소환 5레벨에 열립니다."
        Tovrin.Tests.Game.Tables.TableFixture.Load(
            ("type_open_condition_type", "no,sysmsg_text_no\n4,900"),
            ("type_open_condition_content_type", "no,open_condition_content_type,open_condition_type,value_1\n1,summon_lobby_btn,4,5"),
            ("text", "no,text_kr,default_text_color\n900,무기 소환 {0}레벨에 열립니다.,"));
        using var ui = new UiHost();
        var display = UIManager.Create(ui.Host.Engine);
        display.gameSceneStart(null);
        // The lobby lays itself out over its first frames; press the cover once it is there, not after a set count.
        ui.Step();
        ui.Driver.WaitUntil(() => ui.Driver.Find("BtnGacha/Lock") is { } cover && ui.Driver.Reachable(cover), 10, "the summon button's lock cover to take a press");
        ui.Driver.Click("BtnGacha/Lock");
        ui.Driver.WaitUntil(() => PopupManager.popups.Count > 0, 10, "a notice after pressing the lock");
        // Name what is open, so that a failure says which popup came instead of the notice or beside it.
        string open = string.Join(", ", PopupManager.popups.Select(p => $"{p.GetType().Name} {p.Node.Path}"));
        Assert.True(PopupManager.popups.Count == 1, $"open popups: {open}");
        var notice = Assert.IsType<PopupNoti>(PopupManager.popups[0]);
        Assert.Equal("무기 소환 5레벨에 열립니다.", notice.msg);
        ui.Step(10);
        ui.Look("locked-menu");
    }
}
