using System.Numerics;
using Tovrin.Game.Sampler;
using Tovrin.Game.Sampler.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Startup;

/// <summary>
/// The system dialog of the start-up and the network: a question with OK, or OK and Cancel, over a shade. The back
/// key closes it without running either button. Each opening runs at most one handler, once.
/// </summary>
// TODO(ui): the popup framework's system dialog replaces this once it lands.
public sealed class SystemDialog : Component
{
    public const string NodeName = "SystemDialog", OkButton = "SystemDialogOk", CancelButton = "SystemDialogCancel", TextLabel = "SystemDialogText";
    static readonly Vector2 PanelSize = new(1000, 520), ButtonSize = new(300, 104);

    public static SystemDialog? inst { get; private set; }
    Label text = null!;
    Node cancel = null!, ok = null!;
    Action? onOk, onCancel;

    public static bool IsShown => inst != null && inst.Node.ActiveSelf;

    protected override void OnCreate()
    {
        inst = this;
        var kit = StartupUi.Kit;
        StartupUi.Dim(Node, "Shade", 0.6f);
        var panel = kit.Panel(Node, "Panel", StartupUi.Centre, Vector2.Zero, PanelSize);
        SamplerKit.Text(panel, "Title", StartupTexts.Get(StartupTexts.Notice), 46, StartupUi.Top, new(0, -60), new(600, 64), Palette.GoldLight);
        text = SamplerKit.Text(panel, TextLabel, "", 40, StartupUi.Centre, new(0, 30), new(860, 220));
        ok = kit.Button(panel, OkButton, StartupTexts.Get(StartupTexts.Ok), StartupUi.Bottom, new(170, 100), ButtonSize, main: true, OnOk).Node;
        cancel = kit.Button(panel, CancelButton, StartupTexts.Get(StartupTexts.Cancel), StartupUi.Bottom, new(-170, 100), ButtonSize, main: false, OnCancel).Node;
        Node.SetActive(false);
    }

    /// <summary>Shows a question; with no Cancel handler only OK is offered, centred.</summary>
    public static void Show(string message, Action onOkay, Action? onCancelled = null)
    {
        var d = inst ?? throw new InvalidOperationException("the system dialog is not set up");
        d.text.Text = message;
        d.onOk = onOkay;
        d.onCancel = onCancelled;
        d.cancel.SetActive(onCancelled != null);
        d.ok.Get<UiRect>()!.AnchoredPosition = new(onCancelled != null ? 170 : 0, 100);
        d.Node.SetActive(true);
    }

    /// <summary>Closes without running a handler (the back key).</summary>
    public static void Close()
    {
        if (inst == null) return;
        inst.onOk = inst.onCancel = null;
        inst.Node.SetActive(false);
    }

    void OnOk() => Run(ref onOk);
    void OnCancel() => Run(ref onCancel);

    void Run(ref Action? handler)
    {
        var h = handler;
        onOk = onCancel = null;
        Node.SetActive(false);
        h?.Invoke();
    }
}
