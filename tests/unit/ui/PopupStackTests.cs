using Tovrin.Game.UI;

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
