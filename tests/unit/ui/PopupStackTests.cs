namespace Tovrin.Tests.UI;

public class PopupStackTests
{
    public PopupStackTests() => TestWorld.Reset();

    [Fact]
    public void PopupsStackAndTheBackKeyClosesTheNewestFirst()
    {
        using var ui = new UiHost();
        var first = PopupManager.show<PopupNoti_OK>()!;
        first.play("첫 번째 알림", "");
        var second = PopupManager.show<PopupNoti_OKCancel>()!;
        second.play("두 번째 질문", true);
        int quit = 0;
        BackKey.Fallback = () => quit++;
        ui.Step(10);
        ui.Look("popup-stack");
        Assert.Equal([first, second], PopupManager.popups);

        // The question is on top: its OK is the one a tap reaches.
        ui.Driver.PressBack();
        Assert.False(PoolUtil.valid(second));
        Assert.True(PoolUtil.valid(first));
        Assert.Equal("확인", ui.Driver.ReadLabel($"{nameof(PopupNoti_OK)}/Panel/Footer/{UiNames.Ok}/Caption"));
        ui.Driver.PressBack();
        Assert.Empty(PopupManager.popups);
        Assert.Equal(0, quit);
        ui.Driver.PressBack();
        Assert.Equal(1, quit);
        BackKey.Fallback = null;
    }
}

public class OpeningBannerTests
{
    public OpeningBannerTests() => TestWorld.Reset();

    // Banners come one at a time: each shows for two seconds, fades out for half a second, then the next one opens.
    [Fact]
    public void BannersQueueAndEachFadesOutBeforeTheNextOpens()
    {
        using var ui = new UiHost();
        Tovrin.Game.Tables.Strings.dataMap[987653] = "새 콘텐츠가 열렸습니다";
        for (int i = 0; i < 3; i++) PopupManager.showOpenContent("", 987653);
        var first = PopupManager.currentOpenContent!;
        Assert.Equal(2, PopupManager.dataQ.Count);
        ui.Seconds(2.1f);
        Assert.Same(first, PopupManager.currentOpenContent);
        Assert.True(first.twFadeout != null, "the fade-out runs after the shown time");
        ui.Seconds(0.5f);
        Assert.NotNull(PopupManager.currentOpenContent);
        Assert.Single(PopupManager.dataQ);
        ui.Seconds(2.6f);
        Assert.Empty(PopupManager.dataQ);
        ui.Seconds(2.6f);
        Assert.Null(PopupManager.currentOpenContent);
        Assert.Empty(PopupManager.popups);
        Tovrin.Game.Tables.Strings.dataMap.Remove(987653);
    }

    [Theory]
    [InlineData("{0}단계 {1}", "3", "초원", "3단계 초원")]
    [InlineData("{0}단계", "3", "", "3단계")]
    // The particle after a filled word fits it.
    [InlineData("난이도 {0}을(를) 넘어서면 열립니다.", "2", "", "난이도 2를 넘어서면 열립니다.")]
    // A text that names nothing is shown as it stands, braces and all.
    [InlineData("잠김 {잠금}", "", "", "잠김 {잠금}")]
    public void ALockReasonFillsOnlyWhatItNames(string text, string a, string b, string shown)
    {
        Tovrin.Game.Tables.Strings.dataMap[987654] = text;
        try { Assert.Equal(shown, UiNotice.LockText(987654, a, b)); }
        finally { Tovrin.Game.Tables.Strings.dataMap.Remove(987654); }
    }
}
