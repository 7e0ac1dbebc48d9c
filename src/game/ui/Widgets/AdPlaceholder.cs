using System.Globalization;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// What the game draws while a rewarded ad is open and the ads service draws nothing itself: a dark screen over
/// everything, the dim included, a countdown to the reward and a close button that closes the ad. Closed before the
/// countdown ends, the ad gives no reward.
/// </summary>
public sealed class AdPlaceholder : Component
{
    /// <summary>Above the wait dim and the system dialog, as an ad is.</summary>
    public const int Order = 400;
    public const string CloseName = "BtnAdClose";
    public const int TextPlaying = 19907, TextCountdown = 19908, TextEarned = 19909;
    // An ad may show before the texts are loaded.
    const string BuiltInPlaying = "광고를 보고 있습니다.", BuiltInCountdown = "{0}초 뒤에 보상을 받습니다.", BuiltInEarned = "보상을 받았습니다. 광고를 닫아 주세요.";
    const float PanelWidth = 900, PanelHeight = 420, BackdropAlpha = 0.96f;

    static AdPlaceholder? shown;
    IRewardedAd? ad;
    Label lbCountdown = null!;
    float left;

    protected override bool WantsUpdate => true;

    /// <summary>Shows the placeholder for an opened ad. The ad's events may come from any thread: this goes through the main thread's queue.</summary>
    public static void Opened(IRewardedAd ad) => MainThreadQueue.Shared.Post(() => Show(ad));

    static void Show(IRewardedAd ad)
    {
        if (shown is { IsDestroyed: false }) shown.Node.Destroy();
        var root = new Node("AdPlaceholder");
        Engine.Current.PersistentRoot.AddChild(root);
        root.Add(new Canvas { SortOrder = Order });
        var screen = Kit.Box("AdScreen").Fill();
        screen.Add(new Image { Color = UiTheme.Ink with { A = BackdropAlpha } });
        var p = new AdPlaceholder { ad = ad, left = ad.Length };
        screen.AddChild(Kit.Picture(KitSprites.Window, "AdPanel").With(
            Kit.Padded(Kit.Column(Kit.Gap * 2,
                Kit.Text(UiText.Or(TextPlaying, BuiltInPlaying), TextStyle.Heading, HAlign.Center, "LblAd").Height(80),
                Kit.Text(out p.lbCountdown, "", TextStyle.Body, HAlign.Center, "LblAdCountdown").Height(60),
                Kit.Footer(Kit.Button(UiText.Close, p.onClose, ButtonKind.Blue, CloseName))), Kit.Margin * 2).Fill())
            .Size(PanelWidth, PanelHeight).Place(new(0.5f, 0.5f)));
        root.AddChild(screen.Fill());
        root.Add(p);
        shown = p;
        p.Refresh();
    }

    protected override void Update()
    {
        if (left <= 0) return;
        left -= Time.UnscaledDelta;
        Refresh();
    }

    void Refresh() => lbCountdown.Text = left > 0
        ? string.Format(CultureInfo.InvariantCulture, UiText.Or(TextCountdown, BuiltInCountdown), (int)Math.Ceiling(left))
        : UiText.Or(TextEarned, BuiltInEarned);

    void onClose()
    {
        ad?.Close();
        ad = null;
        if (shown == this) shown = null;
        Node.Destroy();
    }
}
