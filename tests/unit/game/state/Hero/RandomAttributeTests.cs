/*
 * Checks how saved random attribute packs are loaded, written back and turned into hero stats. The
 * tests build a save with Pack, load it through Data.Player and, where the place matters, set the
 * current content with Enter before the packs are applied. The results are read from currentAtts
 * and from the hero's max HP. HeroStateTests.Tables has to run before Pack, because Pack looks up
 * its grade in Config.
 */
namespace Tovrin.Tests.Game.State.Hero;

/// <summary>
/// The tests write to static Config and Data, so they share a collection, which xUnit runs one test
/// at a time.
/// </summary>
[Collection("Config")]
public class RandomAttributeTests
{
    static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);

    /// <summary>
    /// The group is the number of the last grade Config lists for the pack, so an empty list would
    /// throw here. Attributes keep the order they are passed in, which the index test relies on.
    /// </summary>
    static OwnRandAttPack Pack(int no, params (int slot, int id, string v)[] atts) => new()
    {
        pack = no, group = Config.getInfoRandAttGradeFromPack(no)[^1].no,
        atts = atts.Select(a => new OwnRandAtt { slot = a.slot, id = a.id, v = a.v }).ToList(),
    };

    static void Enter(Defines.ContentType type) =>
        Data.Stage.currentContent = new DataContent(new InfoContent { type = type });

    [Fact]
    public void IndicesRunAcrossSetsInSavedOrderAndAnUnknownRowIsLeftOut()
    {
        using var scope = new StateScope(Noon);
        HeroStateTests.Tables();
        var save = new ServerDataValue();
        save.player.randAtt.Add(Pack(30, (0, 3001, "1"), (0, 3002, "2"), (0, 3001, "3"), (1, 3002, "40"), (1, 9999, "5"), (1, 3001, "50")));
        Data.Player.load(save);
        var pack = Data.Player.getRandAttPack(30);
        // Set 0 takes indices 0 to 2. In set 1, 3002 gets 3, the unknown 9999 uses up no number,
        // and 3001 gets 4.
        Assert.Equal(new[] { 3, 4 }, pack.valueLst[1].Select(a => a.index));
        Assert.Equal(301, pack.configGrade!.no);

        var again = new ServerDataValue();
        Data.Player.saveTest(again);
        Assert.Equal(new[] { (0, 3001, "1"), (0, 3002, "2"), (0, 3001, "3"), (1, 3002, "40"), (1, 3001, "50") },
            again.player.randAtt.Single(p => p.pack == 30).atts!.Select(a => (a.slot, a.id, a.v!)));
    }

    // Pack 30 counts everywhere, 31 in the main stages only, 32 in every anthill.
    [Theory]
    [InlineData(Defines.ContentType.Main, new[] { 30, 31 })]
    [InlineData(Defines.ContentType.dungeon_anthill_03, new[] { 30, 32 })]
    [InlineData(Defines.ContentType.event_dungeon_02, new[] { 30 })]
    public void APackAppliesInItsContentOnly(Defines.ContentType type, int[] applied)
    {
        using var scope = new StateScope(Noon);
        HeroStateTests.Tables();
        var save = new ServerDataValue();
        save.player.randAtt.AddRange(new[] { Pack(30, (0, 3001, "5")), Pack(31, (0, 3101, "5")), Pack(32, (0, 3201, "5")) });
        Data.Player.load(save);
        Enter(type);
        // Enter only assigns the content; this call is what picks the packs for it.
        Data.Player.onChangeContent();
        Assert.Equal(applied, Data.Player.currentAtts.Select(p => p.config.no));
    }

    [Fact]
    public void ContributionsCountInThePacksStanceAndApplyingTwiceIsWithdrawnByOneRemoval()
    {
        using var scope = new StateScope(Noon);
        var hero = HeroStateTests.Tables();
        var save = new ServerDataValue();
        // 31 is the Abyss talent's pack: magic stance only. 32 counts nowhere in the main stages.
        save.player.randAtt.AddRange(new[] { Pack(30, (0, 3001, "5"), (0, 3002, "6"), (1, 3001, "1000")), Pack(31, (0, 3101, "20")) });
        save.player.lastStance = 1;
        Data.Player.load(save);
        // The base is read after loading but before the packs are applied, so the sums below hold
        // only their contributions.
        int hp = (int)hero.MaxHp;
        Enter(Defines.ContentType.Main);
        Data.Player.setAttStat();
        Data.Player.setAttStat();
        // Two packs applied twice leave four entries in the list, yet the stat below counts each
        // pack once.
        Assert.Equal(4, Data.Player.currentAtts.Count);
        // Only set 0 of pack 30 counts, so the 1000 in set 1 is absent. Pack 31 adds its 20
        // because the hero was loaded in the magic stance.
        Assert.Equal(hp + 5 + 6 + 20, (int)hero.MaxHp);
        // The stance change alone drops pack 31's 20; nothing is applied again.
        hero.setStance(PlayerStance.Melee);
        Assert.Equal(hp + 5 + 6, (int)hero.MaxHp);
        hero.setStance(PlayerStance.Magic);
        Data.Player.removeAttStat();
        Assert.Empty(Data.Player.currentAtts);
        Assert.Equal(hp, (int)hero.MaxHp);
    }

    [Fact]
    public void APackOfATalentWithoutTypeIsAppliedUnderNoneWhichNeverCounts()
    {
        using var scope = new StateScope(Noon);
        var hero = HeroStateTests.Tables();
        var save = new ServerDataValue();
        save.player.randAtt.Add(Pack(32, (0, 3201, "9")));
        Data.Player.load(save);
        int hp = (int)hero.MaxHp;
        Enter(Defines.ContentType.dungeon_anthill_01);
        Data.Player.onChangeContent();
        // The pack is listed as applied although max HP stays the same, so being in currentAtts
        // does not prove that a pack counts.
        Assert.Contains(Data.Player.getRandAttPack(32), Data.Player.currentAtts);
        Assert.Equal(hp, (int)hero.MaxHp);
    }
}
