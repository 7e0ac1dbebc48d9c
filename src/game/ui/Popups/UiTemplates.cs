namespace Tovrin.Game.UI;

/// <summary>The kit's built-in templates under their asset keys, so pools find them like downloaded ones.</summary>
public static class UiTemplates
{
    public static void RegisterAll()
    {
        Popup(nameof(PopupNoti), () => PopupNoti.Template(nameof(PopupNoti)));
        Popup("PopupNotiSimple", () => PopupNoti.Template("PopupNotiSimple"));
        Popup(nameof(PopupNoti_OK), PopupNoti_OK.Template);
        Popup(nameof(PopupNoti_OKCancel), PopupNoti_OKCancel.Template);
        Popup(nameof(Popup_OKCancel), Popup_OKCancel.Template);
        Popup(nameof(PopupOpenContent), PopupOpenContent.Template);
    }

    static void Popup(string name, Func<Tovrin.Platform.Node> recipe) => ResManager.Register(PopupManager.TemplateFolder + name, recipe);
}
