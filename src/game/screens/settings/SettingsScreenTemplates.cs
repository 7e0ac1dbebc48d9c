using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Settings;

/// <summary>The settings screen's templates, beside the kit's own.</summary>
static class SettingsScreenTemplates
{
#pragma warning disable CA2255 // The screens ship inside the game's assembly: registering at load is how they join the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        Popup(nameof(PopupSetting), PopupSetting.Template);
        Popup(nameof(PopupSelectAccount), PopupSelectAccount.Template);
        Popup(nameof(PopupSelectAccountConfirm), PopupSelectAccountConfirm.Template);
        Popup(PopupSetting.WithdrawTemplate, () => PopupNoti_OKCancel.Template(new PopupNoti_OKCancel(), PopupSetting.WithdrawTemplate));
    }

    static void Popup(string name, Func<Tovrin.Platform.Node> recipe) => ResManager.Register(PopupManager.TemplateFolder + name, recipe);
}
