using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Settings;
using Tovrin.Game.Startup;
using Tovrin.Headless;
using Tovrin.Platform.Services;
using Tovrin.Services.Platform;
using Tovrin.Services.Server;

namespace Tovrin.Tests.Screens.Settings;

// Linking a guest to an identity by clicks: a free identity keeps everything; a used one offers both saves and
// either choice gives that progress; a failure at any request loses no save and leaves the game playing.
[Collection("Config")]
public sealed class LinkTests
{
    const long GuestGold = 777_777, OtherGold = 55_555;

    static long Gold => (long)Data.Item.getCount(Defines.ItemNo.gold);

    static void Link(SettingsRun s, string button = "BtnSyncStar")
    {
        s.OpenSettings();
        s.Driver.Click("BtnSyncAccount");
        s.Seconds(0.3f);
        s.Driver.Click(button);
    }

    static void GiveGold(long target) => Data.Item.addCount(Defines.ItemNo.gold, target - Gold);

    /// <summary>Playing again, on a running game after the login screen.</summary>
    static void BackInGame(SettingsRun s)
    {
        s.Run.WaitForLogin();
        s.Run.EnterGame();
        Assert.True(s.Run.InScene(GameScenes.Game));
    }

    [Fact]
    public void AFreeIdentityJoinsTheGuestAndKeepsAllProgress()
    {
        using var s = new SettingsRun();
        string user = NetworkManager.user_id;
        // A refused mapping first: nothing changes and the game plays on.
        s.Services.Platform.FailNext(PlatformCall.AddMapping, new PlatformError(1, "refused"));
        Link(s);
        s.Until(() => SettingsRun.NoticeText() == Strings.get(SettingsTexts.RelinkedGuest), "the refusal");
        Assert.False(UILoadDim.isShow);
        Assert.Equal(user, NetworkManager.user_id);
        s.Until(() => SettingsRun.NoticeText() == null, "the refusal to go");
        GiveGold(GuestGold);
        // The upload before the device forgets the account fails: the local copy stays and the login takes it.
        s.Services.Server!.Faults.Set("/secure/objects/upload", new ServerFault { Status = 500, Times = 1 });
        s.Driver.Click("BtnSyncAccount");
        s.Seconds(0.3f);
        s.Driver.Click("BtnSyncStar");
        BackInGame(s);
        Assert.Equal(user, NetworkManager.user_id);
        Assert.True(Gold >= GuestGold, "the progress of the moment of linking is kept");
        Assert.Equal(LoginProvider.Starlight, s.Services.Platform.LastProvider);
    }

    /// <summary>An account on the star identity with its own save, then a new guest on the same device with more gold.</summary>
    static (string Other, string Guest) TwoAccounts(SettingsRun s)
    {
        s.Run.WaitForLogin();
        s.Driver.Click(LoginNames.Starlight);
        s.Until(() => s.Driver.Exists(LoginNames.Next), "the tap prompt");
        s.Driver.Click(LoginNames.Next);
        s.Run.WaitForGame();
        s.Run.CloseStartPopups();
        string other = NetworkManager.user_id;
        GiveGold(OtherGold);
        s.OpenSettings();
        s.Driver.Click("BtnLogout");
        BackInGame(s);
        Assert.NotEqual(other, NetworkManager.user_id);
        GiveGold(GuestGold);
        return (other, NetworkManager.user_id);
    }

    public enum Fault { None, Summary, Move, Upload }

    [Theory]
    [InlineData(true, Fault.None)]
    [InlineData(false, Fault.None)]
    [InlineData(true, Fault.Move)]
    [InlineData(false, Fault.Move)]
    [InlineData(true, Fault.Summary)]
    [InlineData(false, Fault.Upload)]
    public void AUsedIdentityOffersBothSavesAndEitherChoiceGivesThatProgress(bool keepDevice, Fault fault)
    {
        using var s = new SettingsRun(enter: false);
        var (other, guest) = TwoAccounts(s);
        var faults = s.Services.Server!.Faults;
        if (fault == Fault.Summary) faults.Set("/secure/objects/downloadSimple", new ServerFault { Status = 500, Times = 1 });
        // Every upload of the flow fails: the choice still goes on, and the move decides.
        if (fault == Fault.Upload) faults.Set("/secure/objects/upload", new ServerFault { Status = 500, Times = 2 });
        Link(s);
        if (fault == Fault.Summary)
        {
            GuestRestored(s, guest);
            return;
        }
        s.Until(() => SettingsRun.Showing<PopupSelectAccount>(), "the choice of save");
        s.Seconds(0.5f);
        Assert.False(UILoadDim.isShow);
        Assert.Null(GameStateMachine.inst!.currState);
        var choice = PopupManager.getPopup<PopupSelectAccount>()!;
        Assert.Equal((guest, other), (choice.id_left, choice.id_right));
        s.Look(keepDevice ? "link-choice" : "link-choice-2");
        string card = keepDevice ? "CardCurrent" : "CardAccount";
        s.Driver.Click(s.Driver.Exists(card + "BtnOK") ? card + "BtnOK" : card + "BtnOKProvider");
        s.Until(() => SettingsRun.Showing<PopupSelectAccountConfirm>(), "the confirmation");
        s.Look("link-confirm");
        // Cancelling goes back to both cards, unchanged.
        s.Driver.Click(UiNames.Cancel);
        s.Seconds(0.3f);
        Assert.True(SettingsRun.Showing<PopupSelectAccount>());
        s.Driver.Click(s.Driver.Exists(card + "BtnOK") ? card + "BtnOK" : card + "BtnOKProvider");
        s.Until(() => SettingsRun.Showing<PopupSelectAccountConfirm>(), "the confirmation");
        if (fault == Fault.Move) faults.Set("/secure/objects/move", new ServerFault { Status = 500, Times = 1 });
        s.Driver.Click(s.Driver.Exists("ConfirmBtnOK") ? "ConfirmBtnOK" : "ConfirmBtnOKProvider");
        s.Until(() => GameRun.NoticeShown, "the linked notice");
        s.Seconds(0.5f);
        s.Driver.Click(UiNames.Ok);
        if (fault == Fault.Move)
        {
            GuestRestored(s, guest);
            return;
        }
        BackInGame(s);
        Assert.Equal(other, NetworkManager.user_id);
        if (keepDevice) Assert.True(Gold >= GuestGold, "the device's progress is on the linked account");
        else Assert.InRange(Gold, OtherGold, GuestGold - 1);
    }

    // After a failure: back on the guest with its progress, never withdrawn, and the game runs again.
    static void GuestRestored(SettingsRun s, string guest)
    {
        s.Until(() => PopupSystem.Instance is { isShow: true }, "the dialog of the way back", 20);
        Assert.False(UILoadDim.isShow);
        Assert.Equal(Strings.get(SettingsTexts.RelinkedGuest), PopupSystem.Instance!.lbMessage.Text);
        s.Seconds(0.5f);
        s.Driver.Click(UiNames.Ok);
        BackInGame(s);
        Assert.Equal(guest, NetworkManager.user_id);
        Assert.True(Gold >= GuestGold, "the guest's progress survives");
        Assert.False(NetworkManager.playerData!.ready_delete);
        s.Seconds(2);
        Assert.NotNull(GameStateMachine.inst!.currState);
    }
}
