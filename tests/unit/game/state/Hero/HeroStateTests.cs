/*
 * Checks how hero state is loaded from a save, applied to the stats and written back, using small
 * hand-written tables with known numbers. Tables loads them, builds the hero and initialises
 * Data.Skill and Data.Player; a round-trip test then fills a ServerDataValue, passes it to
 * Data.Player.load, reads the hero and saves into a fresh document. The hero is never passed to
 * Data.Player, so it must be built before loading. Tests that set static event handlers or add a
 * Config row undo that in a finally block.
 */
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Hero;

[Collection("Config")]
public class HeroStateTests
{
    static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);

    // Growth steps 1 -> 2 raise max HP by 10 and 7 a level; class 5 raises it by 100 a level; talent pack 1
    // (Life) names random attribute pack 30, pack 2 (Abyss) names pack 31, and pack 3, of no talent type, names pack 32.
    internal static PlayerStat Tables()
    {
        // Pack 30 lists its grade 2 row (300) ahead of its grade 1 row (301), so ending up with
        // 301 shows that the common grade is chosen by its type and not by row order.
        TableFixture.Load(
            ("char_grow", "no,next_step_no,stat_no,stat_increment,enchant_material_amount,amount_increment_pack_no\n1,2,1,10,50,1\n2,0,1,7,50,1"),
            ("amount_increment", "no,increment_pack_no,step,increment\n1,1,0,1.06"),
            ("enchant_material", "no,enchant_material_pack_no,enchant_lv,enchant_item_no,enchant_material_amount\n1,2,0,3001,10\n2,2,1,3001,20\n3,2,2,3001,30"),
            ("char_class", "no,next_step_no,stat_no,stat_increment,enchant_material_pack_no\n5,6,1,100,2\n6,0,1,100,2"),
            ("char_talent_pack", "no,char_talent_type,rand_att_pack_no\n1,3,30\n2,1,31\n3,0,32"),
            ("random_attribute_pack", "no,contents_type\n30,1\n31,2\n32,3"),
            ("random_attribute_grade_ratio", "no,random_attribute_pack_no,random_attribute_grade_type\n300,30,2\n301,30,1\n310,31,1\n320,32,1"),
            ("random_attribute", "no,random_attribute_pack_no,random_attribute_grade_type,stat_no\n3001,30,1,1\n3002,30,1,1\n3101,31,1,1\n3201,32,1,1"));
        // The init calls come after the table load because they build their entries from the rows
        // just loaded; a test that adds a row later has to call init again.
        var hero = new PlayerStat();
        Data.Skill.init();
        Data.Player.init();
        return hero;
    }

    /// <summary>
    /// Max HP before any contribution, cut to a whole number, so expected values can be written as
    /// this base plus the gains.
    /// </summary>
    static int BaseHp(PlayerStat hero) => (int)hero.dataMaxHp.baseValue;

    [Fact]
    public void ANewPlayerLoadsAtLevelZeroInTheMagicStanceWithNothingAdded()
    {
        using var scope = new StateScope(Noon);
        var hero = Tables();
        var save = new ServerDataValue();
        Data.Player.load(save);
        Assert.All(Data.Player.tableGrowth.Values, g => Assert.Equal(0, g.level));
        Assert.Equal(1, Data.Player.tableGrowth[2].stepCnt);
        // The link runs backwards: row 5 names 6 as its next step, so looking up 6 gives class 5.
        Assert.Same(Data.Player.tableClass[5], Data.Player.classBeforeLinkMap[6]);
        Assert.Equal((PlayerStance.Magic, PlayerStance.Magic, 1), (Data.Player.mainStance, hero.currStance, save.player.lastStance));
        Assert.Equal(BaseHp(hero), (int)hero.MaxHp);
        Data.Player.saveTest(save);
        // Growth and class rows at level 0 are left out of the save.
        Assert.Empty(save.player.grow);
        Assert.Empty(save.player.pClass);
        // Every pack got its first common grade, so every pack is written, with no attributes yet.
        Assert.Equal(new[] { (30, 301), (31, 310), (32, 320) }, save.player.randAtt.Select(p => (p.pack, p.group)));
        Assert.All(save.player.randAtt, p => Assert.Empty(p.atts!));
    }

    [Fact]
    public void ASavedHeroLoadsItsContributionsAndSavesTheSameAgainSkippingRowsTheTablesLost()
    {
        using var scope = new StateScope(Noon);
        var hero = Tables();
        var save = new ServerDataValue();
        // Each list mixes a row the tables know with one they lack (77, 88, 99 and pack 404), and
        // step 2 comes twice. The unknown ones must be skipped without disturbing the rest.
        save.player.grow.AddRange(new[] { new OwnLevel { id = 2, lv = 3 }, new OwnLevel { id = 2, lv = 9 }, new OwnLevel { id = 77, lv = 4 } });
        save.player.pClass.AddRange(new[] { new OwnLevel { id = 5, lv = 2 }, new OwnLevel { id = 88, lv = 1 } });
        save.player.tPack.AddRange(new[] { new OwnActive { id = 2, activate = 1 }, new OwnActive { id = 99, activate = 1 } });
        save.player.randAtt.Add(new OwnRandAttPack { pack = 404, group = 1 });
        // Only the grade row 999 is unknown here. The pack falls back to its common grade but must
        // keep its slot and reward count, as the end of the test checks.
        save.player.randAtt.Add(new OwnRandAttPack { pack = 30, group = 999, currSlot = 1, recvRewardCnt = 2 });
        save.player.lastStance = 0;
        save.player.classLv = 4;
        save.player.classExp = 17;
        save.player.useSkinDest = 1;
        Data.Player.load(save);

        // The first entry of a step counts: 3 x 7, and the class 2 x 100.
        Assert.Equal(BaseHp(hero) + 21 + 200, (int)hero.MaxHp);
        Assert.Equal(PlayerStance.Melee, hero.currStance);
        Assert.True(Data.Player.getTalentPack(2).active);
        Assert.Equal(301, Data.Player.getRandAttPack(30).configGrade!.no); // an unknown grade row: the pack's common one

        // A fresh document shows only what the live state writes, so the skipped rows and the
        // second entry for step 2 cannot slip through from the first one.
        var again = new ServerDataValue();
        Data.Player.saveTest(again);
        Assert.Equal(new[] { (2, 3) }, again.player.grow.Select(g => (g.id, g.lv)));
        Assert.Equal(new[] { (5, 2) }, again.player.pClass.Select(g => (g.id, g.lv)));
        Assert.Equal(new[] { 2 }, again.player.tPack.Select(p => p.id));
        Assert.Equal((0, 4, 17, 1, 0), (again.player.lastStance, again.player.classLv, again.player.classExp, again.player.useSkinDest, again.player.useSkinAbyss));
        var pack30 = again.player.randAtt.Single(p => p.pack == 30);
        Assert.Equal((1, 2), (pack30.currSlot, pack30.recvRewardCnt));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AStoredStanceOtherThanMeleeOrMagicBecomesMagic(int stored)
    {
        // Stored 0 stands for Melee and 1 for Magic, as the tests above show. Any other number
        // tried here becomes Magic, and load also writes the 1 back into the document it was
        // given.
        using var scope = new StateScope(Noon);
        Tables();
        var save = new ServerDataValue();
        save.player.lastStance = stored;
        Data.Player.load(save);
        Assert.Equal((PlayerStance.Magic, 1), (Data.Player.mainStance, save.player.lastStance));
    }

    [Fact]
    public void ClassLevelCountsOnlyAChangeButAlwaysAnnouncesAndSkinsAnswerOnlyTheirTwoTypes()
    {
        using var scope = new StateScope(Noon);
        Tables();
        int levels = 0, shapes = 0;
        // Plain assignment replaces every handler on the static event, so setting null in the
        // finally block is enough to clean up.
        GlobalEvent.onChangeClassLevel = () => levels++;
        GlobalEvent.onChangeCostumeShape = () => shapes++;
        try
        {
            // The second call changes nothing, yet the event must fire again: level 3, two
            // announcements.
            Data.Player.setClassLevel(3);
            Data.Player.setClassLevel(3);
            Assert.Equal((3, 2), (Data.Player.classLevel, levels));

            // Life has no skin flag, so it raises nothing. Setting Abyss twice to the same value
            // raises the event twice, and the Dest flag stays untouched.
            Data.Player.setTalentSkin(Defines.TalentType.Life, true);
            Assert.Equal(0, shapes);
            Data.Player.setTalentSkin(Defines.TalentType.Abyss, true);
            Data.Player.setTalentSkin(Defines.TalentType.Abyss, true);
            Assert.Equal((true, false, 2), (Data.Player.useSkinAbyss, Data.Player.useSkinDest, shapes));
        }
        finally
        {
            GlobalEvent.onChangeClassLevel = null;
            GlobalEvent.onChangeCostumeShape = null;
        }
    }

    [Fact]
    public void UnknownGrowthAndClassNumbersAreLoggedAndGiveNone()
    {
        using var scope = new StateScope(Noon);
        Tables();
        // A missing number gives null instead of throwing, so callers have to check; number 1
        // shows that the lookup does find a known step.
        Assert.Null(Data.Player.getGrowth(404));
        Assert.Null(Data.Player.getClass(404));
        Assert.NotNull(Data.Player.getGrowth(1));
    }

    /// <summary>
    /// The least that can be bound as a companion: setMasin needs an object, and the test looks
    /// only at the hero's stats.
    /// </summary>
    sealed class Companion : IMasin
    {
        public float attackSpeedRatio { get; set; }
        public void refreshMasin() { }
    }

    [Fact]
    public void ASavedTalentIsActiveWhateverItsFlagAndContributesOnlyOnceTheCompanionIsBound()
    {
        using var scope = new StateScope(Noon);
        var hero = Tables();
        // Added straight to Config after Tables has already run init, hence the second init below.
        // Material pack 2 has three level rows (0, 1 and 2), which gives the group its maximum
        // level of 3.
        Config.talentGroupInfo.Add(40, new InfoTalentGroup
        {
            no = 40, talent_pack_no = 1, stance = PlayerStance.All, enchant_material_pack_no = 2,
            passive = { new InfoBuff { action = StatType.s1_MaxHP, value = new SkillGrowData(0, 300) } },
        });
        try
        {
            Data.Player.init();
            Assert.Equal(3, Data.Player.getTalentGroup(40).maxLevel);
            Assert.Same(Data.Player.getTalentGroup(40), Data.Player.getTalentGroup(Data.Player.getTalentPack(1)).Single());
            var save = new ServerDataValue();
            // Group 40 is stored with act 0 and must still come back active, saved as 1. Group 41
            // has no row and is dropped.
            save.player.talent.AddRange(new[] { new OwnLevelActive { id = 40, act = 0, lv = 2 }, new OwnLevelActive { id = 41, act = 1, lv = 1 } });
            Data.Player.load(save);
            // Read after the load but before the companion is bound, so the gain that follows can
            // come only from the binding. At level 2 of 3 the talent gives two thirds of its range
            // from 0 to 300.
            int hp = (int)hero.MaxHp;
            Data.Player.setMasin(new Companion());
            Assert.Equal(hp + 199, (int)hero.MaxHp); // 300 x 2/3 in single precision, cut

            var again = new ServerDataValue();
            Data.Player.saveTest(again);
            Assert.Equal(new[] { (40, 1, 2) }, again.player.talent.Select(t => (t.id, t.act, t.lv)));
        }
        finally
        {
            Config.talentGroupInfo.Remove(40);
        }
    }
}
