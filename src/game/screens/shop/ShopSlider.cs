using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Shop;

/// <summary>The quantity slider of the goods view: a gauge track that fills to the knob.</summary>
static class ShopSlider
{
    const float KnobSize = 56;

    public static Node Build(out Slider slider, string name = "Slider")
    {
        var root = Kit.Picture(KitSprites.GaugeTrack, name);
        var fillArea = Kit.Box("FillArea").Fill(4);
        var fill = Kit.Picture(out var fillImage, KitSprites.GaugeGold, "Fill");
        fillImage.RaycastTarget = false;
        fillArea.AddChild(fill);
        var handleArea = Kit.Box("HandleArea").Fill();
        var handle = Kit.Picture(out var knob, ShopArt.Knob, "Handle");
        knob.PreserveAspect = true;
        knob.RaycastTarget = false;
        handleArea.AddChild(handle);
        root.With(fillArea, handleArea);
        slider = root.Add<Slider>();
        var fr = fill.Get<UiRect>()!;
        fr.Pivot = new(0, 0.5f);
        fr.SizeDelta = System.Numerics.Vector2.Zero;
        slider.FillRect = fr;
        // The handle spans the track's height at the value: it stands out above and below by the difference.
        var hr = handle.Get<UiRect>()!;
        hr.SizeDelta = new(KnobSize, KnobSize - Kit.GaugeHeight);
        slider.HandleRect = hr;
        return root.Height(Kit.GaugeHeight);
    }
}
