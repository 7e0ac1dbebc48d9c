/*
 * Switches the adventure popup between its home view and its four tabs. onOpen fills the lookups
 * from SubType to view, title and button, hides each view and then shows the home view. The tab
 * buttons go through show, which swaps currentUI and brings the title, hud, tab colours and pulse
 * in line with it. show reads those lookups, so onOpen has to run first. onClose passes the
 * closing on to every view and stops the pulse.
 */
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The adventure screen: a home view at every opening, and four tabs (hunting contracts, monster summons, monster
/// research, deliveries) that set themselves up the first time they are shown in an opening.
/// </summary>
public sealed partial class PopupAdventure : PopupBase
{
    public enum SubType { None = 0, Quest = 1, Summon = 2, Research = 3, Delivery = 4 }

    const float PulseScale = 1.1f, PulseTime = 1;

    public Label lbTitle = null!;
    public AdventureSub uiNone = null!, uiQuest = null!, uiSummon = null!, uiResearch = null!, uidelivery = null!;
    public readonly Dictionary<SubType, AdventureSub> subLst = new();
    public readonly Dictionary<SubType, string> titleStrMap = new();
    public Node btnQuest = null!, btnSummon = null!, btnResearch = null!, btnDelivery = null!;
    public readonly Dictionary<SubType, Node> btnMap = new();
    public Node selectBtnEffect = null!;
    public Hud_UI hud = null!;
    public AdventureSub? currentUI;

    public override void onOpen()
    {
        // The lookups are filled at the first opening and kept, so a later opening reuses the same
        // views and the titles read then.
        if (subLst.Count == 0)
        {
            subLst[SubType.None] = uiNone;
            subLst[SubType.Quest] = uiQuest;
            subLst[SubType.Summon] = uiSummon;
            subLst[SubType.Research] = uiResearch;
            subLst[SubType.Delivery] = uidelivery;
            titleStrMap[SubType.None] = Tables.Strings.get(AdventureTexts.Home);
            titleStrMap[SubType.Quest] = Tables.Strings.get(AdventureTexts.Quest);
            titleStrMap[SubType.Summon] = Tables.Strings.get(AdventureTexts.Summon);
            titleStrMap[SubType.Research] = Tables.Strings.get(AdventureTexts.Research);
            titleStrMap[SubType.Delivery] = Tables.Strings.get(AdventureTexts.Delivery);
            btnMap[SubType.Quest] = btnQuest;
            btnMap[SubType.Summon] = btnSummon;
            btnMap[SubType.Research] = btnResearch;
            btnMap[SubType.Delivery] = btnDelivery;
        }
        // Every view is hidden and currentUI cleared before the home view is shown; with a
        // leftover currentUI, show could return early and leave the home view hidden.
        foreach (var sub in subLst.Values) sub.hide();
        currentUI = null;
        show(SubType.None);
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
        selectBtnEffect.ScaleTo(PulseScale, PulseTime).SetLoops(-1, LoopType.Yoyo);
        // The home view has no entry in btnMap, so show has not placed the pulse under a button;
        // it stays off until a tab is chosen.
        selectBtnEffect.SetActive(false);
    }

    public void show(SubType uiType)
    {
        var ui = subLst[uiType];
        // A second tap on the open tab ends here, so the view is not hidden and shown again.
        if (ui == currentUI) return;
        currentUI?.hide();
        currentUI = ui;
        ui.show();
        lbTitle.Text = titleStrMap[uiType];
        hud.Node.SetActive(uiType == SubType.Summon);
        if (uiType == SubType.Summon) hud.setData(false, SummonHud.Items(Defines.SummonCategory.Mon));
        // The shown part's tab is lit gold, as tabs are elsewhere.
        foreach (var (t, n) in btnMap)
            if (n.Get<Button>() is { } b) Kit.SetKind(b, t == uiType ? ButtonKind.Gold : ButtonKind.Tab);
        if (!btnMap.TryGetValue(uiType, out var button)) return;
        SelectionPulse.MoveUnder(selectBtnEffect, button);
    }

    public void onBtnQuest() => show(SubType.Quest);
    public void onBtnSummon() => show(SubType.Summon);
    public void onBtnResearch() => show(SubType.Research);
    public void onBtnDelivery() => show(SubType.Delivery);

    public override void onClose()
    {
        currentUI = null;
        // The pulse loops without end, so it is killed here, and the scale is reset because a
        // killed tween leaves the node at whatever size it had reached.
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
        foreach (var sub in subLst.Values) sub.onClose();
    }
}
