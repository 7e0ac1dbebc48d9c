using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.PowerSave;

// The overlay's tree: black over everything, the clock in the middle, the battery and the network under it, and
// the icon to hold at the bottom with its hint.
public sealed partial class PowerSave
{
    public const string Folder = "ui/powersave/", IconName = "BtnPowerSaveIcon";
    /// <summary>Over the popups and their effects, under the wait dim and the system dialog.</summary>
    public const int LayerOrder = 150;
    const float BatteryWidth = 120, BatteryHeight = 56, IconSize = 180, NetworkIcon = 64;

    /// <summary>
    /// Puts the overlay's place on its own layer under <paramref name="parent"/>, hidden. Its contents are made at the
    /// first opening, since the persistent root is made before the pictures and texts are loaded.
    /// </summary>
    public static PowerSave Build(Node parent)
    {
        var layer = parent.AddChild(new Node("PowerSaveLayer"));
        layer.Add(new Canvas { SortOrder = LayerOrder });
        var root = Kit.Box("PowerSave").Fill();
        root.SetActive(false);
        layer.AddChild(root);
        var p = root.Add(new PowerSave());
        inst = p;
        isShow = false;
        return p;
    }

    bool built;

    void EnsureBuilt()
    {
        if (built) return;
        built = true;
        var root = Node;
        root.Add(new Image { Color = Color.Black });
        var battery = Kit.Picture(Folder + "battery", "Battery").Size(BatteryWidth, BatteryHeight);
        var fill = Kit.Picture(out imgBattary, Folder + "battery_fill", "Fill").Fill(9);
        // Clear of the terminal on the right.
        var fillRect = fill.Get<UiRect>()!;
        fillRect.SizeDelta = fillRect.SizeDelta with { X = fillRect.SizeDelta.X - 12 };
        fillRect.AnchoredPosition = fillRect.AnchoredPosition with { X = fillRect.AnchoredPosition.X - 6 };
        imgBattary.Type = ImageType.Filled;
        imgBattary.FillMethod = FillMethod.Horizontal;
        battery.AddChild(fill);
        imgBattaryCharge = Kit.Picture(Folder + "charge", "Charge").Size(40, 48).Place(new(0.5f, 0.5f));
        battery.AddChild(imgBattaryCharge);
        parentWifi = Kit.Picture(out imgWifi, Folder + "wifi", "Wifi").Size(NetworkIcon, NetworkIcon);
        parentWifiNon = Kit.Picture(Folder + "wifi_none", "WifiNone").Size(NetworkIcon, NetworkIcon);
        btnIcon = Kit.Picture(Folder + "moon", IconName).Size(IconSize, IconSize);
        btnIcon.Add(new CanvasGroup());
        var trigger = btnIcon.Add(new CustomEventTrigger());
        trigger.setPointDown(onBtnDown);
        trigger.setPointUp(onBtnUp);
        root.With(
            Kit.Text(out lbTime, "", TextStyle.Title, HAlign.Center, "LblTime").Size(900, 220).Place(new(0.5f, 0.5f), new(0, 170)),
            Kit.Row(Kit.Gap,
                battery,
                Kit.Text(out lbBattery, "", TextStyle.Number, HAlign.Left, "LblBattery").Width(120),
                Kit.Box("Network", parentWifi.Place(new(0.5f, 0.5f)), parentWifiNon.Place(new(0.5f, 0.5f))).Width(NetworkIcon),
                Kit.Text(out lbNetwork, "Wi-Fi", TextStyle.Muted, HAlign.Left, "LblNetwork").Width(120))
                .Size(BatteryWidth + 240 + NetworkIcon + 3 * Kit.Gap, BatteryHeight + 16).Place(new(0.5f, 0.5f), new(0, 20)),
            btnIcon.Place(new(0.5f, 0), new(0, 230)),
            Kit.Text(Strings.get(PowerSaveTexts.Hold), TextStyle.Muted, HAlign.Center, "LblHold").Size(900, 60).Place(new(0.5f, 0), new(0, 100)));
        lbTime.FontSize = 200;
        // The look of no network until a refresh finds one (the state starts at none).
        parentWifi.SetActive(false);
        lbNetwork.Node.SetActive(false);
    }
}

/// <summary>The overlay's texts.</summary>
public static class PowerSaveTexts
{
    public const int Hold = 21300;
}
