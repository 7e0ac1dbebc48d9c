using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Skills;

/// <summary>
/// A whole game on a new account, in the main stages, with the skill screen a click away. Pictures are saved when
/// TOVRIN_LOOK names a folder, for looking by eye.
/// </summary>
public sealed class SkillScreenRun : IDisposable
{
    public const int FirstMagic = 101, FirstMagicBook = 20101;
    readonly GameFixture fx = new();

    public SkillScreenRun()
    {
        Run = fx.Start();
        Run.EnterGame();
    }

    public GameRun Run { get; private set; }

    /// <summary>Quits as the window's closing does and starts the game again on the same data folder.</summary>
    public void Restart()
    {
        Run.Close();
        Run = fx.Start();
        Run.EnterGame();
    }
    public Driver Driver => Run.Driver;

    public PopupSkillSlot Open()
    {
        Driver.Click("BtnSkill");
        Run.Host.WaitUntil(() => PopupManager.getPopup<PopupSkillSlot>() is { IsActiveAndEnabled: true }, 5, "the skill screen");
        Run.Host.Step(30);
        return PopupManager.getPopup<PopupSkillSlot>()!;
    }

    /// <summary>Presses OK on the reward popup and waits until it has gone.</summary>
    public void CloseReward()
    {
        Seconds(1);
        Driver.Click(UiNames.Ok);
        Run.Host.WaitUntil(() => PopupManager.getPopup<PopupReward>() is not { IsActiveAndEnabled: true }, 5, "the reward popup to close");
    }

    /// <summary>Turns the wheel over the skill list, a notch at a time, until the named cell shows whole in it.</summary>
    public void Reveal(string cell) => Driver.ScrollIntoView("SkillList", cell);

    /// <summary>Brings a skill cell into view and taps it.</summary>
    public void Pick(string cell)
    {
        Reveal(cell);
        Driver.Click(cell);
    }

    public bool IsOpen => PopupManager.getPopup<PopupSkillSlot>() is { IsActiveAndEnabled: true };

    public static DataSkillGroup Group(int id) => Data.Skill.getGroup(id);

    public static void Give(int itemNo, InfiniteNumber amount) => Data.Item.addCount(itemNo, amount, false);

    public void Seconds(float s) => Run.Host.Step(Math.Max(1, (int)(s * 60)));

    public void Look(string name)
    {
        var dir = Environment.GetEnvironmentVariable("TOVRIN_LOOK");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        Run.Host.SavePng(Path.Combine(dir, name + ".png"));
    }

    public void Dispose()
    {
        Run.Dispose();
        fx.Dispose();
    }
}
