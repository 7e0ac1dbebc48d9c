/*
 * Registers the builders of popups, effects, the shop button and the buff icons under string keys,
 * each with the registry that serves its kind. RegisterAll passes delegates and builds no node
 * itself, so it has to run before anything asks for one of these keys. Many keys come from nameof,
 * so renaming such a class also changes its key.
 */
namespace Tovrin.Game.UI;

/// <summary>The kit's built-in templates under their asset keys, so pools find them like downloaded ones.</summary>
public static class UiTemplates
{
    public static void RegisterAll()
    {
        PopupManager.Register(nameof(PopupNoti), () => PopupNoti.Template(nameof(PopupNoti)));
        // The same builder serves two keys and receives the key as its argument, hence the lambda.
        // This literal has to equal UiNotice.SimpleTemplate, which the short notices ask for.
        PopupManager.Register("PopupNotiSimple", () => PopupNoti.Template("PopupNotiSimple"));
        PopupManager.Register(nameof(PopupNoti_OK), PopupNoti_OK.Template);
        PopupManager.Register(nameof(PopupNoti_OKCancel), PopupNoti_OKCancel.Template);
        PopupManager.Register(nameof(Popup_OKCancel), Popup_OKCancel.Template);
        PopupManager.Register(nameof(PopupOpenContent), PopupOpenContent.Template);
        PopupManager.Register(nameof(PopupNoti_OKCancelItem), PopupNoti_OKCancelItem.Template);
        PopupManager.Register(nameof(PopupTooltip), PopupTooltip.Template);
        // The two reward keys also share one builder, told apart only by the name passed in.
        PopupManager.Register(State.PopupReward.TemplateName, () => State.PopupReward.Template(State.PopupReward.TemplateName));
        PopupManager.Register(State.PopupReward.LastStepTemplate, () => State.PopupReward.Template(State.PopupReward.LastStepTemplate));
        PopupManager.Register(nameof(State.PopupCurrencyOKCancel), State.PopupCurrencyOKCancel.Template);
        UIEffects.Register(UIRewardItem.TemplateName, UIRewardItem.Template);
        UIEffects.Register(UIEffectText.TemplateName, UIEffectText.Template);
        UIEffects.Register(UICurrencySet.TemplateName, UICurrencySet.Template);
        // This key and the two below go to ResManager, not to a popup or effect registry. The buff
        // icon keys are full paths, such as "Prefabs/World/BuffIcon", so a lookup has to include
        // the folder.
        ResManager.Register(Hud_UI.ShopButtonKey, ShopButton);
        ResManager.Register("Prefabs/World/" + nameof(BuffIcon), WorldTemplates.BuffIcon);
        ResManager.Register("Prefabs/World/" + nameof(BuffIconContainer), WorldTemplates.BuffIconContainer);
    }

    // The screens' shop button; the bar that places it binds its tap.
    static Tovrin.Platform.Node ShopButton() =>
        Kit.Picture(Art.KitSprites.ButtonGold, "btnShop").With(Kit.Caption(out _, "상점", TextStyle.Button)).Size(160, 64);
}
