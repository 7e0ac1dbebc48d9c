/*
 * Builds a gauge from a track picture, a fill stretched over it and a caption on top, then gives
 * the fill's rectangle and the label to a Gauge component on the track.
 */
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The fill colour of a gauge: blue for progress, red for health, gold for rewards.</summary>
public enum GaugeKind : byte { Blue, Red, Gold }

public static partial class Kit
{
    public const float GaugeHeight = 34;

    public static Node Gauge(out Gauge gauge, GaugeKind kind = GaugeKind.Blue, string name = "Gauge")
    {
        var root = Picture(KitSprites.GaugeTrack, name);
        var fill = Picture(GaugeFill(kind), "Fill").Fill();
        fill.Get<Image>()!.RaycastTarget = false;
        root.Get<Image>()!.RaycastTarget = false;
        var text = Caption(out var label, "", TextStyle.Small, 0);
        // The fill goes in before the text, so the caption lies over it.
        root.With(fill, text);
        gauge = root.Add(new Gauge(fill.Get<UiRect>()!, label));
        // Only the height is set here; the width is left to the caller or its layout.
        return root.Height(GaugeHeight);
    }

    /// <summary>
    /// Shared with SliderTrack; a value outside the enum falls through to blue.
    /// </summary>
    static string GaugeFill(GaugeKind kind) => kind switch
    {
        GaugeKind.Red => KitSprites.GaugeRed,
        GaugeKind.Gold => KitSprites.GaugeGold,
        _ => KitSprites.GaugeBlue,
    };
}
