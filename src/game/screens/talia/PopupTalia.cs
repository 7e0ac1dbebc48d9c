/*
 * Switches the workshop between three pages, of which currentShowUI is the one on view. onOpen
 * builds the maps once, restarts the glow's pulse and goes through show, as the tab buttons do;
 * show swaps the pages, the title, the tab colours and the glow. onClose hides the pages and
 * clears currentShowUI, which the next opening relies on.
 */
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;
using Type = Tovrin.Game.Screens.Talia.TaliaTab;

namespace Tovrin.Game.UI;

/// <summary>
/// The stone workshop: a resting view, the slots with the stones that fit them, and the creation of stones, with the
/// potion a button away. Pooled: its three pages are made once and every opening starts on the resting view.
/// </summary>
public sealed partial class PopupTalia : PopupBase
{
    const float PulseScale = 1.1f, PulseTime = 1;
    const string MaxMark = "<color=#d00505>MAX</color>";

    static readonly Dictionary<Type, int> TitleTexts = new()
    {
        [Type.Empty] = TaliaTexts.TitleEmpty, [Type.Equip] = TaliaTexts.TitleEquip, [Type.Create] = TaliaTexts.TitleCreate,
    };

    public Label lbTitle = null!;
    public TaliaSubUI uiEmpty = null!, uiEquip = null!, uiCreate = null!;
    public Dictionary<Type, TaliaSubUI>? uiMap;
    public Dictionary<Type, Button>? btnMap;
    public TaliaSubUI? currentShowUI;
    public Button btnEquip = null!, btnCreate = null!;
    public Node selectBtnEffect = null!;

    public override void onOpen()
    {
        // The maps wait for the first opening because Template fills the page and button fields
        // only after construction. All pages are then hidden, so that show reveals just one.
        if (uiMap == null)
        {
            uiMap = new() { [Type.Empty] = uiEmpty, [Type.Create] = uiCreate, [Type.Equip] = uiEquip };
            foreach (var ui in uiMap.Values) ui.hide();
            btnMap = new() { [Type.Equip] = btnEquip, [Type.Create] = btnCreate };
        }
        // Starts the pulse from a known scale with no earlier tween running; one loop goes from 1
        // to 1.1 and back in two seconds.
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
        Tween.Sequence(selectBtnEffect).Append(selectBtnEffect.ScaleTo(PulseScale, PulseTime)).Append(selectBtnEffect.ScaleTo(1, PulseTime)).SetLoops(-1);
        show(Type.Empty);
    }

    public void show(Type type)
    {
        // Choosing the page already on view does nothing, so it is not shown again and the
        // expansion offer is not repeated.
        if (uiMap == null || !uiMap.TryGetValue(type, out var ui) || ui == currentShowUI) return;
        currentShowUI?.hide();
        currentShowUI = ui;
        ui.show();
        lbTitle.Text = Strings.get(TitleTexts[type]);
        // The resting view has no entry in btnMap: both tabs take the plain kind, and the glow is
        // hidden below.
        foreach (var (t, b) in btnMap!) Kit.SetKind(b, t == type ? ButtonKind.Gold : ButtonKind.Tab);
        if (btnMap.TryGetValue(type, out var btn))
            SelectionPulse.MoveUnder(selectBtnEffect, btn.Node);
        else selectBtnEffect.SetActive(false);
        if (type != Type.Empty) OfferExpansion();
    }

    // A grade whose bag is full loses what is made of it: say so, and offer the bag's expansion.
    static void OfferExpansion()
    {
        // Runs on each switch to the equip or create page, and stays silent while no grade is
        // full.
        var full = Data.Talia.getFullGrade();
        if (full.Count == 0) return;
        // Each full grade becomes its bracketed name in its own colour; escaping keeps characters
        // in the name from being read as markup.
        var tags = string.Concat(full.Select(g =>
        {
            var row = Config.getItemGrade(g);
            return $"<color={row.color}>[{RichText.Escape(Strings.get(row.item_grade_text_no))}]</color>";
        }));
        string message = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}\n{1}\n{2}\n{3} {4}",
            Strings.get(TaliaTexts.FullLine1), Strings.get(TaliaTexts.FullLine2), Strings.get(TaliaTexts.FullLine3), MaxMark, tags);
        var popup = PopupManager.show<PopupNoti_OKCancel>(TaliaScreenTemplates.FullNotice);
        if (popup == null) return;
        popup.play(message, true);
        popup.setCloseOK(() => PopupManager.show<PopupBagExpand>()?.setData((int)Defines.BagType.Talia));
    }

    public void onBtnEquip() => show(Type.Equip);
    public void onBtnCreate() => show(Type.Create);
    public void onBtnPotion() => PopupManager.show<PopupTaliaPotion>();

    public override void onClose()
    {
        if (uiMap != null)
            foreach (var ui in uiMap.Values)
                if (ui.Node.ActiveSelf) ui.hide();
        // Without this, a popup closed on the resting view would find show(Type.Empty) returning
        // early at the next opening, with the page still hidden.
        currentShowUI = null;
        // The pulse loops without end, so it has to be stopped by hand.
        selectBtnEffect.KillTweens();
        selectBtnEffect.LocalScale = System.Numerics.Vector3.One;
    }
}
