/*
 * Shows the device settings and carries out changes to them. The number setters share a pattern:
 * bring the value into range, apply or store it, then write the label and switch off the step
 * button at an end of the range. show runs them with the current values, and the slider and step
 * handlers run them with new ones. Sliders and toggles are set without notification, so a refresh
 * does not come back as user input. PopupSetting calls show on opening and saves the settings on
 * closing.
 */
using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Settings;

/// <summary>
/// The device's settings on the settings screen: the two volumes, the wait between automatic skills, the idle time
/// before power saving, camera shake, the low graphics quality and the automatic flow of story scenes. Each takes
/// effect at once; the volumes and the quality are stored at once, the rest when the screen closes.
/// </summary>
public sealed partial class PopupSettingEnviron : Tovrin.Platform.Component
{
    /// <summary>
    /// The skill values are milliseconds; MaxVolume is also the sliders' upper end.
    /// </summary>
    public const int MinSkill = 100, MaxSkill = 3000, StepSkill = 100, MaxVolume = 100;

    public Slider sliderBGM = null!, sliderEffect = null!;
    public Label lbValueBGM = null!, lbValueEffect = null!, lbValueSkill = null!, lbValuePowersave = null!;
    public LongpressButton btnLeftBGM = null!, btnRightBGM = null!, btnLeftEffect = null!, btnRightEffect = null!,
        btnLeftSkill = null!, btnRightSkill = null!, btnLeftPowersave = null!, btnRightPowersave = null!;
    public Toggle tgCamera = null!, tgQuality = null!, tgEvent = null!;

    /// <summary>
    /// A settings object made here is put back into NetworkManager.setting, so later reads and
    /// writes share one instance.
    /// </summary>
    static UserSetting Setting => NetworkManager.setting ??= UserSetting.FirstStart(Config.settings);

    public void show()
    {
        setBGM(SoundMan.volumeBGMInt);
        setEffect(SoundMan.volumeEffectInt);
        setSkill(Setting.skillAutoIntervalMS);
        setPowersave(Setting.AutoPowerSaveSecIndex);
        tgQuality.SetIsOnWithoutNotify(!QualitySetting.qualityIsHigh());
        // The story scenes' own flag is the one in force; copying it into Setting makes the later
        // save agree with what the toggle shows.
        tgEvent.SetIsOnWithoutNotify(Setting.useEventAutoFlow = Story.UIScenario.useEventAutoFlow);
        tgCamera.SetIsOnWithoutNotify(Setting.useCameraShake);
    }

    public void setBGM(int v) => setVolume(v, sliderBGM, lbValueBGM, btnLeftBGM, btnRightBGM, x => SoundMan.Instance?.setBGMVolumeBase(x));

    public void setEffect(int v) => setVolume(v, sliderEffect, lbValueEffect, btnLeftEffect, btnRightEffect, x => SoundMan.Instance?.setEffectVolumeBase(x));

    /// <summary>
    /// Stepping right at 100 would ask for 101, which is clamped to 100 with the right button off.
    /// </summary>
    static void setVolume(int v, Slider slider, Label label, LongpressButton left, LongpressButton right, Action<int> apply)
    {
        v = Math.Clamp(v, 0, MaxVolume);
        apply(v);
        // Also snaps the knob to a whole number: a drag to 42.6 arrives here as 43. With
        // notification, onSlide would call this method again.
        slider.SetValueWithoutNotify(v);
        label.Text = v.ToString(CultureInfo.InvariantCulture);
        left.interactable = v > 0;
        right.interactable = v < MaxVolume;
    }

    /// <summary>
    /// A stored 2950 stepped right asks for 3050 and ends at 3000, so callers need no range check.
    /// </summary>
    public void setSkill(int ms)
    {
        ms = Math.Clamp(ms, MinSkill, MaxSkill);
        Setting.skillAutoIntervalMS = ms;
        DeviceHooks.Apply(Setting);
        // 2500 shows as 2.5 and 3000 as 3; the invariant culture keeps the decimal point on any
        // device.
        lbValueSkill.Text = Strings.Format(SettingsTexts.Seconds, (ms / 1000.0).ToString("0.###", CultureInfo.InvariantCulture));
        btnLeftSkill.interactable = ms > MinSkill;
        btnRightSkill.interactable = ms < MaxSkill;
    }

    public void setPowersave(int index)
    {
        var list = Config.settings?.AutoPowerSaveSec ?? [];
        // A stored index the list no longer holds falls back to the default; the step buttons never leave the list.
        if (index < 0 || index >= list.Count) index = Math.Clamp(Config.settings?.AutoPowerSaveDefaultIndex ?? 0, 0, Math.Max(0, list.Count - 1));
        Setting.AutoPowerSaveSecIndex = index;
        // With an empty list the index is 0 and the time 0, which reads as off, and both step
        // buttons are disabled.
        int s = list.Count > 0 ? list[index] : 0;
        // The list holds seconds and the text takes whole minutes: 300 gives 5.
        lbValuePowersave.Text = s != 0 ? Strings.Format(SettingsTexts.PowerSaveAfter, s / 60) : Strings.get(SettingsTexts.PowerSaveOff);
        btnLeftPowersave.interactable = index > 0;
        btnRightPowersave.interactable = index < list.Count - 1;
    }

    /// <summary>
    /// Rounded first, since the cast alone would cut 42.9 down to 42.
    /// </summary>
    public void onSlideBGM(float v) => setBGM((int)MathF.Round(v));
    public void onSlideEffect(float v) => setEffect((int)MathF.Round(v));
    public void onBtnLeftBGM() => setBGM((int)sliderBGM.Value - 1);
    public void onBtnRightBGM() => setBGM((int)sliderBGM.Value + 1);
    public void onBtnLeftEffect() => setEffect((int)sliderEffect.Value - 1);
    public void onBtnRightEffect() => setEffect((int)sliderEffect.Value + 1);
    public void onBtnLeftSkill() => setSkill(Setting.skillAutoIntervalMS - StepSkill);
    public void onBtnRightSkill() => setSkill(Setting.skillAutoIntervalMS + StepSkill);
    /// <summary>
    /// Unlike the other setters, setPowersave answers an index outside the list with the default,
    /// not the nearest end; the disabled buttons keep these steps inside.
    /// </summary>
    public void onBtnLeftPowersave() => setPowersave(Setting.AutoPowerSaveSecIndex - 1);
    public void onBtnRightPowersave() => setPowersave(Setting.AutoPowerSaveSecIndex + 1);

    public void onToggleCamera(bool on) => Setting.useCameraShake = on;
    /// <summary>
    /// Written to both places: the scenes follow the flag at once, and Setting carries it to the
    /// save.
    /// </summary>
    public void onToggleEvent(bool on) => Setting.useEventAutoFlow = Story.UIScenario.useEventAutoFlow = on;
    /// <summary>On is the low quality.</summary>
    public void onToggleQuality(bool on) => QualitySetting.setQuality(!on);
    /// <summary>There is one language.</summary>
    public void onBtnLanguage() { }
}
