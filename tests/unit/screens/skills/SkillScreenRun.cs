namespace Tovrin.Tests.Screens.Skills;

/// <summary>
/// A whole game on a new account, in the main stages, with the skill screen a click away.
/// </summary>
public sealed class SkillScreenRun : ScreenRun
{
    public const int FirstMagic = 101, FirstMagicBook = 20101;

    public PopupSkillSlot Open()
    {
        Driver.Click("BtnSkill");
        Run.Host.WaitUntil(() => IsOpen, 5, "the skill screen");
        Run.Host.Step(30);
        return PopupManager.getPopup<PopupSkillSlot>()!;
    }

    /// <summary>Presses OK on the reward popup, which must show, and waits until it has gone.</summary>
    public new void CloseReward()
    {
        Seconds(1);
        Driver.Click(UiNames.Ok);
        Run.Host.WaitUntil(() => !Showing<PopupReward>(), 5, "the reward popup to close");
    }

    /// <summary>Turns the wheel over the skill list, a notch at a time, until the named cell shows whole in it.</summary>
    public void Reveal(string cell) => Driver.ScrollIntoView("SkillList", cell);

    /// <summary>Brings a skill cell into view and taps it.</summary>
    public void Pick(string cell)
    {
        Reveal(cell);
        Driver.Click(cell);
    }

    public bool IsOpen => Showing<PopupSkillSlot>();

    public static DataSkillGroup Group(int id) => Data.Skill.getGroup(id);
}
