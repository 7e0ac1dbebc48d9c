using Tovrin.Game.State;
using Tovrin.Game.UI;

namespace Tovrin.Tests.Screens.Skills;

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
        s.Driver.Click("Skill101");
        s.Seconds(0.5f);
        s.Look("skills-new-selected");
        s.Driver.Click("Skill101/Icon/RewardParent/Reward");
        s.Seconds(1);
        s.Look("skills-new-claimed");
        Assert.True(SkillScreenRun.Group(101).main.activate);
    }
}
