/*
 * Builds a talent pack's card and fills the fields the rest of the class works with. The card
 * object is made first, so that the tree can store its parts in it and bind buttons to its
 * methods, and it joins the root node last. The skills and the learn button lie in the same box,
 * each as an area of its own that can be switched as a whole.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

// A talent pack's card: its name and stance marks, the hero of its type with the attribute grade under him, then
// either the talent skills or the learn button, and at the bottom the costume switch and the detail button; its
// opening condition covers it all while it holds.
public sealed partial class PopupPlayerStatTalent_Item
{
    /// <summary>
    /// The inner parts take their width from this: the skills and the grade text are both Width
    /// less a margin on each side.
    /// </summary>
    public const float Width = 540;
    const float SkillSide = 96, FigureHeight = 250, MarkWidth = 86, ActionHeight = 100;

    public static Node Template()
    {
        var c = new PopupPlayerStatTalent_Item();
        var figure = PopupPlayerStatTalent_ItemChar.Template();
        c.figure = figure.Require<PopupPlayerStatTalent_ItemChar>();
        var card = Kit.Well(Kit.Column(Kit.Gap,
            Kit.Row(8,
                Kit.Text(out c.lbName, "", TextStyle.Heading, HAlign.Left, "LblName").Grow(),
                c.iconMagic = Mark(GrowthTexts.Magic, "MarkMagic"),
                c.iconMelee = Mark(GrowthTexts.Melee, "MarkMelee")).Height(56),
            Kit.Box("Hero",
                figure.Fill(),
                Kit.Text(out c.lbAtt, "", TextStyle.Good, HAlign.Center, "LblAtt").Height(44).Place(new(0.5f, 0), new(0, 4), new(0.5f, 0))
                    .Width(Width - 2 * Kit.Margin)).Height(FigureHeight),
            Kit.Box("Middle",
                c.skillArea = Kit.Row(Kit.Gap, []).Named("Skills").Size(Width - 2 * Kit.Margin, SkillSide).Place(new(0.5f, 0.5f)),
                c.getArea = Kit.Row(0, Kit.Spacer(),
                    Kit.CostButton(out c.getCost, Strings.get(GrowthTexts.Learn), c.onBtnGet, ButtonKind.Gold, "BtnTalentLearn"),
                    Kit.Spacer()).Named("GetArea").Fill()).Height(ActionHeight + 8),
            Kit.Spacer(),
            Kit.Row(Kit.Gap,
                SkinToggle.Template(out c.tgCostume, Strings.get(GrowthTexts.Costume), "TgCostume").Grow(),
                Kit.Button(out c.btnDetail, Strings.get(GrowthTexts.TalentDetail), c.onBtn, ButtonKind.Blue, "BtnTalentDetail").Grow())
                .Height(ActionHeight))).Named("TalentCard");
        // The row is built empty; the skill icons are meant to go under this node, which is the
        // same one as skillArea.
        c.skillParent = c.skillArea;
        c.btnGet = c.getCost.Button;
        c.reqItemIcon = c.getCost.Icon.Node.Add(new UICurrencyIcon { icon = c.getCost.Icon, useTooltip = false });
        // Set after the tree is built, because the toggle exists only once its template has filled
        // tgCostume.
        c.tgCostume.onChange = c.onBtnEquipShape;
        // Built with no condition type; the component is kept so that the pack's own condition can
        // be given to it later.
        var cover = Kit.LockCover(Defines.ContentOpenCondType.None, "TalentLock");
        c.openConditionComp = cover.Require<OpenConditionComponent>();
        // Added after the column so that it lies over the card's content; the red dot follows and
        // so lies over the cover.
        card.AddChild(cover);
        card.AddChild(Kit.RedDot(out var dot).Place(new(1, 1), new(-10, -10)));
        c.contentNoti = Kit.NoticeBadge(dot);
        card.Add(c);
        return card.Width(Width);
    }

    /// <summary>
    /// A small word on a notice picture. It returns the node itself, so the card can keep each mark
    /// and show or hide it with its word.
    /// </summary>
    static Node Mark(int textNo, string name) =>
        Kit.Picture(UI.Art.KitSprites.Notice, name).With(Kit.Text(Strings.get(textNo), TextStyle.Small, HAlign.Center, "Word").Fill(4)).Size(MarkWidth, 44);
}
