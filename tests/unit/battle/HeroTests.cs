/*
 * Checks the hero's casts, talents and panel by calling the hero, skill and panel methods directly
 * and then letting the host run. Each test builds its own BattleKit; the tests that cast first
 * spawn a monster and start the fight. What should come on a key frame is awaited with WaitUntil
 * under a limit, while what should happen inside a call is asserted with no step between. The
 * talent table, the notice callback and the nickname source are static and outlive a kit, so the
 * tests that change them put them back in a finally block.
 */
using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// The hero's skills fire on their key frame and take mana; a cast always ends; the stance skill swaps clips and weapon.
[Collection("Config")]
public class HeroTests
{
    [Fact]
    public void ASkillHitsOnItsKeyFrameTakesItsManaAndEndsInIdle()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        var mon = kit.Spawn(0, 1_000_000, 0, 1011)[0];
        kit.StartFight();
        // Full mana pays for the cast and fixes the start point, so exactly MaxMp - cost must be
        // left right after the call, before a step runs.
        hero.stat.CurMp = hero.stat.MaxMp;
        var s = Data.Skill.getSkill(1050)!;
        int cost = UtilSkill.manaCost(s, hero);
        Assert.True(cost > 0);
        hero.skill(s, null);
        Assert.Equal(UnitState.Skill2, hero.state);
        Assert.Equal(hero.stat.MaxMp - cost, hero.stat.CurMp);
        Assert.Empty(SkillManager.skills);                     // nothing before the "atk" frame
        kit.Host.WaitUntil(() => SkillManager.skills.Count > 0, 1, "the key frame's cast");
        // Health is read only once the cast exists, so the drop awaited next is measured from the
        // moment of the key frame.
        var hp = mon.stat.CurHp;
        kit.Host.WaitUntil(() => mon.stat.CurHp < hp, 2, "the frost orb's hit");
        Assert.True(mon.buffMap.ContainsKey("buff2"), "the orb's first hit slows");
        kit.Host.WaitUntil(() => hero.state != UnitState.Skill2, 2, "the end of the cast");
        Assert.NotEqual(UnitState.Skill2, hero.state);
    }

    [Fact]
    public void ACastWhoseClipIsReplacedStillEnds()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        kit.Spawn(0, 1_000_000, 0, 1011);
        kit.StartFight();
        hero.stat.CurMp = hero.stat.MaxMp;
        hero.skill(Data.Skill.getSkill(1050)!, null);
        Assert.Equal(UnitState.Skill2, hero.state);
        // Another clip takes the place of the cast's own, whose end will then not come. No step
        // follows, so this call itself must leave Skill2 and clear lastSkillData.
        hero.SetAnimStateSkill("a_hitted", 1);
        Assert.NotEqual(UnitState.Skill2, hero.state);
        Assert.Null(hero.lastSkillData);
    }

    [Fact]
    public void TheStanceSkillSwapsStanceClipsAndWeaponOnItsChangeFrame()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        kit.Spawn(0, 1_000_000, 0, 1011);
        kit.StartFight();
        Assert.Equal(PlayerStance.Magic, hero.stat.currStance);
        Assert.Equal("staff", hero.anim!.Skeleton!.FindSlot("weapon")!.AttachmentName);
        hero.skill(Data.Skill.getSkill(994)!, null);
        // Starting the skill must not change the stance yet: clips and weapon belong to the
        // stance, and all of them change together on the later frame.
        Assert.Equal(PlayerStance.Magic, hero.stat.currStance);
        kit.Host.WaitUntil(() => hero.stat.currStance == PlayerStance.Melee, 1, "the change frame");
        Assert.Equal(BattleTemplates.hero.infoStanceShort.idNormalAttack, hero.combatinfo.idNormalAttack);
        // Clip lookup goes by stance: after the swap "attack0" is found and "attack_idle" gives
        // null.
        Assert.NotNull(hero.getAni("attack0"));
        Assert.Null(hero.getAni("attack_idle"));
        Assert.Equal("sword", hero.anim.Skeleton.FindSlot("weapon")!.AttachmentName);
    }

    [Fact]
    public void ATalentReplacementTakesTheLevelsOfTheSkillThePlayerOwns()
    {
        using var kit = new BattleKit();
        // Group 101 is the skill owned and 102 its replacement. Level 4 and wake level 2 are set
        // on 101 alone, so finding them on the result shows that they were carried over.
        var owned = Data.Skill.getGroup(101);
        owned.main.setLevel(4);
        owned.main.wakeLevel = 2;
        owned.refreshCurrSkill();
        var talent = new DataTalentGroup(new InfoTalentGroup
        {
            no = 9902, enchant_material_pack_no = 1, stance = PlayerStance.All,
            changeSkill = new InfoTalentChangeSkill { use = true, idSkillGroupOrigin = 101, idSkillGroupReplace = 102 },
        })
        { active = true };
        // getTalentSkill is given only the owned group, so the talent has to be found through the
        // player's table, and it must be active to count.
        Data.Player.tableTalentGroup[9902] = talent;
        try
        {
            var r = kit.Hero.getTalentSkill(owned);
            Assert.NotNull(r);
            Assert.Equal(102, r!.id);
            Assert.Equal(4, r.main.level);
            Assert.Equal(2, r.main.wakeLevel);
        }
        finally { Data.Player.tableTalentGroup.Remove(9902); }
    }

    [Fact]
    public void AManualSkillWithoutManaIsDroppedWithTheNotice()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        kit.Spawn(0, 1_000_000, 0, 1011);
        kit.StartFight();
        int notice = 0;
        var before = PlayerController.showNotice;
        PlayerController.showNotice = n => notice = n;
        try
        {
            hero.stat.CurMp = 0;
            var g = Data.Skill.getGroup(105);
            // useSkill only leaves a request, which the next step takes up. With no mana the
            // request must be cleared as well as refused, otherwise it would still be waiting when
            // mana returns.
            hero.useSkill(g);
            kit.Host.Step();
            Assert.Equal(PlayerController.TextNoMana, notice);
            Assert.Null(hero.skillGen.useSkill);
            Assert.NotEqual(UnitState.Skill2, hero.state);
        }
        finally { PlayerController.showNotice = before; }
    }

    [Fact]
    public void ATalentThatHoldsBelowAShareOfHealthFollowsTheHerosHealthThroughTheFight()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        var talent = new DataTalentGroup(new InfoTalentGroup
        {
            no = 9012, stance = PlayerStance.All,
            enchant_material_pack_no = Config.talentGroupInfo.Values.First().enchant_material_pack_no,
            conditionBuff =
            {
                new InfoTalentConditionBuff
                {
                    // The bonus of 40 MaxMp holds only while health is below the limit. The test
                    // uses points well to either side of it: about a fifth of full health, then
                    // full.
                    type = InfoTalentConditionBuff.Type.Hp, condition = InfoTalentConditionBuff.Condition.Below,
                    percentX10000 = new SkillGrowData(300000, 300000),
                    passiveBuffs = { new InfoBuff { action = StatType.s6_MaxMp, value = new SkillGrowData(40, 40) } },
                },
            },
        });
        Data.Player.tableTalentGroup.Add(talent.config.no, talent);
        try
        {
            talent.setActive(true);
            // The talent is bound to this hero's stat block after it is made active; from then on
            // changes of health can switch its buff.
            talent.setInstance(hero.stat, hero.masin!);
            kit.Spawn(0, 1_000_000, 0, 1011);
            kit.StartFight();
            // Read at full health, while the condition does not hold, so the figure is free of the
            // bonus.
            int mp = hero.stat.MaxMp;
            // Losing 80% of full health leaves 20%, which meets the condition. The check follows
            // without a step, so the buff must be added as the health changes.
            hero.takeDamage(hero.stat.MaxHp * 0.8f);
            Assert.Equal(mp + 40, hero.stat.MaxMp);
            // Writing CurHp directly, with no heal or step, must be enough to take the buff away
            // again.
            hero.stat.CurHp = hero.stat.MaxHp;
            Assert.Equal(mp, hero.stat.MaxMp);
        }
        finally
        {
            Data.Player.tableTalentGroup.Remove(talent.config.no);
        }
    }
}

