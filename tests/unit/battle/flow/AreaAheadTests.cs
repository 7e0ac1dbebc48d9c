using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Stages;
using Tovrin.Platform;
using Tovrin.Tests.Screens.Stages;

namespace Tovrin.Tests.Battle.Flow;

// What a change of area reads before its entry, in the whole game by real clicks: nothing while the stage cursor only
// stands elsewhere, the new area's monsters over the fade once the player moves, and never beside a popup that opens.
[Collection("Config")]
public sealed class AreaAheadTests
{
    static GameStateMachine machine => GameStateMachine.inst!;

    [Fact]
    public void A_cursor_moved_without_a_move_reads_nothing_and_the_fade_of_a_move_reads_around_the_popups_opened_in_it()
    {
        using var s = new StageScreenRun();
        var host = s.Run.Host;
        host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        var main = StageScreenRun.Main;
        var second = main.areaLst.First!.Next!.Value;
        var pack = main.config.getInfoStagePack(second)![0];
        var unread = ResManager.getMonstersInContent(main, second).Select(no => Config.getInfoMonster(no).prefabName)
            .Where(n => !BattleTemplates.monsters.ContainsKey(n)).Distinct().ToList();
        Assert.NotEmpty(unread);
        bool anyRead() => unread.Any(BattleTemplates.monsters.ContainsKey);

        // An account whose cursor stands in another area than the one fought, as a saved one can: the fight goes on
        // where it is, and no frame reads the other area's packages, with a screen opening or without.
        StageScreenRun.Reach(1, second.id, pack.id);
        s.Seconds(3);
        Assert.False(anyRead(), "a cursor moved without a move read ahead");
        s.Open<PopupStageSelect>("BtnStageSelect");
        Assert.False(anyRead(), "opening the stage screen read ahead");

        // The move: over the fade the player opens the settings again and again; a package is opened only in frames
        // that neither opened a popup nor follow one that did.
        s.Driver.Click("BtnMove");
        Assert.IsType<StateMoveStage>(machine.currState);
        if (!s.Driver.Exists("BtnSetting")) s.Driver.Click("BtnMenu");
        long popupFrame = -10;
        int read = BattleTemplates.monsters.Count, clashes = 0, popupsOpened = 0;
        void step(Action? input = null)
        {
            int open = PopupManager.popups.Count;
            if (input != null) input();
            else host.Step();
            if (PopupManager.popups.Count > open) { popupFrame = Time.FrameCount; popupsOpened++; }
            int now = BattleTemplates.monsters.Count;
            if (now != read && Time.FrameCount - popupFrame <= 1) clashes++;
            read = now;
        }
        while (machine.currState is StateMoveStage)
        {
            if (s.Driver.Exists("BtnSetting")) step(() => s.Driver.Tap("BtnSetting"));
            else if (PopupManager.popups.Count == 0) step(() => s.Driver.Tap("BtnMenu"));
            step();
            if (PopupManager.popups.Count > 0) step(s.Driver.PressBack);
        }
        Assert.True(popupsOpened >= 3, $"only {popupsOpened} popups opened over the fade");
        Assert.Equal(0, clashes);
        Assert.True(anyRead(), "nothing of the chosen area was read over its fade");
        host.WaitUntil(() => machine.currState is StateCombat && machine.enemyMan.getCount() > 0, 30, "the fight in the chosen area");
        Assert.Equal(second.id, main.currArea.id);
    }
}
