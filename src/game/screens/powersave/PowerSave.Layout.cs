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

    /// <summary>Builds the overlay on its own layer under <paramref name="parent"/>; it starts hidden.</summary>
    public static PowerSave Build(Node parent)
    {
        var layer = parent.AddChild(new Node("PowerSaveLayer"));
        layer.Add(new Canvas { SortOrder = LayerOrder });
        var p = new PowerSave();
        var root = Kit.Box("PowerSave").Fill();
        root.Add(new Image { Color = Color.Black });
        var battery = Kit.Picture(Folder + "battery", "Battery").Size(BatteryWidth, BatteryHeight);
        var fill = Kit.Picture(out p.imgBattary, Folder + "battery_fill", "Fill").Fill(8);
        p.imgBattary.Type = ImageType.Filled;
        p.imgBattary.FillMethod = FillMethod.Horizontal;
        battery.AddChild(fill);
        p.imgBattaryCharge = Kit.Picture(Folder + "charge", "Charge").Size(40, 48).Place(new(0.5f, 0.5f));
        battery.AddChild(p.imgBattaryCharge);
        p.parentWifi = Kit.Picture(out p.imgWifi, Folder + "wifi", "Wifi").Size(NetworkIcon, NetworkIcon);
        p.parentWifiNon = Kit.Picture(Folder + "wifi_none", "WifiNone").Size(NetworkIcon, NetworkIcon);
        p.btnIcon = Kit.Picture(Folder + "moon", IconName).Size(IconSize, IconSize);
        p.btnIcon.Add(new CanvasGroup());
        var trigger = p.btnIcon.Add(new CustomEventTrigger());
        trigger.setPointDown(p.onBtnDown);
        trigger.setPointUp(p.onBtnUp);
        root.With(
            Kit.Text(out p.lbTime, "", TextStyle.Title, HAlign.Center, "LblTime").Size(700, 200).Place(new(0.5f, 0.5f), new(0, 170)),
            Kit.Row(Kit.Gap,
                battery,
                Kit.Text(out p.lbBattery, "", TextStyle.Number, HAlign.Left, "LblBattery").Width(120),
                Kit.Box("Network", p.parentWifi.Place(new(0.5f, 0.5f)), p.parentWifiNon.Place(new(0.5f, 0.5f))).Width(NetworkIcon),
                Kit.Text(out p.lbNetwork, "Wi-Fi", TextStyle.Muted, HAlign.Left, "LblNetwork").Width(120)).Size(BatteryWidth + 240 + NetworkIcon + 3 * Kit.Gap + 120, BatteryHeight + 16)
                .Place(new(0.5f, 0.5f), new(0, 20)),
            p.btnIcon.Place(new(0.5f, 0), new(0, 230)),
            Kit.Text(Strings.get(PowerSaveTexts.Hold), TextStyle.Muted, HAlign.Center, "LblHold").Size(900, 60).Place(new(0.5f, 0), new(0, 100)));
        p.lbTime.FontSize = 200;
        layer.AddChild(root);
        root.Add(p);
        return p;
    }
}

/// <summary>The overlay's texts.</summary>
public static class PowerSaveTexts
{
    public const int Hold = 21300;
}
