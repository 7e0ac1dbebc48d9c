/*
 * Builds waves with a WaveBuilder and checks which type, monsters and time limit come out for
 * normal, unique, rare and area boss cases. The constructor loads the tables, logs in and seeds
 * the random source; each test then selects a stage, bends the current area's settings or spawn
 * groups and calls refresh. The areas and groups are the loaded table objects themselves, so the
 * tests that change a spawn group put its entries back in a finally block.
 */
using Tovrin.Game.Battle;
using Tovrin.Platform;
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.State.EndToEnd;
using Tovrin.Tests.Game.Tables;
using WT = Tovrin.Game.Battle.WaveData.Type;

namespace Tovrin.Tests.Battle.Flow;

/// <summary>Waves built over the shipped tables for a new account, with the area's chances bent per case.</summary>
[Collection("Config")]
public sealed class WaveBuilderTests : IDisposable
{
    readonly StateScope scope = new(new DateTime(2026, 3, 10, 12, 0, 0));
    readonly WaveBuilder builder;
    readonly DataContent main;
    /// <summary>
    /// Read anew from the cursor at each use, so a test has to select its stage before it changes
    /// the area.
    /// </summary>
    InfoArea area => main.currArea;

    public WaveBuilderTests()
    {
        Strings.ResetForTests();
        LoginKit.LoadShippedTables();
        // The object itself is dropped; only what its constructor does matters here.
        new PlayerStat();
        LoginKit.Login();
        // A fixed seed makes the rolls repeatable from run to run.
        Rand.Source = new SeededRandom(7);
        builder = new WaveBuilder(new EnemyManager(new Node("Enemies")));
        main = Data.Stage.mainContent!;
    }

    public void Dispose()
    {
        scope.Dispose();
        TableFixture.ClearClientFiles();
    }

    /// <summary>
    /// ToList makes the builds happen at once and only once; a lazy sequence would roll new waves
    /// each time it was read.
    /// </summary>
    List<WaveData> build(int times) => Enumerable.Range(0, times).Select(_ => builder.refresh(new WaveData())).ToList();

    [Fact]
    public void A_normal_stage_never_goes_unique_at_ratio_0_and_always_at_10000()
    {
        main.select(1, 10, 101);
        area.unique_mon_spawn_ratio = 0;
        Assert.All(build(200), w => Assert.Equal(WT.Normal, w.type));

        // Always unique, with only available monsters: the locked one of the group is left out of the tables.
        area.unique_mon_spawn_ratio = WaveBuilder.RatioScale;
        var group = Config.getInfoMonsterSpawn(area.unique_mon_group_pack_no)!;
        // Listed before the removal: a lazy query would find nothing in the thinned group, and the
        // finally block would then put nothing back.
        var locked = group.Where(e => !Data.Monster.isAppear(e.monsterId)).ToList();
        group.RemoveAll(locked.Contains);
        try
        {
            Assert.All(build(50), w =>
            {
                Assert.Equal(WT.Unique, w.type);
                Assert.Equal(FlowSettings.get.timeAttackUnique, w.limitTime);
                Assert.NotEmpty(w.spawnLst);
            });
        }
        finally { group.AddRange(locked); area.unique_mon_spawn_ratio = 50; }
    }

    [Fact]
    public void A_unique_wave_that_only_finds_locked_monsters_ends_as_a_normal_wave()
    {
        main.select(1, 10, 101);
        // A full ratio makes the builder try for a unique wave, so the normal one below comes from
        // having no available monster and not from the roll.
        area.unique_mon_spawn_ratio = WaveBuilder.RatioScale;
        var group = Config.getInfoMonsterSpawn(area.unique_mon_group_pack_no)!;
        var open = group.Where(e => Data.Monster.isAppear(e.monsterId)).ToList();
        group.RemoveAll(open.Contains);
        try
        {
            var w = builder.refresh(new WaveData());
            Assert.Equal(WT.Normal, w.type);
            // The wave that takes over must itself hold only available monsters.
            Assert.All(w.spawnLst, e => Assert.True(Data.Monster.isAppear(e.monsterId)));
        }
        finally { group.AddRange(open); area.unique_mon_spawn_ratio = 50; }
    }

