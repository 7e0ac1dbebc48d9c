using System.Globalization;
using Tovrin.Game.Battle;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.ArtSheet;

/// <summary>
/// ./dev art DIR --fights: the whole game logged in by clicks, in its first fight over the packed art; each boss of
/// the tables is set into that fight beside the hero and drawn (DIR/fights/boss_NO.png), and a fleeing unique
/// monster is drawn as it runs (DIR/fights/escape_N.png), to be looked at beside the style studies.
/// </summary>
static class BossFights
{
    const int FirstBossGrade = 5, FleeingMonster = 1065;
    const int SettleFrames = 75, FleeFrames = 18, FleeShots = 4;
    const long Hardy = 1_000_000_000_000;

    public static int Write(string dir)
    {
        string folder = Path.Combine(dir, "fights");
        Directory.CreateDirectory(folder);
        foreach (string old in Directory.GetFiles(folder, "*.png")) File.Delete(old);
        string data = GamePackages.NewDataFolder("art-fights"), packages = GamePackages.Pack();
        Directory.CreateDirectory(data);
        try { return Draw(folder, data, packages); }
        finally
        {
            // a save and a packed copy of all the content each time: they are not kept
            foreach (string tmp in new[] { data, packages })
                if (Directory.Exists(tmp)) Directory.Delete(tmp, recursive: true);
        }
    }

    static int Draw(string folder, string data, string packages)
    {
        using var run = GameRun.Start(data, packages, seed: 1);
        var host = run.Host;
        run.EnterGame();
        var machine = GameStateMachine.inst!;
        host.WaitUntil(() => machine.currState is StateCombat && machine.enemyMan.getCount() > 0, 60, "the first fight");
        var stat = machine.player.stat;
        stat.addStat(StatType.s1_MaxHP, "fights", Hardy);
        stat.CurHp = stat.MaxHp;

        var bosses = Config.tableInfoMonster.Values.Where(m => (int)m.grade >= FirstBossGrade).OrderBy(m => m.id).Select(m => (m, m.initialSkin)).ToList();
        bosses.Add((Config.getInfoMonster(207), "freyja2"));
        foreach (var (info, skin) in bosses)
        {
            var boss = Place(machine, info);
            if (skin != info.initialSkin) boss.anim?.SetSkin(skin);
            host.Step(SettleFrames);
            string name = skin == info.initialSkin ? $"boss_{info.id}.png" : $"boss_{info.id}_{skin}.png";
            host.SavePng(Path.Combine(folder, name));
            Console.Out.WriteLine($"fights: {name} {info.prefabName}/{skin}");
            if (boss.Exists) boss.release();
        }

        var runner = Place(machine, Config.getInfoMonster(FleeingMonster));
        host.Step(SettleFrames);
        runner.StartRoutine(runner.coRunaway());
        for (int shot = 0; shot < FleeShots && runner.Exists; shot++)
        {
            host.SavePng(Path.Combine(folder, $"escape_{shot}.png"));
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fights: escape_{shot}.png x {runner.Node.WorldPosition.X:0.00}, facing {Math.Sign(runner.Node.LocalScale.X)}"));
            host.Step(FleeFrames);
        }
        int failures = host.LogSink.Failures.Count;
        foreach (var f in host.LogSink.Failures) Console.Error.WriteLine(f);
        run.Close();
        return failures > 0 ? 1 : 0;
    }

    // The monster stands in the front place of the fight's formation, too hardy to fall while it is drawn.
    static EnemyBaseController Place(GameStateMachine machine, InfoMonster info)
    {
        var enemies = machine.enemyMan;
        var mon = enemies.makeEnemy(info, 0, enemies.GetSpawnFormationPosition(0, 0), 0, false);
        mon.SetAbility(Hardy, 1, 0);
        mon.setNone();
        mon.onCombatStart();
        return mon;
    }
}
