using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Screens.PowerSave;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;
using PS = Tovrin.Game.Screens.PowerSave.PowerSave;

namespace Tovrin.Game.Screens.Settings;

/// <summary>
/// Joins the device settings and power saving to the rest of the game: the overlay on the persistent root, the
/// sleep button, the idle check and the back key open or close it, and the battle and the story follow the settings.
/// </summary>
public static class DeviceHooks
{
    static readonly Func<bool> BackStep = () =>
    {
        if (!PS.isShow) return false;
        PS.close();
        return true;
    };

    public static void Install(Node persistRoot)
    {
        PS.Build(persistRoot);
        UiHooks.showPowerSave = PS.show;
        UiHooks.hidePowerSave = PS.hide;
        StateHooks.showPowerSave = PS.show;
        DataChat.reserveChatDisconnect = PS.reserveChatDisconnect;
        DataChat.showFlowNotice = line => UIFlowNotice.inst?.show(line.msg, line.noticeShowTime);
        if (!BackKey.Before.Contains(BackStep)) BackKey.Before.Add(BackStep);
        CameraController.useCameraShake = () => NetworkManager.setting?.useCameraShake ?? true;
        NetworkManager.settingLoaded -= Apply;
        NetworkManager.settingLoaded += Apply;
    }

    /// <summary>The settings that other parts keep a copy of. The story keeps its automatic flow itself (its own toggle writes it too).</summary>
    public static void Apply(UserSetting s) => PlayerController.skillAutoIntervalSec = s.skillAutoIntervalMS / 1000f;
}
