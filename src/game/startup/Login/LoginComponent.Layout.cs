/*
 * Builds the login screen's node tree and fills the fields that the rest of LoginComponent works
 * with. The kit calls make the nodes in one nested expression, handing labels, gauge and
 * containers out through out parameters and assignments. Pictures, the tap button and the fade are
 * then added to nodes found by name, so those names must match the ones in the tree. Buttons lead
 * to the login handlers, and show() later decides which pieces are visible.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using static Tovrin.Game.Startup.LoginNames;

namespace Tovrin.Game.Startup;

// The login screen's tree: the title picture and name, the provider buttons, the tap prompt, the loading bar and line.
public sealed partial class LoginComponent
{
    /// <summary>
    /// Three buttons of 110 and two gaps of 20 make the provider column 370 high; another provider
    /// needs the count in its Size call changed too.
    /// </summary>
    const float ProviderWidth = 420, ProviderHeight = 110, ProviderGap = 20, BarWidth = 1200;
    // Each piece stands by its centre at an offset from an edge of the screen.
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), BottomRight = new(1, 0), Centre = new(0.5f, 0.5f), BottomLeft = Vector2.Zero;

    /// <summary>
    /// OnCreate calls this before it sets the version text or hides the credits, since those fields
    /// are null until the tree exists.
    /// </summary>
    void Layout()
    {
        Node creators;
        Node.With(
            Kit.Box("Backdrop").Fill().With(),
            Kit.Box("TitleGlow").Size(1100, 420).Place(Top, new(0, -250), Centre),
            Kit.Text(out title, "토브린", TextStyle.Display, HAlign.Center, Title).Size(1000, 230).Place(Top, new(0, -230), Centre),
            Kit.Text("작은 영웅들의 끝없는 원정", TextStyle.Lead, HAlign.Center, "Subtitle").Size(1000, 70).Place(Top, new(0, -390), Centre),
            objManualLogin = Kit.Column(ProviderGap,
                Kit.Button(Strings.getLocal(StartupTexts.Guest), onBtnLoginGuest, ButtonKind.Gold, Guest).Height(ProviderHeight),
                Kit.Button(Strings.getLocal(StartupTexts.Starlight), onBtnLoginStar, ButtonKind.Blue, Starlight).Height(ProviderHeight),
                Kit.Button(Strings.getLocal(StartupTexts.Moonlight), onBtnLoginMoon, ButtonKind.Blue, Moonlight).Height(ProviderHeight))
                .Named(ManualLogin).Size(ProviderWidth, ProviderHeight * 3 + ProviderGap * 2).Place(Bottom, new(0, 330), Centre),
            // The whole screen is the button: any tap continues.
            objNext = Kit.Box(Next).Fill().With(
                Kit.Text(out lbNext, Strings.getLocal(StartupTexts.TapToStart), TextStyle.Lead, HAlign.Center, "Label").Size(1100, 80).Place(Bottom, new(0, 230), Centre)),
            loading = Kit.Box(Loading).Size(BarWidth, 160).Place(Bottom, new(0, 150), Centre).With(
                Kit.Text(out lbLoad, "", TextStyle.Body, HAlign.Center, LoadLine).Size(BarWidth, 60).Place(Top, new(0, -30), Centre),
                barTrack = Kit.Gauge(out bar, GaugeKind.Gold, "Track").Width(BarWidth).Place(Bottom, new(0, 50), Centre)),
            Kit.Text(out lbVersion, "", TextStyle.Small, HAlign.Right, VersionLabel).Size(260, 44).Place(BottomRight, new(-150, 40), Centre),
            btnCreators = Kit.Button(Strings.getLocal(StartupTexts.Credits), onBtnCreater, ButtonKind.Blue, CreditsButton).Size(260, 80).Place(BottomLeft, new(170, 60), Centre),
            creators = UICreators.Build(),
            Kit.Box("Fade").Fill());
        uiCreators = creators.Get<UICreators>()!;

        Node.Find("Backdrop")!.Add(new Image { Sprite = StartupUi.Title(TitleArt.Backdrop) });
        Node.Find("TitleGlow")!.Add(new Image { Sprite = StartupUi.Title(TitleArt.Glow), Color = UiTheme.GoldLight.WithAlpha(0.35f), RaycastTarget = false });
        // The clear picture draws nothing but gives the full-screen button a surface to receive
        // taps.
        objNext.Add(new Image { Color = Color.Clear });
        objNext.Add<Button>().OnClick.AddListener(onBtnNext);
        // The gauge names its own fill node; the new name is the one LoginNames publishes for
        // finding the loading bar.
        bar.Node.Find("Fill")!.Name = LoadFill;
        // The fade is the last child, so it covers the whole screen. It must let taps through,
        // because show() only fades its colour to clear and leaves the node active over the
        // buttons.
        effectFade = Node.Find("Fade")!.Add(new Image { Color = Color.Black, RaycastTarget = false });
    }
}
