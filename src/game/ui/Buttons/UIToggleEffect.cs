/*
 * Flips Data.Stage.useMasuk on a tap and draws that flag as one of two faces, the lit one with a
 * pulsing image. onBtn only writes the flag and shows a notice; refresh redraws the faces, at
 * creation and on onChangeMasukUseMode. The subscription lasts until destruction, so a disabled
 * switch still follows the event.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The main display's boss-challenge switch: a blinking light while on; each flip says what it did.</summary>
public sealed class UIToggleEffect : Component
{
    public const int OnTextNo = 6041, OffTextNo = 6042;
    const float Blink = 1;
    public Button btn = null!;
    public Node objOn = null!, objOff = null!;
    public Image effectOn = null!;
    public bool isOn, interactable = true;

    protected override void OnCreate()
    {
        GlobalEvent.onChangeMasukUseMode += refresh;
        refresh();
    }

    protected override void OnDestroy() => GlobalEvent.onChangeMasukUseMode -= refresh;

    public void refresh()
    {
        isOn = Data.Stage.useMasuk;
        objOff.SetActive(!isOn);
        objOn.SetActive(isOn);
        // Without the kill, each refresh while on would stack another endless sequence on the
        // image.
        Tween.Kill(effectOn);
        effectOn.Node.SetActive(isOn);
        if (!isOn) return;
        // A killed blink can leave the alpha partway, so the new one starts from full.
        effectOn.Alpha = 1;
        Tween.Sequence(effectOn).Append(effectOn.FadeTo(0, Blink)).Append(effectOn.FadeTo(1, Blink)).SetLoops(-1);
    }

    public void onBtn()
    {
        Data.Stage.useMasuk = !Data.Stage.useMasuk;
        if (Data.Stage.useMasuk) UiNotice.Show(Strings.get(OnTextNo));
        else UiNotice.Show(Strings.get(OffTextNo), UiNotice.SystemIcon);
    }

    public void setInteract(bool enable)
    {
        interactable = enable;
        btn.Interactable = enable;
    }
}
