/*
 * Registers the builders of the settings and account popups under the names they are opened by, so
 * Register must run before one is shown.
 */
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Settings;

/// <summary>The settings screen's templates, beside the kit's own.</summary>
static class SettingsScreenTemplates
{
    internal static void Register()
    {
        PopupManager.Register(nameof(PopupSetting), PopupSetting.Template);
        PopupManager.Register(nameof(PopupSelectAccount), PopupSelectAccount.Template);
        PopupManager.Register(nameof(PopupSelectAccountConfirm), PopupSelectAccountConfirm.Template);
        // Reuses the OK/Cancel popup under its own name, which onBtnWithdraw asks for.
        PopupManager.Register(PopupSetting.WithdrawTemplate, () => PopupNoti_OKCancel.Template(new PopupNoti_OKCancel(), PopupSetting.WithdrawTemplate));
    }
}