    /// <summary>
    /// The rare ratio is at full scale, so the cap alone decides: 0 gives no rare monster and 2
    /// gives exactly two in each wave.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Rare_monsters_come_at_most_as_often_as_the_area_allows(int cap)
    {
        main.select(1, 10, 101);
        // Unique waves are ruled out, since their monsters come from another group and would upset
        // the count.
        area.unique_mon_spawn_ratio = 0;
        (area.rare_mon_max_spawn, area.rare_mon_spawn_ratio) = (cap, WaveBuilder.RatioScale);
        var rare = Config.getInfoMonsterSpawn(area.rare_mon_group_pack_no)!;
        var common = Config.getInfoMonsterSpawn(area.common_mon_group_pack_no)!;
        try
        {
            foreach (var w in build(50))
            {
                int fromRare = w.spawnLst.Count(e => rare.Contains(e));
                // Equality and not an upper bound, because at full ratio the cap must also be
                // reached.
                Assert.Equal(cap, fromRare);
                Assert.All(w.spawnLst, e => Assert.True(rare.Contains(e) || common.Contains(e)));
            }
        }
        finally { (area.rare_mon_max_spawn, area.rare_mon_spawn_ratio) = (2, 100); area.unique_mon_spawn_ratio = 50; }
    }

    /// <summary>
    /// Follows one boss stage through four builds: not yet beaten, beaten without summoning,
    /// summoning with the boss locked, and summoning with it available.
    /// </summary>
    [Fact]
    public void A_beaten_area_boss_is_summoned_for_its_item_and_only_then_is_the_item_spent()
    {
        var bossStage = main.config.tableInfoStage.Values.First(s => s.stage_type == Defines.StageType.AREA_BOSS);
        main.select(1, bossStage.stage_pack_no, bossStage.id);
        var s = FlowSettings.get;
        Assert.Equal(WT.AreaBoss, builder.refresh(new WaveData()).type);
        Data.Monster.setKilledAreaBoss(area.id);

        // Beaten and not in summon mode: a normal wave from the stage's stand-in group, no timer.
        var plain = builder.refresh(new WaveData());
        Assert.Equal(WT.Normal, plain.type);
        Assert.Equal(bossStage.replaced_mon_group_pack_no, plain.monPackNo);

        Data.Stage.useMasuk = true;
        // Twice the price, so that one summon leaves a remainder: with a price of 3 the count
        // stays at 6 while the boss is locked and is 3 after the summon.
        Data.Item.addCount(s.SpawnAreaBossItemNo, s.SpawnAreaBossItemAmount * 2);
        var boss = Config.getInfoMonsterSpawn(area.area_boss_mon_group_pack_no)![0].monsterId;
        // With the boss locked nothing can be summoned: the items stay and the wave has no time limit.
        var appear = new DataMonsterAppear(new InfoMonsterAppear { mon_no = boss }) { activate = false };
        // Replaces the boss's entry in the live map; the test keeps the object and unlocks the
        // boss later by setting activate on it.
        Data.Monster.getAppearDatas()[boss] = appear;
        var none = builder.refresh(new WaveData());
        Assert.Equal(WT.Normal, none.type);
        Assert.Equal(0f, none.limitTime);
        Assert.Equal(s.SpawnAreaBossItemAmount * 2, Data.Item.getCount(s.SpawnAreaBossItemNo));

        appear.activate = true;
        var summoned = builder.refresh(new WaveData());
        Assert.Equal(WT.AreaBoss, summoned.type);
        Assert.Equal(s.timeAttackAreaBoss, summoned.limitTime);
        // One price is gone after two builds in summon mode, so only the build that brought the
        // boss was paid for.
        Assert.Equal(s.SpawnAreaBossItemAmount, Data.Item.getCount(s.SpawnAreaBossItemNo));
    }
}
