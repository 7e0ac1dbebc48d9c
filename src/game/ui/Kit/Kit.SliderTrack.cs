using System.Numerics;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>
    /// A slider drawn as a gauge track that fills to its handle. The handle is <paramref name="handle"/>.X wide and stands
    /// out above and below the track by <paramref name="handle"/>.Y in all; the caller sets the track's height.
    /// </summary>
    public static Node SliderTrack(out Slider slider, string name, GaugeKind kind, string handleSprite, Vector2 handle,
        float fillInset = 0, bool keepAspect = false)
    {
        var track = Picture(KitSprites.GaugeTrack, name);
        var fill = Picture(out var fillImage, GaugeFill(kind), "Fill").Fill();
        fillImage.RaycastTarget = false;
        var knob = Picture(out var knobImage, handleSprite, "Handle");
        knobImage.RaycastTarget = false;
        knobImage.PreserveAspect = keepAspect;
        var knobRect = knob.Get<UiRect>()!;
        knobRect.AnchorMin = knobRect.AnchorMax = new(0, 0.5f);
        knobRect.Pivot = new(0.5f, 0.5f);
        knobRect.SizeDelta = handle;
        track.With(Box("FillArea").Fill(fillInset).With(fill), Box("HandleArea").Fill().With(knob));
        slider = track.Add(new Slider { FillRect = fill.Get<UiRect>(), HandleRect = knobRect });
        return track;
    }
}
