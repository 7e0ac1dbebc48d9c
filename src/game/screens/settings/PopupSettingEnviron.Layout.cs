/*
 * Builds the node tree of the device settings panel and wires it to a new PopupSettingEnviron.
 * Build makes the component first, because the row helpers fill its fields through out parameters
 * and take its methods as handlers; the component joins the root last. VolumeRow and StepRow share
 * Caption and Step, so their columns line up. The value labels start empty, and show must run to
 * fill them and set the button states.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Settings;

// The panel's tree: one row per setting, a caption on the left, then a step left, the value or a slider and a step
// right; below them the three switches and the language button.
public sealed partial class PopupSettingEnviron
{
    const float CaptionWidth = 250, StepWidth = 76, ValueWidth = 300, RowHeight = 76, TrackHeight = 30, HandleWidth = 34, HandleHeight = 48;

    /// <summary>
    /// The out arguments write straight into the fields of e while the tree is assembled, and the
    /// handlers are bound to the same instance, so a panel's buttons act on its own widgets. The
    /// language button is built hidden.
    /// </summary>
    public static Node Build()
    {
        var e = new PopupSettingEnviron();
        // The rows share the panel's height evenly: no gap gathers between the settings and the switches.
        var root = Kit.Well(Kit.Column(Kit.Gap,
            Kit.Text(Strings.get(SettingsTexts.Environment), TextStyle.Heading, HAlign.Center, "LblEnviron").Height(56),
            Kit.Spacer(),
            VolumeRow("BGM", SettingsTexts.Bgm, out e.sliderBGM, out e.lbValueBGM, out e.btnLeftBGM, out e.btnRightBGM,
                e.onSlideBGM, e.onBtnLeftBGM, e.onBtnRightBGM),
            Kit.Spacer(),
            VolumeRow("Effect", SettingsTexts.Effect, out e.sliderEffect, out e.lbValueEffect, out e.btnLeftEffect, out e.btnRightEffect,
                e.onSlideEffect, e.onBtnLeftEffect, e.onBtnRightEffect),
            Kit.Spacer(),
            StepRow("Skill", SettingsTexts.SkillInterval, out e.lbValueSkill, out e.btnLeftSkill, out e.btnRightSkill, e.onBtnLeftSkill, e.onBtnRightSkill),
            Kit.Spacer(),
            StepRow("Powersave", SettingsTexts.PowerSave, out e.lbValuePowersave, out e.btnLeftPowersave, out e.btnRightPowersave,
                e.onBtnLeftPowersave, e.onBtnRightPowersave),
            Kit.Spacer(),
            Kit.Row(Kit.Gap,
                Kit.Switch(out e.tgCamera, Strings.get(SettingsTexts.CameraShake), e.onToggleCamera, "TgCamera").Grow(),
                Kit.Switch(out e.tgQuality, Strings.get(SettingsTexts.LowQuality), e.onToggleQuality, "TgQuality").Grow(),
                Kit.Switch(out e.tgEvent, Strings.get(SettingsTexts.StoryAuto), e.onToggleEvent, "TgEvent").Grow()).Height(Kit.ButtonHeight),
            Kit.Button(Strings.get(SettingsTexts.Language), e.onBtnLanguage, ButtonKind.Grey, "BtnLanguage").Height(Kit.ButtonHeight).Hidden())
            .Fill(Kit.Margin / 2)).Named("Environment");
        root.Add(e);
        return root;
    }

    static Node Caption(int textNo, string name) =>
        Kit.Text(Strings.get(textNo), TextStyle.Body, HAlign.Left, "Lbl" + name).Width(CaptionWidth);

    /// <summary>
    /// The press component is handed out so that the setters can switch the button off at the end
    /// of a range.
    /// </summary>
    static Node Step(string caption, string name, Action onStep, out LongpressButton press)
    {
        // The button's own handler stays empty because the step hangs on the LongpressButton added
        // to the same node; a handler in both places could step twice for one tap.
        var n = Kit.Button(caption, () => { }, ButtonKind.Blue, name).Width(StepWidth);
        press = n.Add(new LongpressButton());
        press.actionBtn.AddListener(onStep);
        return n;
    }

    /// <summary>
    /// The value label grows into the width that the caption and the two step buttons leave.
    /// </summary>
    static Node StepRow(string name, int textNo, out Label value, out LongpressButton left, out LongpressButton right, Action onLeft, Action onRight) =>
        Kit.Row(Kit.Gap,
            Caption(textNo, name),
            Step("<", "BtnLeft" + name, onLeft, out left),
            Kit.Text(out value, "", TextStyle.Number, HAlign.Center, "Value" + name).Grow(),
            Step(">", "BtnRight" + name, onRight, out right)).Named(name).Height(RowHeight);

    // The knob is centred on the track's end at 0 and at the top: half of it stands out past the track, into this.
    static Node KnobRoom() => Kit.Box("KnobRoom").Width(HandleWidth / 2);

    /// <summary>
    /// The fixed parts take 250 + 2 * 76 + 2 * 17 + 90 = 526 units besides the gaps; the track
    /// grows into the rest.
    /// </summary>
    static Node VolumeRow(string name, int textNo, out Slider slider, out Label value,
        out LongpressButton left, out LongpressButton right, Action<float> onSlide, Action onLeft, Action onRight)
    {
        var track = Kit.SliderTrack(out slider, "Slider" + name, GaugeKind.Gold, KitSprites.ButtonBlue, new(HandleWidth, HandleHeight)).Height(TrackHeight);
        // The range is set before the listener is added, so a change of value it may cause does
        // not reach onSlide. That handler writes to the label and step buttons, which are not made
        // until the row below.
        slider.MinValue = 0;
        slider.MaxValue = MaxVolume;
        slider.OnValueChanged.AddListener(onSlide);
        return Kit.Row(Kit.Gap,
            Caption(textNo, name),
            Step("<", "BtnLeft" + name, onLeft, out left),
            KnobRoom(),
            track.Grow(),
            KnobRoom(),
            Step(">", "BtnRight" + name, onRight, out right),
            Kit.Text(out value, "", TextStyle.Number, HAlign.Center, "Value" + name).Width(90)).Named(name).Height(RowHeight);
    }
}
