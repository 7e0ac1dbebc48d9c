using Tovrin.Game.UI.Art;
using System.Globalization;
using Tovrin.Game.Sampler.Art;
using Tovrin.Game.Sampler.World;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Sampler;

/// <summary>The sampler's behaviour: what each widget does when used. The tree is in the layout half.</summary>
public sealed partial class SamplerScreen : Component
{
    readonly SamplerKit kit;
    readonly SkeletonData rig;
    Slider slider = null!;
    ToggleGroup toggles = null!;
    ScrollView list = null!;
    Label countLabel = null!, sliderLabel = null!, hitLabel = null!;

    public SamplerScreen(Atlas art, SkeletonData rig)
    {
        kit = new SamplerKit(art);
        this.rig = rig;
    }

    /// <summary>Presses of the count button so far.</summary>
    public int Clicks { get; private set; }
    public float SliderValue => slider.Value;
    /// <summary>The chosen toggle of the group, from 0, or -1.</summary>
    public int ChosenToggle => toggles.GetFirstActiveToggle()?.Node.SiblingIndex ?? -1;
    public float ListPosition => list.VerticalNormalizedPosition;
    public SamplerStage Stage { get; private set; } = null!;

    protected override void OnCreate() => Layout();

    void OnCount()
    {
        Clicks++;
        countLabel.Text = string.Create(CultureInfo.InvariantCulture, $"누른 횟수 {Clicks}");
    }

    void OnSlider(float value) =>
        sliderLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{value * 100:0}%");

    void OnHit() => hitLabel.Text = string.Create(CultureInfo.InvariantCulture, $"명중 {Stage.Figure.Hits}");
}
