using Tovrin.Game.Sampler.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Sampler;

/// <summary>The sampler's behaviour: what each widget does when used. The tree is in the layout half.</summary>
public sealed partial class SamplerScreen : Component
{
    readonly SamplerKit kit;
    Slider slider = null!;
    ToggleGroup toggles = null!;
    ScrollView list = null!;

    public SamplerScreen(Atlas art) => kit = new SamplerKit(art);

    /// <summary>Presses of the count button so far.</summary>
    public int Clicks { get; private set; }
    public float SliderValue => slider.Value;
    /// <summary>The chosen toggle of the group, from 0, or -1.</summary>
    public int ChosenToggle
    {
        get
        {
            var on = toggles.GetFirstActiveToggle();
            return on == null ? -1 : on.Node.SiblingIndex;
        }
    }
    public float ListPosition => list.VerticalNormalizedPosition;

    protected override void OnCreate() => Layout();

    void OnCount() => Clicks++;

    void OnSlider(float value) { }
}
