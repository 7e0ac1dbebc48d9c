/*
 * Builds the popup's node tree and wires it to a new PopupTalentDetail. The component is created
 * first, so the builders can store their controls in its fields and bind its handlers, and it is
 * attached to the root at the end. Texts that depend on a pack start empty and are filled by show.
 */
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

// The talent detail's tree: the arrows, the pack's tip and its currencies on top; the talent skills on the left; on
// the right the hero of the type over the random attributes and their roll button.
public sealed partial class PopupTalentDetail
{
    /// <summary>
    /// Three attribute lines of 56 with two gaps of 4 take 176 of the 210 in AttHeight, so the rest
    /// must cover the insets; check this sum when changing AttLine or MaxAttLines.
    /// </summary>
    const float HudWidth = 520, TopHeight = 76, ArrowWidth = 110, SideWidth = 640, FigureHeight = 230, AttHeight = 210, AttLine = 56;

    public static Node Template()
    {
        var p = new PopupTalentDetail();
        var figure = PopupPlayerStatTalent_ItemChar.Template("DetailChar");
        // The figure's template returns a node, so its component is fetched here for show to call
        // setType on.
        p.figure = figure.Require<PopupPlayerStatTalent_ItemChar>();
        var root = Kit.Window(out p.lbTitle, "", p.close,
            Kit.Row(Kit.Gap,
                Kit.Button(out p.btnLeft, "◀", p.onBtnLeft, ButtonKind.Blue, "BtnLeft").Width(ArrowWidth),
                Kit.Text(out p.lbMessage, "", TextStyle.Muted, HAlign.Left, "LblMessage").Grow(),
                Hud_UI.Bar(out p.targetUI, "TalentHud").Width(HudWidth),
                Kit.Button(out p.btnRight, "▶", p.onBtnRight, ButtonKind.Blue, "BtnRight").Width(ArrowWidth)).Height(TopHeight),
            Kit.Row(Kit.Gap,
                Kit.Well(Kit.List(out p.scroll, out p.itemParent, Kit.Gap / 2, "TalentList")).Grow(),
                Kit.Well(Kit.Column(Kit.Gap / 2,
                    figure.Height(FigureHeight),
                    Kit.Text(out p.lbRandAttTitle, "", TextStyle.Heading, HAlign.Center, "LblRandAttTitle").Height(56),
                    Kit.Text(out p.lbGrade, "", TextStyle.Body, HAlign.Center, "LblGrade").Height(44),
                    Kit.Box("Attributes",
                        Kit.Picture(out p.godEffect, KitSprites.Glow, "GodEffect").Fill(-10),
                        Kit.Text(out p.lbAttExplain, Tables.Strings.get(GrowthTexts.RandAttExplain), TextStyle.Muted, HAlign.Center, "LblAttExplain").Fill(Kit.Gap),
                        AttLines(p).Fill(Kit.Gap)).Height(AttHeight),
                    Kit.Spacer(),
                    Kit.Row(0, Kit.Spacer(),
                        Kit.CostButton(out p.rollCost, Tables.Strings.get(GrowthTexts.Roll), () => { }, ButtonKind.Gold, "BtnRandAtt"),
                        Kit.Spacer()).Height(Kit.ButtonHeight))).Width(SideWidth)).Grow());
        p.lbAttExplain.Wrap = true;
        p.godEffect.RaycastTarget = false;
        // The glow starts hidden; refreshAtt turns it on for the grades that shine.
        p.godEffect.Node.SetActive(false);
        // Rolling is handled by this component on the cost button's node, which is why the button
        // itself was given an empty click action. A second action there would act beside the roll.
        p.btnRandAtt = p.rollCost.Node.Add(new LongpressButton());
        p.btnRandAtt.actionBtn.AddListener(p.onBtnRandAtt);
        // Shares the cost button's own picture, so setting an item number on reqIcon changes the
        // icon shown beside the price.
        p.reqIcon = p.rollCost.Icon.Node.Add(new UICurrencyIcon { icon = p.rollCost.Icon, useTooltip = false });
        root.Add(p);
        return root.Named("TalentDetail");
    }

    /// <summary>
    /// Makes the attribute labels once, up front. They are added to lbRandAttEffect in order, so
    /// label i shows entry i of the slot, and refreshAtt hides those beyond the slot's count.
    /// </summary>
    static Node AttLines(PopupTalentDetail p)
    {
        var column = Kit.Column(4).Named("AttEffect");
        for (int i = 0; i < MaxAttLines; i++)
        {
            column.AddChild(Kit.Text(out var line, "", TextStyle.Body, HAlign.Center, "LblAtt" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Height(AttLine));
            p.lbRandAttEffect.Add(line);
        }
        p.attEffectParent = column;
        // Hidden at first because the explanation text occupies the same box; refreshAtt shows one
        // or the other.
        return column.Hidden();
    }

    /// <summary>Lines for the rolled attributes: the settings roll three, the panel has room for this many.</summary>
    const int MaxAttLines = 3;
}
