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
        Popup(nameof(PopupNoti_OKCancelItem), PopupNoti_OKCancelItem.Template);
        Popup(nameof(PopupTooltip), PopupTooltip.Template);
        Popup(State.PopupReward.TemplateName, () => State.PopupReward.Template(State.PopupReward.TemplateName));
        Popup(State.PopupReward.LastStepTemplate, () => State.PopupReward.Template(State.PopupReward.LastStepTemplate));
        Popup(nameof(State.PopupCurrencyOKCancel), State.PopupCurrencyOKCancel.Template);
        Effect(UIRewardItem.TemplateName, UIRewardItem.Template);
        Effect(UIEffectText.TemplateName, UIEffectText.Template);
        Effect(UICurrencySet.TemplateName, UICurrencySet.Template);
        ResManager.Register(Hud_UI.ShopButtonKey, ShopButton);
        ResManager.Register("Prefabs/World/" + nameof(BuffIcon), WorldTemplates.BuffIcon);
        ResManager.Register("Prefabs/World/" + nameof(BuffIconContainer), WorldTemplates.BuffIconContainer);
    }

    // The screens' shop button; the bar that places it binds its tap.
    static Tovrin.Platform.Node ShopButton() =>
        Kit.Picture(Art.KitSprites.ButtonGold, "btnShop").With(Kit.Caption(out _, "상점", TextStyle.Button)).Size(160, 64);

    static void Effect(string name, Func<Tovrin.Platform.Node> recipe) => ResManager.Register(UIEffects.TemplateFolder + name, recipe);

    static void Popup(string name, Func<Tovrin.Platform.Node> recipe) => ResManager.Register(PopupManager.TemplateFolder + name, recipe);
}
