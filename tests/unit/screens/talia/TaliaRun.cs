using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Talia;

/// <summary>
/// The whole game on a new account with the stone workshop and the bag open, reached by the main display's buttons.
/// Pictures go to TOVRIN_LOOK when it names a folder.
/// </summary>
public sealed class TaliaRun : IDisposable
{
    public const int Dust = 3019, Potion = 3042;
    readonly GameFixture fx = new();

    public TaliaRun()
    {
        Run = fx.Start();
        Run.EnterGame();
        Unlock();
    }

    void Unlock()
    {
        foreach (var open in new[] { Defines.ContentOpenCondType.talia_lobby_btn, Defines.ContentOpenCondType.bag_lobby_btn,
                     Defines.ContentOpenCondType.bag_delivery_btn })
            Data.OpenCondition.setUseable(open);
    }

    public GameRun Run { get; private set; }
    public Driver Driver => Run.Driver;

    public static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    public PopupTalia OpenTalia()
    {
        Driver.Click("BtnTalia");
        Run.Host.WaitUntil(Showing<PopupTalia>, 5, "the stone workshop");
        Seconds(0.3f);
        return PopupManager.getPopup<PopupTalia>()!;
    }

    public PopupBag OpenBag()
    {
        if (!Driver.Exists("BtnBag"))
        {
            Driver.Click("BtnMenu");
            Seconds(0.5f);
        }
        Driver.Click("BtnBag");
        Run.Host.WaitUntil(Showing<PopupBag>, 5, "the bag");
        Seconds(0.5f);
        return PopupManager.getPopup<PopupBag>()!;
    }

    /// <summary>Quits as the window's closing does, and starts the game again on the same data folder.</summary>
    public void Restart()
    {
        Run.Close();
        GameFixture.ForgetLogin();
        Run = fx.Start();
        Run.EnterGame();
        Unlock();
    }

    /// <summary>Presses OK on the reward popup, when one shows, and waits until it has gone.</summary>
    public void CloseReward()
    {
        if (!Showing<PopupReward>()) return;
        Seconds(1);
        Driver.Click(UiNames.Ok);
        Run.Host.WaitUntil(() => !Showing<PopupReward>(), 5, "the reward popup to close");
    }

    /// <summary>Makes a stone of an item, as a grant does (the bag's limit applies).</summary>
    public static DataTaliaItem Stone(int itemNo)
    {
        Data.Item.addCount(itemNo, 1);
        return Data.Talia.itemMap.Values.Last();
    }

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
        Data.OpenCondition.completeSet.Clear();
        Run.Dispose();
        fx.Dispose();
    }
}
