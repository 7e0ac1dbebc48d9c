/*
 * Opens popups, the system dialog and the loading dim in a headless host, presses their buttons
 * and the back key through the driver, and lets time run to see what closes or appears by itself.
 * All of these are reached through statics, so the constructor resets the world before each test.
 */
namespace Tovrin.Tests.UI;

public class DialogTests
{
    public DialogTests() => TestWorld.Reset();

    [Fact]
    public void TheOkNoticeWorksBeforeAnyTextOrArtIsLoaded()
    {
        // Without loaded texts the button's word must come from somewhere other than the string
        // table.
        Strings.ResetForTests();
        using var ui = new UiHost();
        var notice = PopupManager.show<PopupNoti_OK>()!;
        notice.play("서버에 연결할 수 없습니다.", "");
        ui.Step(10);
        ui.Look("popup-ok");
        Assert.Equal("확인", notice.lbBtn.Text);
        // Longer than the short notice of the next test lasts, so a notice that closed by itself
        // would be gone by now.
        ui.Seconds(3);
        Assert.True(PoolUtil.valid(notice), "an OK notice waits for its button");
        ui.Driver.Click($"{nameof(PopupNoti_OK)}/Panel/Footer/{UiNames.Ok}");
        Assert.False(PoolUtil.valid(notice));
    }

    [Fact]
    public void OneShortNoticeAtATimeAndItClosesItself()
    {
        using var ui = new UiHost();
        var closed = new List<string>();
        var first = UiNotice.Show("첫째")!;
        first.addCloseCallback(() => closed.Add("첫째"));
        // One second is well within the first notice's life, so its closing can only come from the
        // second popup.
        ui.Seconds(1);
        var second = PopupManager.showNoOverwarp<PopupNoti_OKCancel>()!;
        // The first was closed (its handlers ran) before the second opened.
        Assert.Equal(["첫째"], closed);
        Assert.Equal([second], PopupManager.popups);
        // Closed by hand, so that the empty list at the end depends on the third notice's own
        // closing.
        second.close();
        var third = UiNotice.Show("셋째")!;
        ui.Step(10);
        ui.Look("popup-notice");
        ui.Seconds(2.1f);
        Assert.False(PoolUtil.valid(third));
        Assert.Empty(PopupManager.popups);
    }

    [Fact]
    public void TheSystemDialogGathersHandlersAndTheBackKeyRunsNone()
    {
        using var ui = new UiHost();
        var system = PopupSystem.Instance!;
        int ok = 0, cancel = 0;
        system.play(PopupSystem.ButtonMode.OK_CANCLE, "다운로드에 실패했습니다. 다시 시도할까요?").addCallbackOK(() => ok++).addCallbackCancel(() => cancel++);
        ui.Step(3);
        ui.Look("popup-system");
        ui.Driver.PressBack();
        Assert.False(system.isShow);
        Assert.Equal((0, 0), (ok, cancel));

        // The second request arrives while the first is still up, and one press must run both
        // handlers: 1 + 10 = 11. A total of 12 would mean that the handler of the dialog dismissed
        // with the back key had survived.
        system.play(PopupSystem.ButtonMode.OK, "첫 요청").addCallbackOK(() => ok++);
        system.play(PopupSystem.ButtonMode.OK, "둘째 요청").addCallbackOK(() => ok += 10);
        ui.Step();
        // The same dialog object had a cancel button in its first showing; the OK mode must take
        // it away again.
        Assert.False(ui.Driver.Exists($"{UiNames.SystemPopup}/Panel/Footer/{UiNames.Cancel}"));
        ui.Driver.Click($"{UiNames.SystemPopup}/Panel/Footer/{UiNames.Ok}");
        Assert.Equal(11, ok);
    }

    [Fact]
    public void TheWaitDimShowsOnlyForASlowRequestAndHidesOnlyWhatItShowed()
    {
        using var ui = new UiHost();
        // The request ends after 2 s, before the dim is due. The further 2 s pass the moment it
        // would have shown, which proves that the reservation was cancelled and not merely late.
        UILoadDim.showReserveNetwork();
        ui.Seconds(2);
        UILoadDim.hideNetwork();
        ui.Seconds(2);
        Assert.False(UILoadDim.isShow);

        UILoadDim.showReserveNetwork();
        ui.Seconds(3.1f);
        Assert.True(UILoadDim.isShow);
        ui.Look("load-dim");
        // While it is up the back key does nothing.
        var popup = PopupManager.show<PopupNoti_OK>()!;
        ui.Driver.PressBack();
        Assert.True(PoolUtil.valid(popup));
        UILoadDim.hideNetwork();
        Assert.False(UILoadDim.isShow);

        // The dim is already up when the reservation comes due, so hideNetwork has nothing of its
        // own to take down. Only hide() ends it.
        UILoadDim.show();
        UILoadDim.showReserveNetwork();
        ui.Seconds(3.1f);
        UILoadDim.hideNetwork();
        Assert.True(UILoadDim.isShow, "a dim shown by hand stays");
        UILoadDim.hide();
    }
}
