using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.UI;

// A short notice never covers a popup that stands above it: one raised by no tap on a popup (the fight, a content that
// opened) goes under every popup; one that answers a tap stands over the tapped popup and under what the tap opened.
public class NoticeLayerTests
{
    public NoticeLayerTests() => TestWorld.Reset();

    sealed class TapScreen : PopupBase
    {
        public static Action? onTry;

        public override void onOpen() { }
        public override void onClose() { }

        public static Node Template()
        {
            var p = new TapScreen();
            // The button stands in the window's middle, where the answer to it appears.
            var root = Kit.Window("화면", p.close, Kit.Spacer(), Kit.Footer(Kit.Button("해 보기", () => onTry?.Invoke(), ButtonKind.Gold, "BtnTry")), Kit.Spacer());
            root.Add(p);
            return root;
        }
    }

    [Fact]
    public void ANoticeStandsOverThePopupItAnswersAndUnderEveryOtherAbove()
    {
        using var ui = new UiHost();
        PopupManager.Register(nameof(TapScreen), TapScreen.Template);
        var screen = PopupManager.show<TapScreen>()!;
        ui.Seconds(0.5f);

        // Raised by the world, not by a tap on the screen: it draws under the screen.
        var ambient = UiNotice.Show("싸움터의 알림")!;
        ui.Seconds(0.5f);
        ui.Look("notice-ambient");
        Assert.False(Seen(ui, ambient), "a notice no tap raised covers the screen");

        // The screen's own answer to a tap on it draws over it.
        TapScreen.onTry = () => UiNotice.Show("화면의 대답");
        ui.Driver.Click("BtnTry");
        ui.Seconds(0.5f);
        ui.Look("notice-answer");
        var answer = PopupManager.keyObjectMap[""];
        Assert.True(Seen(ui, answer), "the answer to a tap is hidden under the tapped screen");
        // Inside a full-screen window the answer keeps the middle: moved off the tapped part, it lay on the tabs.
        var bar = answer.Node.FindDeep("Bar")!.Require<UiRect>().CanvasBounds;
        Assert.True(MathF.Abs(bar.Center.Y - Tovrin.Platform.Graphics.Screen.CanvasSize.Y / 2) < 2, $"the answer stands at {bar.Center.Y}, off the window's middle");

        // A tap that answers and opens another screen: the new screen stands over the answer.
        TapScreen.onTry = () => { UiNotice.Show("뒤에 남는 대답"); PopupManager.show<TapScreen>(); };
        ui.Driver.Click("BtnTry");
        ui.Seconds(0.5f);
        ui.Look("notice-under-next");
        var behind = PopupManager.keyObjectMap[""];
        Assert.False(Seen(ui, behind), "the answer covers the screen the same tap opened");
        TapScreen.onTry = null;
        PopupManager.allClose();
        Assert.False(PoolUtil.valid(screen));
    }

    sealed class TapDialog : PopupBase
    {
        public override void onOpen() { }
        public override void onClose() { }

        public static Node Template()
        {
            var p = new TapDialog();
            var root = Kit.Dialog(out _,
                Kit.Text("계약하시겠습니까? 이 글은 대답에 가려지면 안 됩니다.", TextStyle.Body).Height(160),
                Kit.Footer(Kit.Button("싫어", () => UiNotice.Show("싫다는 대답"), ButtonKind.Blue, "BtnRefuse")));
            root.Add(p);
            return root;
        }
    }

    [Fact]
    public void ANoticeAnsweringADialogStandsClearOfItsPanel()
    {
        using var ui = new UiHost();
        PopupManager.Register(nameof(TapDialog), TapDialog.Template);
        PopupManager.show<TapDialog>();
        ui.Seconds(0.5f);
        ui.Driver.Click("BtnRefuse");
        ui.Seconds(0.5f);
        ui.Look("notice-clear-of-dialog");
        var answer = (PopupNoti)PopupManager.keyObjectMap[""];
        var bar = answer.Node.FindDeep("Bar")!.Require<UiRect>().CanvasBounds;
        var panel = ui.Driver.Find("BtnRefuse")!.Parent!.Parent!.Require<UiRect>().CanvasBounds;
        Assert.True(bar.Y >= panel.YMax || bar.YMax <= panel.Y, $"the answer {bar} lies on the dialog {panel}");
        Assert.True(Seen(ui, answer), "the answer is hidden");
        PopupManager.allClose();
    }

    // Whether the notice changes what is drawn where its text stands.
    static bool Seen(UiHost ui, PopupBase notice)
    {
        var label = ((PopupNoti)notice).lbTitle.Node.Require<UiRect>().PixelBounds;
        byte[] with = (byte[])ui.Host.Render().Clone();
        notice.Node.SetActive(false);
        byte[] without = ui.Host.Render();
        notice.Node.SetActive(true);
        int width = ui.Host.Device.PixelWidth;
        for (int y = (int)label.Y; y < (int)label.YMax; y++)
            for (int x = (int)label.X; x < (int)label.XMax; x++)
                for (int c = 0; c < 4; c++)
                    if (with[(y * width + x) * 4 + c] != without[(y * width + x) * 4 + c]) return true;
        return false;
    }
}
