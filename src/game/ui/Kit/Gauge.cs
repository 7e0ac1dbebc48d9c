using System.Globalization;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>A bar that fills from the left, with a text over it ("3/5"). The fill keeps its rounded ends at any value.</summary>
public sealed class Gauge(UiRect fill, Label text) : Component
{
    float value;

    public Label Text => text;

    /// <summary>0..1; values outside are clamped, an empty bar shows no fill at all.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            fill.AnchorMax = fill.AnchorMax with { X = this.value };
            fill.Node.SetActive(this.value > 0);
        }
    }

    public void Set(float ratio, string caption) { Value = ratio; text.Text = caption; }

    /// <summary>"done/need" over the share done; nothing needed shows a full bar.</summary>
    public void Count(int done, int need) =>
        Set(need > 0 ? (float)done / need : 1, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, need));
}
