/*
 * Follows a talent from its configuration through level, activation and stance to the stats of a
 * player and a companion. The Talent helper builds one configuration with three effects: half of
 * the maximum mana as health, companion attack speed that grows with level, and extra mana at low
 * health. setInstance ties the talent to a PlayerStat and a Companion, after which changes of
 * stance, health ratio or level show up on them or in the talent's text. The tests share static
 * state, so they open a StateScope and undo in finally what they change in Config, GlobalEvent or
 * Strings.
 */
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.Values.Runtime;

[Collection("Config")]
public class TalentDataTests
{
    /// <summary>
    /// A minimal IMasin that counts its refreshes, so a test can tell whether the talent touched it
    /// and how often.
    /// </summary>
    sealed class Companion : IMasin
    {
        public int Refreshes;
        public float attackSpeedRatio { get; set; }
        public void refreshMasin() => Refreshes++;
    }

    // Enchant pack 5 has rows for levels 0 to 2, so a talent runs from 0 to 3.
    static DataTalentGroup Talent(PlayerStance stance)
    {
        TableFixture.Load(("enchant_material", "no,enchant_material_pack_no,enchant_lv,enchant_item_no,enchant_material_amount\n1,5,0,3001,10\n2,5,1,3001,20\n3,5,2,3001,30"));
        // Percentages are stored times 10000: 500000 is 50 percent at any level, and 300000 is 30
        // percent. Pairs with two equal ends do not change with level.
        var config = new InfoTalentGroup
        {
            no = 12, stance = stance, enchant_material_pack_no = 5,
            multipleStatMp = new InfoTalentMultipleStat { use = true, multiplePercentX10000 = new SkillGrowData(500000, 500000), statType = { StatType.s1_MaxHP } },
            masin = new InfoTalentMasin { use = true, attackSpeedRateX10000 = new SkillGrowData(0, 300000) },
            conditionBuff =
            {
                new InfoTalentConditionBuff
                {
                    type = InfoTalentConditionBuff.Type.Hp, condition = InfoTalentConditionBuff.Condition.Below,
                    percentX10000 = new SkillGrowData(300000, 300000),
                    passiveBuffs = { new InfoBuff { action = StatType.s6_MaxMp, value = new SkillGrowData(40, 40) } },
                },
            },
        };
        return new DataTalentGroup(config);
    }

    [Theory]
    [InlineData(7, 3, false)]
    [InlineData(-2, 0, true)]
    [InlineData(2, 2, true)]
    public void LevelsAreHeldToTheirRangeAndTheTopLevelHasNoCost(int asked, int stored, bool hasCost)
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        var t = Talent(PlayerStance.All);
        // 7 is cut to 3, one above the last row, so no cost row is left. -2 is raised to 0, which
        // has one.
        t.setLevel(asked);
        Assert.Equal((stored, hasCost), (t.level, t.currLevelInfo != null));
    }

    [Fact]
    public void AOneStanceTalentLoadedInTheOtherStanceGetsItsProportionalStatsWhenItsStanceComes()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        bool loaded = Config.loadDataComplete;
        Config.loadDataComplete = true;
        try
        {
            var hero = new PlayerStat();
            hero.addStat(StatType.s6_MaxMp, "base", 100);
            hero.refreshAll(PlayerStance.Magic);
            // Health is measured in the Magic stance before the talent is tied to the hero. The
            // last check is made in the same stance, so the difference is the talent's share.
            var hpBase = hero.MaxHp;
            hero.setStance(PlayerStance.Melee);
            var companion = new Companion();
            // The talent belongs to Magic while the hero now stands in Melee, so it is loaded out
            // of its stance.
            var t = Talent(PlayerStance.Magic);
            Data.Player.tableTalentGroup.Add(12, t);
            Data.Player.listenStance();
            Data.Player.listenStance();             // listening twice still refreshes once
            t.setActive(true);
            t.setLevel(3);
            t.setInstance(hero, companion);
            // UseMasin is already on although the talent's stance is not the current one.
            Assert.True(Data.Player.UseMasin);
            Assert.Equal(0, companion.Refreshes);   // not its stance: the companion is left alone

            // The change reaches the talent through listenStance and the talent table, so both
            // have to be set up before it. At level 3 of 3 the speed is 300000 / 1000000 = 0.3.
            hero.setStance(PlayerStance.Magic);
            Assert.Equal(1, companion.Refreshes);
            Assert.Equal(0.3f, companion.attackSpeedRatio, 5);
            hero.refreshAll(PlayerStance.Magic);
            // With a maximum of 1, half would round down to 0 and the next check would pass
            // without any bonus, so that case is ruled out first.
            Assert.True(hero.MaxMp > 1);
            Assert.Equal(hero.MaxMp / 2, (int)(hero.MaxHp - hpBase)); // half the maximum mana, no longer one unit
        }
        finally
        {
            Config.loadDataComplete = loaded;
            // This drops all handlers of the static event, so the listener added above does not
            // reach later tests.
            GlobalEvent.onChangeStance = null;
        }
    }

    [Fact]
    public void ABelowConditionHoldsAtItsThresholdAndItsStatsGoWhenItStopsHolding()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        var hero = new PlayerStat();
        var t = Talent(PlayerStance.All);
        t.setActive(true);
        t.setInstance(hero, new Companion());
        hero.refreshAll(hero.currStance);
        int before = hero.MaxMp;
        // The ratio is passed in directly, so the hero's own health plays no part. 0.30 equals the
        // threshold of 30 percent and still counts as below.
        t.refreshConditionStatHp(0.30f);
        Assert.Equal(before + 40, hero.MaxMp);
        // Just above the threshold the 40 mana has to be taken away again, not merely stop being
        // added.
        t.refreshConditionStatHp(0.31f);
        Assert.Equal(before, hero.MaxMp);
    }

    [Fact]
    public void TheDescriptionShowsTheTalentsFiguresAtItsLevel()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        const int TextNo = 990001;
        Strings.dataMap[TextNo] = "마나 {m}, 비율 {p}%";
        try
        {
            var t = Talent(PlayerStance.All);
            // Talent builds a new configuration on each call, so these edits stay within this
            // test. They come before setInstance so that the first text already has both markers
            // to fill.
            t.config.info_text_no = TextNo;
            t.config.conditionBuff[0].passiveBuffs[0].value = new SkillGrowData(40, 100) { strReplace = "{m}" };
            t.config.multipleStatMp.multiplePercentX10000 = new SkillGrowData(500000, 500000) { strReplace = "{p}" };
            t.setInstance(new PlayerStat(), new Companion());
            Assert.Equal("마나 40, 비율 50%", t.strObj!.uiString);
            // Level 3 is the top, so {m} moves from 40 to 100, while {p} has equal ends and stays
            // at 50.
            t.setLevel(3);
            Assert.Equal("마나 100, 비율 50%", t.strObj.uiString); // inactive: only the text follows the level
        }
        finally { Strings.dataMap.Remove(TextNo); }
    }
}
