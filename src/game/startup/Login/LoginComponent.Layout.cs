using Tovrin.Game.UI.Art;
using System.Numerics;
using Tovrin.Game.Sampler;
using Tovrin.Game.Sampler.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using static Tovrin.Game.Startup.LoginNames;

namespace Tovrin.Game.Startup;

// The login screen's tree: the title picture and name, the provider buttons, the tap prompt, the loading bar and line.
public sealed partial class LoginComponent
{
    static readonly Vector2 ProviderSize = new(420, 110), BarSize = new(1200, 34);
    const float ProviderGap = 130, BarInset = 4;

    void Layout()
    {
        var kit = StartupUi.Kit;
        var backdrop = SamplerKit.Stretch(Node, "Backdrop");
        backdrop.Add(new Image { Sprite = StartupUi.Title[TitleArt.Backdrop] });

        var glow = SamplerKit.Rect(Node, "TitleGlow", StartupUi.Top, new(0, -250), new(1100, 420));
        glow.Add(new Image { Sprite = StartupUi.Title[TitleArt.Glow], Color = Palette.GoldLight.WithAlpha(0.35f) });
        title = SamplerKit.Text(Node, Title, "토브린", 190, StartupUi.Top, new(0, -230), new(1000, 230), Palette.GoldLight);
        title.OutlineWidth = 12;
        SamplerKit.Text(Node, "Subtitle", "작은 영웅들의 끝없는 원정", 52, StartupUi.Top, new(0, -390), new(1000, 70), Palette.Cream);

        objManualLogin = SamplerKit.Rect(Node, ManualLogin, StartupUi.Bottom, new(0, 330), new(ProviderSize.X, ProviderSize.Y * 3));
        kit.Button(objManualLogin, Guest, StartupTexts.Get(StartupTexts.Guest), StartupUi.Centre, new(0, ProviderGap), ProviderSize, main: true, onBtnLoginGuest);
        kit.Button(objManualLogin, Starlight, StartupTexts.Get(StartupTexts.Starlight), StartupUi.Centre, Vector2.Zero, ProviderSize, main: false, onBtnLoginStar);
        kit.Button(objManualLogin, Moonlight, StartupTexts.Get(StartupTexts.Moonlight), StartupUi.Centre, new(0, -ProviderGap), ProviderSize, main: false, onBtnLoginMoon);

        // The whole screen is the button: any tap continues.
        objNext = SamplerKit.Stretch(Node, Next);
        objNext.Add(new Image { Sprite = kit.Art["white"], Color = Color.Clear });
        objNext.Add<Button>().OnClick.AddListener(onBtnNext);
        lbNext = SamplerKit.Text(objNext, "Label", StartupTexts.Get(StartupTexts.TapToStart), 56, StartupUi.Bottom, new(0, 230), new(1100, 80), Palette.Cream);

        loading = SamplerKit.Rect(Node, Loading, StartupUi.Bottom, new(0, 110), new(BarSize.X, 160));
        lbLoad = SamplerKit.Text(loading, LoadLine, "", 40, StartupUi.Top, new(0, -30), new(BarSize.X, 60), Palette.Cream);
        var track = barTrack = SamplerKit.Rect(loading, "Track", StartupUi.Bottom, new(0, 40), BarSize);
        kit.Picture(track, "track");
        var fillArea = SamplerKit.Stretch(track, "FillArea", BarInset);
        var fill = fillArea.AddChild(new Node(LoadFill));
        fillRect = fill.Add<UiRect>();
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new(0, 1);
        fillRect.SizeDelta = Vector2.Zero;
        fillRect.Pivot = new(0, 0.5f);
        kit.Picture(fill, "track_fill").RaycastTarget = false;

        lbVersion = SamplerKit.Text(Node, VersionLabel, "", 30, StartupUi.BottomRight, new(-150, 40), new(260, 44), Palette.Cream, HAlign.Right);

        var fade = SamplerKit.Stretch(Node, "Fade");
        effectFade = fade.Add(new Image { Sprite = kit.Art["white"], Color = Color.Black, RaycastTarget = false });
    }
}
