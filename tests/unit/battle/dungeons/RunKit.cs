using Tovrin.Game.Battle;
using Tovrin.Headless;
using Tovrin.Tests.Online;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Battle.Dungeons;

/// <summary>
/// A whole game on a new account, fighting in the main stages, from which runs are entered the way the dungeon screens
/// enter them. Pictures are saved when TOVRIN_LOOK names a folder.
/// </summary>
public sealed class RunKit : IDisposable
{
    readonly GameFixture fx = new();
    readonly List<int> marked = new();

    // The screens install their openers once, when they register: a run's test puts back what it found.
    readonly Action<CT>? openAnthill = DungeonScreens.openAnthill;
    readonly Action<InfoEvtDungeon>? openEventDetail = DungeonScreens.openEventDetail;
    readonly Func<EventRunResult, bool>? openEventResult = DungeonScreens.openEventResult;

    public RunKit()
    {
        Run = fx.Start();
        Run.EnterGame();
        // Every story of the account is seen, so nothing holds the fights back (and the marks go again at the end).
        foreach (int no in Config.evtScenaPack.Keys)
            if (Data.Stage.shownEvtScenarioPackNo.Add(no)) marked.Add(no);
        until(() => machine.currState is StateCombat, 90, "the first main-stage fight");
    }

    public GameRun Run { get; }
    public Driver Driver => Run.Driver;
    public static GameStateMachine machine => GameStateMachine.inst!;
    public static BattleDisplay ui => machine.ui;
    public iGameState? state => machine.currState;

    public void until(Func<bool> condition, float seconds, string what) => Run.Host.WaitUntil(condition, seconds, what);
    public void Seconds(float s) => Run.Host.Step(Math.Max(1, (int)(s * 60)));

    public static DataDungeon Ant(CT cType) => Data.Dungeon.getDungeonData(cType)!;
    public static DataEvtDungeon Evt(CT cType) => Data.EventDungeon.getDungeonData(cType)!;

    /// <summary>The first stage pack of a content, as its screen offers it.</summary>
    public static int FirstPack(CT cType) => Data.Stage.getContent(cType).config.tableInfoStagePack.Values.First().id;

    public void EnterAnt(CT cType, int step = 1, int? pack = null)
    {
        DungeonRun.startAnt(Ant(cType), step, pack ?? FirstPack(cType));
        Run.Host.Step(1);
    }

    public void EnterEvt(CT cType, int step = 1)
    {
        DungeonRun.startEvt(Evt(cType), step, FirstPack(cType));
        Run.Host.Step(1);
    }

    /// <summary>Back in a running main stage: a fight of the main content, normal speed, the skill bar shown and taking taps.</summary>
    public void AssertBackInMain(string what)
    {
        until(() => machine.currState is StateCombat, 60, what + ": a main-stage fight");
        Assert.Equal(CT.Main, Data.Stage.currentContent!.config.type);
        Assert.Equal(1f, Tovrin.Platform.Time.Scale);
        Assert.False(ui.dungeonAnt.Node.ActiveSelf, what + ": the anthill display is gone");
        Assert.False(ui.dungeonEvt.Node.ActiveSelf, what + ": the event display is gone");
        var bar = ui.skillSlot!;
        Assert.True(bar.Node.ActiveInHierarchy, what + ": the skill bar shows");
        Assert.All(bar.slots, s => Assert.False(s.stageMoving, what + ": a skill slot still thinks the field scrolls"));
        Assert.All(bar.allSlot.OfType<UISkillSlotStance>(), s => Assert.False(s.stageMoving, what + ": the stance button still thinks the field scrolls"));
    }

    public void Look(string name)
    {
        var dir = Environment.GetEnvironmentVariable("TOVRIN_LOOK");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        Run.Host.SavePng(Path.Combine(dir, name + ".png"));
    }

    /// <summary>A hero that fells anything at once, or back to itself.</summary>
    public static void Strong(bool on)
    {
        var hero = machine.player;
        foreach (var stat in new[] { StatType.s11_PhysicalAttackPower, StatType.s13_MagicAttackPower, StatType.s1_MaxHP })
            if (on) hero.stat.addStat(stat, StrongKey, 100_000_000, PlayerStance.All); else hero.stat.removeStat(stat, StrongKey);
        hero.stat.CurHp = hero.stat.MaxHp;
    }

    const string StrongKey = "strong";

    public void Dispose()
    {
        if (GameStateMachine.inst != null) Strong(false);
        foreach (int no in marked) Data.Stage.shownEvtScenarioPackNo.Remove(no);
        DungeonScreens.openAnthill = openAnthill;
        DungeonScreens.openEventDetail = openEventDetail;
        DungeonScreens.openEventResult = openEventResult;
        Run.Dispose();
        fx.Dispose();
        // The game's chat hook would announce item gains of later tests to a chat that is gone.
        StateHooks.sendChat = null;
        // The whole game's client files stay loaded otherwise, and the battle's own tests read the shipped ones.
        Tovrin.Tests.Game.Tables.TableFixture.ClearClientFiles();
        // Runs play long: the next test starts on a fresh clock at normal speed, as a new process does.
        Tovrin.Platform.Time.Scale = 1;
        Tovrin.Platform.Time.Reset();
    }
}
