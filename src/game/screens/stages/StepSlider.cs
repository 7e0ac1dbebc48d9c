using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Stages;

/// <summary>
/// A slider from 0 to 1 between a step-left and a step-right button, with a caption above: how both selection
/// screens pick a difficulty or a stage pack. The screen sets the value itself without raising the slide handler.
/// </summary>
public sealed class StepSlider
{
    // The handle spans the track's height and stands out of it by a little only, clear of the caption above.
    const float TrackHeight = 34, HandleWidth = 36, HandleOverhang = 10, StepWidth = 84, RowHeight = 72, CaptionHeight = 52;

    public Slider slider = null!;
    public Button left = null!, right = null!;
    public Label caption = null!;

    /// <summary>Names the parts "{name}Slider", "BtnLeft{name}" and "BtnRight{name}".</summary>
    public static Node Build(out StepSlider s, string name, Action<float> onSlide, Action onLeft, Action onRight)
    {
        s = new StepSlider();
        var track = Kit.SliderTrack(out s.slider, name + "Slider", GaugeKind.Blue, KitSprites.ButtonGold, new(HandleWidth, HandleOverhang)).Height(TrackHeight);
        s.slider.OnValueChanged.AddListener(onSlide);
        return Kit.Column(Kit.Gap / 2,
            Kit.Text(out s.caption, "", TextStyle.Heading, HAlign.Center, "Lbl" + name).Height(CaptionHeight),
            Kit.Row(Kit.Gap,
                Kit.Button(out s.left, "<", onLeft, ButtonKind.Blue, "BtnLeft" + name).Width(StepWidth),
                track.Grow(),
                Kit.Button(out s.right, ">", onRight, ButtonKind.Blue, "BtnRight" + name).Width(StepWidth)).Height(RowHeight))
            .Named(name);
    }

    /// <summary>Moves the handle to a step of a range of <paramref name="count"/> steps, silently.</summary>
    public void show(int index, int count) => slider.SetValueWithoutNotify(count > 1 ? (float)index / (count - 1) : 0);

    public void setButtons(bool canLeft, bool canRight)
    {
        left.Interactable = canLeft;
        right.Interactable = canRight;
    }
}