// The hero panel follows the stat block and shows the nickname as it stands.
[Collection("Config")]
public class HeroPanelTests
{
    [Fact]
    public void ThePanelShowsHealthInHundredthsAndTheNicknameAsPlainText()
    {
        using var kit = new BattleKit();
        var panel = new Tovrin.Platform.Node("CharInfo");
        kit.Host.Engine.Scenes.Root!.AddChild(panel);
        // bind is handed only the panel and the stat block, so the gauges and the label must hang
        // under the panel before it is called.
        panel.AddChild(Tovrin.Game.UI.Kit.Gauge(out var hp, Tovrin.Game.UI.GaugeKind.Red, "GaugeHp"));
        panel.AddChild(Tovrin.Game.UI.Kit.Gauge(out var mp, Tovrin.Game.UI.GaugeKind.Blue, "GaugeMp"));
        panel.AddChild(Tovrin.Game.UI.Kit.Text(out var nick, "", Tovrin.Game.UI.TextStyle.Body, Tovrin.Platform.Text.HAlign.Left, "LblNickName"));
        CharacterInfoController.nickName = () => "<color=red>별</color>";
        try
        {
            var stat = kit.Hero.stat;
            CharacterInfoController.bind(panel, stat);
            // This leaves 99.9% of health. With a maximum of 1000, 999 is left, a share of 0.999,
            // and the gauge shows 0.99: the share is cut down to hundredths, since rounding would
            // show a wounded hero as full.
            stat.CurHp = stat.MaxHp - stat.MaxHp / 1000;
            Assert.Equal(0.99f, hp.Value, 3);
            Assert.Equal("<color=red>별</color>", nick.Text);
            // With Rich off the colour tag is shown as typed, so a player's name cannot style the
            // label.
            Assert.False(nick.Rich);
            stat.CurMp = stat.MaxMp / 2;
            Assert.Equal(0.5f, mp.Value, 3);
        }
        finally { CharacterInfoController.nickName = null; }
    }
}
