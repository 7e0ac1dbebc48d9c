/*
 * Plays the real game up to a crowded stage and then inspects the monster names for 900 frames.
 * Each frame gathers the shown names and the panels that cover the fight, and compares their boxes
 * in pairs; on some frames the draw order is checked too. Totals kept along the way prove at the
 * end that there was something to compare.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Battle;

// The busiest fight of the whole game, with the quest bar over its corner: over many frames no two monster names
// stand on each other, none is under the quest bar, and every shown name draws over the hero.
[Collection("Config")]
public class NameLabelTests
{
    [Fact]
    public void CrowdedNamesStandApartClearOfTheQuestBarAndOverTheHero()
    {
        using var screens = new ScreenRun();
        var run = screens.Run;
        var host = run.Host;
        host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        var machine = GameStateMachine.inst!;
        host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        // The maximum is raised first and current health then filled up to it, so that the hero
        // survives the whole run.
        machine.player.stat.addStat(StatType.s1_MaxHP, "test", 1_000_000_000_000);
        machine.player.stat.CurHp = machine.player.stat.MaxHp;
        Data.Stage.isLoop = true;
        Data.Stage.mainContent!.select(Tovrin.Tools.Bench.BattleBench.BusiestDifficulty, Tovrin.Tools.Bench.BattleBench.BusiestStagePack, -1);
        machine.moveState<StateMoveStage>();
        // A story scene is passed where there is one, otherwise a frame is stepped. The loop gives
        // up after 3600 rounds, and the wait behind it then decides whether the fight was reached.
        for (int i = 0; i < 60 * 60 && !(machine.currState is StateCombat && machine.enemyMan.getCount() > 2); i++)
            if (!run.PassStory()) host.Step();
        host.WaitUntil(() => machine.currState is StateCombat && machine.enemyMan.getCount() > 2, 60, "the crowded fight");

        int checkedFrames = 0, namesSeen = 0;
        bool sawQuestBar = false;
        var sorted = new List<IWorldDrawable>();
        for (int frame = 0; frame < 900; frame++)
        {
            host.Step();
            var names = machine.enemyMan.players.Members().OfType<EnemyBaseController>()
                .Select(m => m.objName).OfType<MonsterName>().Where(n => n.Node.ActiveInHierarchy && n.Shown).ToList();
            var covers = MonsterName.Covers.ToList();
            sawQuestBar |= covers.Count > 0;
            for (int a = 0; a < names.Count; a++)
            {
                var p = names[a].box;
                foreach (var c in covers)
                    Assert.False(p.y + p.h > c.bottom + 0.001f && p.x + p.w / 2 > c.left && p.x - p.w / 2 < c.right,
                        $"frame {frame}: {names[a].Text} at {p} under a panel reaching down to {c.bottom}");
                for (int b = a + 1; b < names.Count; b++)
                {
                    var q = names[b].box;
                    // Doubling the distance of the centres avoids halving both widths: widths 2
                    // and 3 with centres 2 apart give 4 < 5, an overlap, while 2.5 apart gives 5
                    // and the names just touch, which is allowed.
                    bool overlap = MathF.Abs(p.x - q.x) * 2 < p.w + q.w - 0.001f && p.y < q.y + q.h - 0.001f && q.y < p.y + p.h - 0.001f;
                    Assert.False(overlap, $"frame {frame}: {names[a].Text} at {p} overlaps {names[b].Text} at {q}");
                }
            }
            if (frame % 30 == 0)
            {
                WorldDrawables.CollectSorted(sorted);
                int hero = sorted.IndexOf(machine.player.Node.Get<Tovrin.Platform.Animation.SkeletonRenderer>()!);
                // IndexOf gives -1 for something not drawn. With the hero's index known to be 0 or
                // more, a label missing from the list fails the comparison below as well.
                Assert.True(hero >= 0);
                foreach (var n in names)
                {
                    var label = n.Node.GetInChildren<Tovrin.Platform.Text.WorldText>()[0];
                    Assert.True(sorted.IndexOf(label) > hero, $"{n.Text} draws under the hero");
                }
            }
            namesSeen += names.Count;
            checkedFrames++;
        }
        Assert.True(sawQuestBar, "the quest bar never covered the fight");
        // Without these two totals the loop could pass with no names or panels at all; 900 frames
        // need more than 1800 names.
        Assert.True(namesSeen > checkedFrames * 2, $"only {namesSeen} names over {checkedFrames} frames");
    }
}
