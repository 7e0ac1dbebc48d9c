/*
 * Builds the attribute popup's node tree and hangs the component on its root. Template fills the
 * fields that setData and the refresh methods write to, so it has to run before any of them. The
 * slot toggles are not made here: their row stays empty until the first setData, which reads their
 * number from the settings.
 */
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The anthill attributes' tree: the dungeon's name, the slot toggles, the pack's grade over the rolled lines with the
// grade glow behind them, the grade reward on the left, and the roll button with its price.
public sealed partial class PopupRandAttAnt
{
    public const float SlotToggle = 84;
    /// <summary>
    /// Three lines of 58 with two gaps of 4 take 182; with the grade label's 56 and another gap of
    /// 4 that is 242, inside the row's 260 + 60 = 320.
    /// </summary>
    const float PanelWidth = 1300, AttHeight = 260, AttLine = 58, RewardWidth = 300, Lines = 3;
    static string RewardTemplate => UIRewardItem.TemplateName;

    public static Node Template()
    {
        var p = new PopupRandAttAnt();
        p.tgParent = Kit.Row(8).Named("SlotToggles").Height(SlotToggle);
        p.tgGroup = p.tgParent.Add(new ToggleGroup());
        var lines = Kit.Column(4).Named("AttLines");
        for (int i = 0; i < Lines; i++)
        {
            lines.AddChild(Kit.Text(out var l, "", TextStyle.Body, HAlign.Center, "LblAtt" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Height(AttLine));
            p.lbRandAttEffect.Add(l);
        }
        p.attArea = lines;
        p.rewardParent = Kit.Box("RewardCell").Size(140, 140);
        p.rewardArea = Kit.Column(6,
            Kit.Text(out p.lbRewardName, "", TextStyle.Body, HAlign.Center, "LblRewardName").Height(50),
            Kit.Row(0, Kit.Spacer(), p.rewardParent, Kit.Spacer()).Height(140)).Named("RewardArea");
        // The cost button gets an empty click action, because the long-press button added to the
        // same node below runs the roll; acting in both would roll twice on one tap.
        var roll = Kit.CostButton(out p.rollCost, Tables.Strings.get(AnthillTexts.Roll), () => { }, ButtonKind.Gold, "BtnRandAtt");
        var root = Kit.Dialog(out var panel,
            Kit.Heading(out p.lbRandAttTitle, ""),
            Kit.Row(Kit.Gap, Kit.Text(Tables.Strings.get(AnthillTexts.AttSet), TextStyle.Muted, HAlign.Left, "LblSlots").Width(200), p.tgParent.Grow()).Height(SlotToggle),
            Kit.Row(Kit.Gap,
                Kit.Well(p.rewardArea).Width(RewardWidth),
                Kit.Well(Kit.Column(4,
                    Kit.Text(out p.lbGrade, "", TextStyle.Heading, HAlign.Center, "LblGrade").Height(56),
                    Kit.Box("Attributes",
                        Kit.Picture(out p.godEffect, KitSprites.Glow, "GodEffect").Fill(-10).Hidden(),
                        Kit.Text(out p.lbAttExplain, Tables.Strings.get(AnthillTexts.RandAttNone), TextStyle.Muted, HAlign.Center, "LblAttExplain").Fill(),
                        lines.Fill().Hidden()).Grow())).Grow()).Height(AttHeight + 60),
            Kit.Footer(roll, Kit.Button(Tables.Strings.get(Screens.Shop.ShopTexts.Close), p.close, ButtonKind.Blue, "BtnCancel")));
        p.godEffect.RaycastTarget = false;
        p.btnRandAtt = p.rollCost.Node.Add(new LongpressButton());
        p.btnRandAtt.actionBtn.AddListener(p.onBtnRandAtt);
        // This component works on the cost button's own icon, so refreshRantAttBtn can set the
        // item number here and hand the resulting sprite to SetCost.
        p.reqIcon = p.rollCost.Icon.Node.Add(new UICurrencyIcon { icon = p.rollCost.Icon, useTooltip = false });
        panel.Get<UiRect>()!.SizeDelta = new(PanelWidth, Kit.DialogMinHeight);
        root.Named(nameof(PopupRandAttAnt)).Add(p);
        return root;
    }
}
