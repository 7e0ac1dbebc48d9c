/*
 * Switches the growth screen between its four pages and keeps the tab bar, title and pulsing glow
 * in step with the page shown. onOpen() fills the maps on the first opening, then reaches the
 * growth tab through show(), which the tab bar and button handlers also use. currentUI is the open
 * page, or null between openings.
 */
using Tovrin.Game.Screens.Character;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.UI;

/// <summary>
/// The growth screen: four tabs (growth lines, classes, talents, holy relics) and the stat sheet. Pooled: its tabs,
/// cards and stat lines live on between openings, and every opening starts on the growth tab with the sheet hidden.
/// </summary>
public sealed partial class PopupPlayerState : PopupBase
{
    /// <summary>
    /// The values double as tab index, btnMap key and index into TitleTexts, so Holy = 3 needs the
    /// fourth tab and the fourth title.
    /// </summary>
    public enum Type { Grow = 0, Class = 1, Talent = 2, Holy = 3 }

    static readonly int[] TitleTexts = [GrowthTexts.TitleGrow, GrowthTexts.TitleClass, GrowthTexts.TitleTalent, GrowthTexts.TitleHoly];
    const float PulseScale = 1.1f, PulseTime = 1;

    public readonly Dictionary<Type, PlayerStateSub> uiMap = new();
    public readonly Dictionary<int, Node> btnMap = new();
    public PlayerStateSub? currentUI;
    public PlayerStateSub uiGrowth = null!, uiClass = null!, uiTalent = null!, uiHoly = null!;
    public PopupPlayerState_Detail uiDetail = null!;
    public Label lbTitle = null!;
    public Node selectBtnEffect = null!;
    public TabBar tabs = null!;

    public override void onOpen()
    {
        if (uiMap.Count == 0)
        {
            uiMap[Type.Grow] = uiGrowth;
            uiMap[Type.Class] = uiClass;
            uiMap[Type.Talent] = uiTalent;
            uiMap[Type.Holy] = uiHoly;
            foreach (var (type, ui) in uiMap) ui.setUIType((int)type);
            for (int i = 0; i < tabs.Count; i++) btnMap[i] = tabs.Tab(i).Node;
            GrowthTabDots.Bind(tabs);
        }
        // Closes pages that were not open too, so each tab's onClose() must cope with running
        // without a matching onOpen().
        foreach (var ui in uiMap.Values) ui.close();
        // Without this, show() would return early if the growth tab were still current, leaving
        // its page closed.
        currentUI = null;
        uiDetail.forceHide();
        show(Type.Grow);
        // The pulse loops without end, so the old tween is stopped and the scale reset before a
        // new one starts from 1.
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
        selectBtnEffect.ScaleTo(PulseScale, PulseTime).SetLoops(-1, LoopType.Yoyo);
    }

    public void show(Type type)
    {
        if (currentUI != null && currentUI.getUIType() == (int)type) return;
        currentUI?.close();
        currentUI = uiMap[type];
        currentUI.open();
        // The bar is only told which tab to mark; notify: false keeps the selection from calling
        // back into show().
        tabs.Select((int)type, notify: false);
        var button = btnMap[(int)type];
        selectBtnEffect.SetParent(button);
        // First sibling, so the glow is drawn behind the tab's other children.
        selectBtnEffect.SetAsFirstSibling();
        lbTitle.Text = Tables.Strings.get(TitleTexts[(int)type]);
    }

    public void onBtnGrowth() => show(Type.Grow);
    public void onBtnClass() => show(Type.Class);
    public void onBtnTalent() => show(Type.Talent);
    public void onBtnHoly() => show(Type.Holy);
    public void onBtnDetail() => uiDetail.show();
    public void onBtnDetailClose() => uiDetail.forceHide();

    public override void onClose()
    {
        uiDetail.forceHide();
        foreach (var ui in uiMap.Values) ui.close();
        currentUI = null;
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
    }
}
