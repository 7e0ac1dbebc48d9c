using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Settings;

/// <summary>The short notices of the settings and account screens.</summary>
public static class SettingsNotice
{
    /// <summary>The short notice with no icon.</summary>
    public static PopupNoti? Plain(string text)
    {
        var p = PopupManager.showNoOverwarp<PopupNoti>(UiNotice.SimpleTemplate);
        p?.hideIcon().play(text, true);
        return p;
    }

    public static void NoNetwork() => Plain(SettingsTexts.Get(SettingsTexts.NoNetwork));

    /// <summary>A notice that stays until it is closed.</summary>
    public static void Stay(string text) => PopupManager.show<PopupNoti>()?.play(text, true);
}
