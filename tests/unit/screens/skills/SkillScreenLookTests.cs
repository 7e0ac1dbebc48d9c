using Tovrin.Game.Screens.Skills;

namespace Tovrin.Tests.Screens.Skills;

// The skill screen on a new account and on one far along (every skill at its last step and top level, counts past
// the 32-bit range), drawn when TOVRIN_LOOK names a folder. Both must show without a failed lookup or a logged error.
[Collection("Config")]
public sealed class SkillScreenLookTests
{
    [Fact]
    public void ANewAccountShowsTheListTheSlotsAndTheEmptyDetail()
    {
        using var s = new SkillScreenRun();
        SkillScreenRun.Give(SkillScreenRun.FirstMagicBook, 3);
        s.Open();
        s.Look("skills-new");
        Assert.True(s.Driver.Exists("DetailEmpty"));
        // The skills' rows run on below the list's foot, and the arrow says so.
        Assert.True(s.Driver.Exists("SkillList/ScrollHint/Arrow"));
        s.Pick("Skill101");
        s.Seconds(0.5f);
        s.Look("skills-new-selected");
        Assert.Equal("3 / 1", s.Driver.ReadLabel("Skill101/Gauge/Caption"));
        s.Driver.Click("Skill101/Icon/RewardParent/Reward");
        s.CloseReward();
        s.Look("skills-new-claimed");
        // Its effects run past the box: the hint says so until the wheel has brought their end into view.
        Assert.True(s.Driver.Exists("EffectList/ScrollHint/Arrow"));
        for (int i = 0; i < 20; i++) s.Driver.Wheel("EffectList", -1);
        s.Seconds(0.5f);
        Assert.False(s.Driver.Exists("EffectList/ScrollHint/Arrow"));
        s.Driver.Click("BtnStance");
        s.Look("skills-new-melee");
    }

    [Fact]
    public void AFarAdvancedAccountShowsTopStepsHugeCountsAndFullSlots()
    {
        using var s = new SkillScreenRun();
        var huge = new InfiniteNumber("98765432109876543210");
        var set = Data.Skill.getCurrentSlotSet(Defines.ContentType.Main);
        int magic = 0, melee = 0;
        foreach (var g in Data.Skill.groupMap.Values.Where(g => g.main.config.showInPopup))
        {
            var table = SkillStock.wakeTable(g.main);
            g.main.setLevel(true, table.Count - 1, table[^1].skill_max_lv);
            g.refreshCurrSkill();
            Data.Skill.addPassive(g);
            SkillScreenRun.Give(g.main.config.item_no, huge);
            var stance = g.main.config.stance;
            if (stance != PlayerStance.Melee && magic < set.slotMagic.Count) set.slotMagic[magic++].set(g);
            if (stance != PlayerStance.Magic && melee < set.slotMelee.Count) set.slotMelee[melee++].set(g);
        }
        foreach (var slot in set.slotMagic.Concat(set.slotMelee)) slot.isAuto = slot.index % 2 == 0;
        SkillScreenRun.Give((int)Defines.ItemNo.gold, huge);
        s.Open();
        s.Look("skills-advanced");
        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Driver.ReadLabel("Skill109/Gauge/Caption"));
        s.Pick("Skill109");
        s.Seconds(0.2f);
        s.Look("skills-advanced-detail");
        // A detail that fits shows no hint.
        Assert.False(s.Driver.Exists("EffectList/ScrollHint/Arrow"));
        Assert.True(s.Driver.Exists("MaxLevel"));
        Assert.True(s.Driver.Exists("MaxChange"));
        s.Pick("Skill209");
        s.Look("skills-advanced-melee");

        // The exchange takes every spare book of every skill at its last step, not only the shown one's.
        var scrollsBefore = Data.Item.getCount((int)Defines.ItemNo.mana);
        InfiniteNumber expected = 0;
        foreach (var main in SkillConversion.candidates()) expected += Data.Item.getCount(main.config.item_no) * SkillStock.wakeTable(main)[^1].max_reward_item_amount;
        s.Driver.Click("BtnChange");
        s.Seconds(0.5f);
        s.Look("skills-advanced-exchange");
        s.Driver.Click(UiNames.Ok);
        s.CloseReward();
        Assert.Empty(SkillConversion.candidates());
        Assert.All(Data.Skill.groupMap.Values.Where(g => g.main.config.showInPopup), g => Assert.Equal(0, SkillStock.count(g.main.config.item_no)));
        Assert.Equal(scrollsBefore + expected, Data.Item.getCount((int)Defines.ItemNo.mana));
        Assert.Equal("0", s.Driver.ReadLabel("Skill109/Gauge/Caption"));
    }
}
