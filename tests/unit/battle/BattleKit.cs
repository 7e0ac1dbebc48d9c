using System.Numerics;
using Tovrin.Game.Battle;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.World;
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.State.EndToEnd;

namespace Tovrin.Tests.Battle;

/// <summary>
/// A fight without a window: a logged-in player over the shipped tables, the shipped battle templates, the test
/// rigs, the two teams and the hero, on the headless host's stepped clock.
/// </summary>
public sealed class BattleKit : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0);
    readonly StateScope scope;
    readonly SpriteAtlas pictures = StandInFigure.Build();

    public HeadlessHost Host { get; }
    public PlayerController Hero { get; }
    public EnemyManager Enemy { get; }
    public TeamManager HeroTeam { get; } = new() { team = TeamType.TeamA };

    public BattleKit(ulong seed = 7)
    {
        scope = new StateScope(Start);
        ResetRegistries();
        string content = ContentRoot();
        BattleTemplates.loadFolder(Path.Combine(content, "templates"));
        // The login writes its own routine lines at error level; the host that fails on them starts after it.
        // Another class may have filled the text table from its own small sheets; the fight reads the shipped one.
        Tovrin.Game.Tables.Strings.ResetForTests();
        LoginKit.LoadShippedTables();
        var stat = new PlayerStat();
        HeroTemplate.Default.applyTo(stat);
        LoginKit.Login();
        Data.Player.playerStat = stat;
        Tovrin.Game.Tables.Config.loadDataComplete = true;
        Host = new HeadlessHost(seed);
        Host.Engine.Scenes.Register("battle", root => root.AddChild(new Node("Camera")).Add<Camera>());
        Host.Engine.Scenes.LoadNow("battle");
        Sprites.Register(StandIns);
        Tovrin.Game.UI.UiTemplates.RegisterAll();
        Tovrin.Game.UI.Art.KitArt.Install();
        // The test rigs' pictures, registered for this fight only, and the head standing in for the icons the shipped
        // buffs name, which come with the art packages these fights do without.
        pictures.TryGetSprite(StandInFigure.Prefix + "head", out var head);
        foreach (var icon in Tovrin.Game.Tables.Config.tableInfoBuffActive.Values.SelectMany(g => g.common.buffs).Select(b => b.iconImage).Where(i => i.Length > 0).Distinct())
            pictures.Add("image/buff/" + icon, head);
        Sprites.Register(pictures);
        foreach (var name in new[] { "hero", "monster" })
            RigLibrary.rigs[name] = RigReader.Read(File.ReadAllText(Path.Combine(content, "rigs", "_battle_test", name + ".json")), name);
        // Every monster of the tables wears the stand-in monster rig in these fights; other rigs are not loaded.
        RigLibrary.load = name => name.StartsWith("mon_", StringComparison.Ordinal) ? RigLibrary.rigs["monster"] : null;
        var world = Host.Engine.Scenes.Root!.AddChild(new Node("World"));
        Enemy = new EnemyManager(world);
        Enemy.setOtherTeam(HeroTeam);
        HeroTeam.setOtherTeam(Enemy);
        Hero = PlayerController.create(Host.Engine.Scenes.Root!, BattleTemplates.hero, stat);
        Hero.init(HeroTeam, Enemy);
        Hero.setInit();
        Host.Step();
    }

    /// <summary>The buff picture these fights' buffs may name.</summary>
    public const string TestBuffIcon = "icon_buff_test";
    static SpriteAtlas? standIns;

    /// <summary>
    /// Without the art packages, the battle's own pictures (bars, weak mark, sparks) and the test buff icon are the
    /// test figure's head: fights look up the real keys and find something to draw.
    /// </summary>
    public static SpriteAtlas StandIns => standIns ??= MakeStandIns();

    static SpriteAtlas MakeStandIns()
    {
        StandInFigure.Build().TryGetSprite(StandInFigure.Prefix + "head", out var head);
        var atlas = new SpriteAtlas("battle-stand-ins");
        atlas.Add("image/buff/" + TestBuffIcon, head);
        foreach (var key in BattleArt.Keys) atlas.Add(key, head);
        return atlas;
    }

    public static string ContentRoot()
    {
        string dir = AppContext.BaseDirectory;
        while (dir.Length > 0 && !Directory.Exists(Path.Combine(dir, "content", "templates"))) dir = Path.GetDirectoryName(dir) ?? "";
        return Path.Combine(dir, "content");
    }

    /// <summary>Spawns one wave of the given monsters in formation, in front of the hero's fighting point.</summary>
    public List<EnemyBaseController> Spawn(int formation, InfiniteNumber hp, InfiniteNumber damage, params int[] monNos)
    {
        var made = new List<EnemyBaseController>();
        for (int k = 0; k < monNos.Length; k++)
        {
            var pos = Enemy.GetSpawnFormationPosition(formation, k);
            var mon = Enemy.makeEnemy(Tovrin.Game.Tables.Config.getInfoMonster(monNos[k]), k, pos, BattleTemplates.hero.posCombatStart, false);
            mon.SetAbility(hp, damage, 10);
            mon.setNone();
            made.Add(mon);
        }
        return made;
    }

    /// <summary>Walks the hero to its fighting point and starts the fight of both teams.</summary>
    public void StartFight()
    {
        Hero.Node.LocalPosition = new Vector3(BattleTemplates.hero.posCombatStart, BattleTemplates.hero.posY, 0);
        Hero.onCombatStart();
        Enemy.onCombatStart();
    }

    public void FinishFight()
    {
        SkillManager.clearDataLogic();
        Hero.onCombatFinish();
        Enemy.onCombatFinish();
    }

    /// <summary>The pools of skills, acts, projectiles, buffs and effects whose objects are lent out now, as "kind name: count".</summary>
    public static List<string> LentPools(string? only = null, string? except = null)
    {
        var lent = new List<string>();
        var maps = new[] { ("Skill", SkillManager.poolMap), ("Act", Skill_ActManager.poolMap), ("Projectile", ProjectileManager.poolMap), ("Buff", Buffs.poolMap), ("Effect", Effects.poolMap) };
        foreach (var (kind, map) in maps)
        {
            if ((only != null && kind != only) || kind == except) continue;
            foreach (var (name, pool) in map)
                if (pool.Lent != 0) lent.Add($"{kind} {name}: {pool.Lent}");
        }
        return lent;
    }

    static void ResetRegistries()
    {
        BattleRegistries.reset();
        BattleTemplates.clear();
        RigLibrary.rigs.Clear();
        RigLibrary.load = null;
    }

    public void Dispose()
    {
        ResetRegistries();
        Sprites.Unregister(pictures);
        Sprites.Unregister(StandIns);
        Tovrin.Game.Tables.Config.loadDataComplete = false;
        Host.Dispose();
        // The clocks are process-wide: a class that reads them before making its own engine finds them at zero.
        new Engine().Shutdown();
        // What the login built and the state scope does not forget.
        Data.Player.tableClass.Clear();
        Data.Player.classBeforeLinkMap.Clear();
        Data.Player.tableGrowth.Clear();
        Data.Player.tableTalentPack.Clear();
        Data.Player.tableTalentGroup.Clear();
        Data.Player.tableTalentGroupFromPack.Clear();
        scope.Dispose();
        Tovrin.Tests.Game.Tables.TableFixture.ClearClientFiles();
    }
}
