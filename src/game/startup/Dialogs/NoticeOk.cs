using System.Numerics;
using Tovrin.Game.Sampler;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Startup;

/// <summary>
/// A notice with one OK button. It is built in, with its own text, so a lost connection can be told before any art
/// or table text has loaded.
/// </summary>
// TODO(ui): the popup framework's notice with OK replaces this once it lands.
public sealed class NoticeOk : Component
{
    public const string NodeName = "NoticeOk", OkButton = "NoticeOkButton", TextLabel = "NoticeOkText";

    public static NoticeOk? inst { get; private set; }
    Platform.Text.Label text = null!;

    public static bool IsShown => inst != null && inst.Node.ActiveSelf;

    protected override void OnCreate()
    {
        inst = this;
        var kit = StartupUi.Kit;
        StartupUi.Dim(Node, "Shade", 0.5f);
        var panel = kit.Panel(Node, "Panel", StartupUi.Centre, Vector2.Zero, new(900, 420));
        text = SamplerKit.Text(panel, TextLabel, "", 40, StartupUi.Centre, new(0, 50), new(780, 200));
        kit.Button(panel, OkButton, StartupTexts.Get(StartupTexts.Ok), StartupUi.Bottom, new(0, 90), new(300, 104), main: true, Close);
        Node.SetActive(false);
    }

    public static void Show(string message)
    {
        var n = inst ?? throw new InvalidOperationException("the notice is not set up");
        n.text.Text = message;
        n.Node.SetActive(true);
    }

    public static void Close() => inst?.Node.SetActive(false);
}
