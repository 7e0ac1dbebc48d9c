using Tovrin.Game.Screens.Skills;

namespace Tovrin.Tests.Screens.Events;

// The skill-set panel by real clicks: the switch, the set and stance it starts with, the skill slot screen it opens,
// and which set a run and the main stages then fight with.
[Collection("Config")]
public sealed class EventSkillSetTests
{
    [Fact]
    public void ADungeonFightsWithItsOwnChosenSetWhenSwitchedOnAndTheMainStagesKeepTheirs()
    {
        using var s = new EventRun();
        var d = EventRun.Dungeon(EventRun.Hunt);
        var group = Data.Skill.getSlotgroup(d.config.content_type);
        var mainSet = Data.Skill.getCurrentSlotSet(Defines.ContentType.Main);
        s.OpenDetail(1);
        s.Driver.Click("BtnSetting");
        Assert.True(s.Shows("Setting"));
        Assert.True(s.Shows("SettingGlow"));
        s.Look("evt-setting");
        int offered = Config.settings!.SlotSetCountPerGroup;
        Assert.True(s.Shows("Set" + (offered - 1)));
        Assert.False(s.Shows("Set" + offered));

        s.Driver.Click("TgUseSkill");
        Assert.True(d.useSkillSet);
        s.Driver.Click("Set1");
        Assert.Equal(1, group.currentIdx);
        s.Driver.Click("BtnMelee");
        Assert.Equal((int)PlayerStance.Melee, group.getSlotset(1).stance);

        // An empty magic slot opens the skill slot screen on the magic stance; closing it refreshes the panel.
        s.Driver.Click("EvtSlotMagic0");
        s.Seconds(0.5f);
        var editor = PopupManager.getPopup<PopupSkillSlot>();
        Assert.NotNull(editor);
        Assert.Equal(PlayerStance.Magic, editor!.currentStance);
        s.Driver.PressBack();
        s.Seconds(0.5f);
        Assert.True(s.Shows("Setting"));
        Assert.True(s.Shows("Set1/On"));

        // A second press on the skill-set button closes the panel and its highlight.
        s.Driver.Click("BtnSetting");
        Assert.False(s.Shows("Setting"));
        Assert.False(s.Shows("SettingGlow"));

        EventRun.Set(EventRun.HuntTicket, 1);
        s.Driver.Click("BtnEntrance");
        s.Seconds(0.7f);
        Assert.Same(group.getSlotset(1), Data.Skill.getCurrentSlotSet());
        Data.Stage.setContent(Defines.ContentType.Main);
        Assert.Same(mainSet, Data.Skill.getCurrentSlotSet());
        // Switched off, the dungeon fights with the main set and keeps its own choice for later.
        Data.Stage.setContent(d.config.content_type);
        d.useSkillSet = false;
        Assert.Same(mainSet, Data.Skill.getCurrentSlotSet());
        Assert.Equal(1, group.currentIdx);
    }
}
