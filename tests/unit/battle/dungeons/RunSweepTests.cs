using Tovrin.Game.Battle;
using Tovrin.Game.Screens.DungeonResult;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Battle.Dungeons;

// Every anthill kind and event type played to each end a run can have, and each time back in a running main stage
// with the skill bar working and the game at normal speed.
[Collection("Dungeon runs")]
public sealed class RunSweepTests
{
    public enum End { Clear, Death, TimeUp, GiveUp }

    static readonly CT[] Kinds = [CT.dungeon_anthill_01, CT.dungeon_anthill_02, CT.dungeon_anthill_03, CT.dungeon_anthill_04,
        CT.dungeon_anthill_05, CT.dungeon_anthill_06, CT.dungeon_anthill_07, (CT)11, (CT)12, (CT)13];

    [Fact]
    public void Every_kind_and_type_ends_every_way_back_in_a_running_main_stage()
    {
        using var k = new RunKit();
        foreach (var cType in Kinds)
            foreach (var end in Enum.GetValues<End>())
            {
                // The boss of the seventh kind cannot be felled: its runs end on the clock, which the time-up covers.
                if (cType == CT.dungeon_anthill_07 && end == End.Clear) continue;
                play(k, cType, end);
            }
    }

    static bool isEvent(CT c) => (int)c >= 11;

    static void play(RunKit k, CT cType, End end)
    {
        string what = $"{cType} {end}";
        var hero = RunKit.machine.player;
        if (end == End.Clear) RunKit.Strong(true);
        if (isEvent(cType)) k.EnterEvt(cType); else k.EnterAnt(cType);
        UIScreenDungeonRun display = isEvent(cType) ? RunKit.ui.dungeonEvt : RunKit.ui.dungeonAnt;
        k.until(() => k.state is DungeonCombat && display.timerState == RunTimerState.Playing, 30, what + ": the fight");

        switch (end)
        {
            case End.Death: hero.forceKill(); break;
            case End.TimeUp:
                k.Seconds(1.5f);
                k.Look($"sweep-{cType}");
                display.timer.remainTime = 0.05f;
                break;
            case End.GiveUp:
                k.Driver.Click(DungeonDisplayLayout.GiveUpName);
                k.Seconds(0.3f);
                k.Driver.Click(UiNames.Ok);
                break;
        }
        if (end != End.GiveUp)
        {
            k.until(() => k.state is DungeonResult, 120, what + ": the result");
            bool won = end == End.Clear;
            var tally = isEvent(cType) ? (int)Data.EventDungeon.playData.result : (int)Data.Dungeon.playData.result;
            Assert.Equal(won ? 1 : end == End.Death ? 2 : 3, tally);
            // The result screen, where the kind shows one, is closed by its OK; the others go back by themselves.
            k.until(() => resultShown() || k.state is not DungeonResult, 10, what + ": the result's end");
            if (resultShown())
            {
                k.Seconds(0.3f);
                k.Look($"sweep-{cType}-{end}-result");
                k.Driver.Click(UiNames.Ok);
            }
        }
        if (end == End.Clear) RunKit.Strong(false);
        k.AssertBackInMain(what);
    }

    static bool resultShown() =>
        PopupManager.getPopup<PopupDungeonAntResult>() is { IsActiveAndEnabled: true }
        || PopupManager.getPopup<PopupDungeonEvtResult>() is { IsActiveAndEnabled: true };
}
