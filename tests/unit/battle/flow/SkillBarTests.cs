using Tovrin.Game.Battle;
using Tovrin.Headless;

namespace Tovrin.Tests.Battle.Flow;

/// <summary>The skill bar by real clicks and drags on the headless host, during the first fight of a new game.</summary>
[Collection("Config")]
public sealed class SkillBarTests : IDisposable
{
    readonly BattleRun run = new();
    readonly UISkillSlotManager bar;
    readonly DataSkillGroup group;
    readonly string slot0 = SkillBarLayout.SlotName(0);

    public SkillBarTests()
    {
        run.host.Driver.Probe = new UiProbe();
        run.until(() => run.state is StateCombat, 20, "the first fight");
        bar = run.parts.ui.skillSlot!;
        // A magic skill with a mana cost and a second, awakened form, put into the first slot of the shown set.
        group = Data.Skill.groupMap.Values.First(g => g.main.config.stance == PlayerStance.Magic && g.skillMap.Count > 1
            && g.main.config.spendMana.BaseValue > 0 && !Data.Skill.isStanceChange(g));
        group.main.activate = true;
        group.refreshCurrSkill();
        var set = bar.slotSetData!;
        set.slotMagic[0].groupData = group;
        bar.setSlotData(set);
        run.stage.player.stat.CurMp = run.stage.player.stat.MaxMp;
    }

    public void Dispose() => run.Dispose();

    PlayerController hero => run.stage.player;
    UISkillSlot button => bar.slots[0];

    [Fact]
    public void A_tap_casts_takes_mana_and_starts_the_cooldown_and_the_global_cooldown()
    {
        int mp = hero.stat.CurMp;
        run.host.Driver.Click(slot0);
        Assert.Equal(1, hero.casts);
        Assert.True(hero.stat.CurMp < mp, "the cast took mana");
        Assert.False(button.timer.isComplete(), "the skill's cooldown runs");
        Assert.True(hero.skillGlobalCool);

        // During the global cooldown the other buttons do nothing; the stance button still works.
        run.host.Step(2);
        run.host.Driver.Click(slot0);
        Assert.Equal(1, hero.casts);
        var stance = hero.stat.currStance;
        run.host.Driver.Click(SkillBarLayout.StanceName);
        Assert.NotEqual(stance, hero.stat.currStance);
        run.until(() => !hero.skillGlobalCool, FlowSettings.get.SkillGlobalCoolSec + 1, "the global cooldown's end");
    }

    // The stance button ignores taps while the field scrolls to the next wave; it shows that greyed, and lit
    // again once the scroll ends, when a tap switches the stance.
    [Fact]
    public void The_stance_button_is_greyed_while_the_field_scrolls_and_switches_after()
    {
        var stanceButton = bar.slotStance;
        bool pressable() => run.host.Driver.Find(SkillBarLayout.StanceName)!.Get<Tovrin.Platform.UI.Selectable>()!.IsInteractable();
        run.until(() => stanceButton.stageMoving, 60, "the field to scroll to the next wave");
        Assert.False(pressable(), "lit while a tap does nothing");
        run.until(() => !stanceButton.stageMoving && stanceButton.timer.isComplete() && run.state is StateCombat, 60, "the next wave's fight");
        Assert.True(pressable(), "greyed after the scroll");
        var stance = hero.stat.currStance;
        run.host.Driver.Click(SkillBarLayout.StanceName);
        run.until(() => hero.stat.currStance != stance, 5, "the stance to switch");
    }

    [Fact]
    public void Without_mana_a_tap_casts_nothing_and_says_so()
    {
        hero.stat.CurMp = 0;
        run.host.Driver.Click(slot0);
        Assert.Equal(0, hero.casts);
        Assert.Equal(Strings.get(PlayerController.NotEnoughMana), run.parts.ui.lastNotice);
        Assert.True(button.timer.isComplete());
    }

    [Fact]
    public void A_swipe_down_sets_automatic_casting_and_one_up_clears_it()
    {
        run.host.Driver.Drag(slot0, 0, 10);
        Assert.False(button.isAuto, "a move of exactly the threshold changes nothing");
        run.host.Driver.Drag(slot0, 0, 40);
        Assert.True(button.isAuto);
        Assert.True(button.slot.isAuto);
        Assert.Contains(group, hero.skillGen.groups);
        run.host.Driver.Drag(slot0, 0, -40);
        Assert.False(button.slot.isAuto);
        Assert.DoesNotContain(group, hero.skillGen.groups);
    }

    [Fact]
    public void An_awakening_rebinds_the_button_to_the_new_form_s_cooldown()
    {
        var before = group.currSkill!;
        var awakened = group.skillMap.Values.First(s => s != before);
        group.main.wakeLevel = awakened.config.skillEvolutionLv;
        group.refreshCurrSkill();
        run.host.Step(1);
        Assert.Same(Data.Skill.getTimer(awakened.config.id), button.timer.timer);
        run.host.Driver.Click(slot0);
        Assert.False(Data.Skill.isCoolFinish(awakened), "the cast form's own cooldown runs");
    }
}
