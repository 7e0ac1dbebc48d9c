/*
 * Controls which bag tab is open and what the window shows around it. The first onOpen binds the
 * panels to the shared list; every open then resets the pulse and slide, and shows the delivery
 * tab if its condition is met. Tab buttons go through show, which swaps currentShowUI and calls
 * refresh to rebuild the list. onClose hides the panel, clears the selection and puts the animated
 * nodes back, so the next open starts from a known state.
 */
using Tovrin.Game.Screens.Bag;
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The bag: delivery goods, food materials and stones, a tab each over one shared list, each tab with its expansion and
/// the go button to where its goods are used. Pooled: its tabs are bound once and rebuild their list when shown.
/// </summary>
public sealed partial class PopupBag : PopupBase
{
    const float PulseScale = 1.1f, PulseTime = 1, SlideTime = 0.3f;

    public BagSubUI uiDelivery = null!, uiFood = null!, uiTalia = null!;
    /// <summary>
    /// Null until the first onOpen, which makes it the mark that binding is still to be done. Its
    /// keys must equal the Defines.BagType numbers given to show, and btnMap uses the same keys.
    /// </summary>
    public Dictionary<int, BagSubUI>? uiMap;
    public Dictionary<int, Button>? btnMap;
    public BagSubUI? currentShowUI;
    public Button btnDelivery = null!, btnFood = null!, btnTalia = null!;
    public Label lbBtnGo = null!;
    public Node selectBtnEffect = null!, main = null!, taliaMax = null!;
    public BagScrollView scrollview = null!;
    /// <summary>
    /// The frame's resting height, read once before the first slide, so that sliding changes only
    /// x.
    /// </summary>
    float mainY;

    public override void onOpen()
    {
        if (uiMap == null)
        {
            uiMap = new() { [1] = uiDelivery, [2] = uiFood, [3] = uiTalia };
            foreach (var ui in uiMap.Values)
            {
                ui.actionRefresh = refresh;
                ui.setView(scrollview);
                // hide calls onhide here before the panel has ever been shown, so an override must
                // cope with that. The view is set first, so it is already available there.
                ui.hide();
            }
            btnMap = new() { [1] = btnDelivery, [2] = btnFood, [3] = btnTalia };
            mainY = main.Get<UiRect>()!.AnchoredPosition.Y;
        }
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
        Tween.Sequence(selectBtnEffect).Append(selectBtnEffect.ScaleTo(PulseScale, PulseTime)).Append(selectBtnEffect.ScaleTo(1, PulseTime)).SetLoops(-1);
        SlideIn();
        taliaMax.SetActive(Data.Talia.hasFullGrade());
        // No tab has key 0, so every button goes plain and the glow is hidden until show picks a
        // tab.
        SetTabLook(0);
        if (Data.OpenCondition.isUseable(Defines.ContentOpenCondType.bag_delivery_btn)) show((int)Defines.BagType.Delivery);
        else lbBtnGo.Node.Parent!.SetActive(false);
    }

    void SlideIn()
    {
        var rect = main.Get<UiRect>()!;
        Tween.Kill(rect);
        // A frame without a width yet would start at 0 and not slide at all, so 1920 stands in.
        // With that width, x runs from 1920 to 0 in 0.3.
        float width = rect.Width > 0 ? rect.Width : 1920;
        rect.AnchoredPosition = new(width, mainY);
        Tween.To(rect, "x", () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new(x, mainY), 0, SlideTime).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Does nothing before the first open, for an unknown type or for the tab already shown. Use
    /// refresh to rebuild the current tab.
    /// </summary>
    public void show(int uiType)
    {
        if (uiMap == null || !uiMap.TryGetValue(uiType, out var ui) || ui == currentShowUI) return;
        currentShowUI?.hide();
        // Must be set before refresh, which shows whatever panel this field holds.
        currentShowUI = ui;
        refresh();
        lbBtnGo.Node.Parent!.SetActive(true);
        lbBtnGo.Text = Strings.get(uiType switch
        {
            (int)Defines.BagType.Talia => BagTexts.GoTalia,
            (int)Defines.BagType.Food => BagTexts.GoFood,
            _ => BagTexts.GoDelivery,
        });
        SetTabLook(uiType);
    }

    void SetTabLook(int uiType)
    {
        foreach (var (t, b) in btnMap!) Kit.SetKind(b, t == uiType ? ButtonKind.Gold : ButtonKind.Tab);
        if (btnMap.TryGetValue(uiType, out var btn))
            SelectionPulse.MoveUnder(selectBtnEffect, btn.Node);
        else selectBtnEffect.SetActive(false);
    }

    public void refresh()
    {
        taliaMax.SetActive(Data.Talia.hasFullGrade());
        // Showing again rebuilds the list from scratch; it is not a leaving, so the tab's dots stay.
        currentShowUI?.show();
    }

    public void onBtnDelivery() => show((int)Defines.BagType.Delivery);
    public void onBtnFood() => show((int)Defines.BagType.Food);
    public void onBtnTalia() => show((int)Defines.BagType.Talia);

    public void onBtnGo()
    {
        if (currentShowUI == null) return;
        PopupBase? opened;
        switch (currentShowUI.type)
        {
            case (int)Defines.BagType.Talia:
                var talia = PopupManager.show<PopupTalia>();
                talia?.show(TaliaTab.Equip);
                opened = talia;
                break;
            case (int)Defines.BagType.Food:
                opened = PopupManager.show<PopupFood>();
                break;
            default:
                var adventure = PopupManager.show<PopupAdventure>();
                adventure?.show(PopupAdventure.SubType.Delivery);
                opened = adventure;
                break;
        }
        // Goods may have been used on the opened screen, so the list is rebuilt when it closes. If
        // the bag has closed by then, currentShowUI is null and only the full-stones mark is
        // updated.
        opened?.addCloseCallback(refresh);
    }

    public override void onClose()
    {
        currentShowUI?.hide();
        // Without this, show would take the next open's delivery tab for the one already shown and
        // return early.
        currentShowUI = null;
        scrollview.init();
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
        var rect = main.Get<UiRect>()!;
        // The slide may still be running, and would go on moving the frame after it is put back.
        Tween.Kill(rect);
        rect.AnchoredPosition = new(0, mainY);
    }
}
