/*
 * Builds a talent skill's row and connects its buttons to the row's methods. The level-up button,
 * learn button and finished mark fill the same box, and the row's refresh decides which one shows.
 * Learning goes through onBtnGetClick, which checks the price before onBtnGet takes it; levelling
 * goes through the held button.
 */
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

// A talent skill's row: the icon, the name over the effect, and on the right the learn button, the held level-up
// button or the finished mark.
public sealed partial class PopupPlayerStatTalentDetailItem
{
    public const float Height = 150;
    const float IconSide = 118, ActionWidth = 300;

    public static Node Template()
    {
        var row = new PopupPlayerStatTalentDetailItem();
        var iconNode = PopupPlayerStatTalent_SkillIcon.Template(IconSide, withDot: false);
        row.icon = iconNode.Require<PopupPlayerStatTalent_SkillIcon>();
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            iconNode,
            Kit.Column(2,
                Kit.Text(out row.lbName, "", TextStyle.Heading, HAlign.Left, "LblName").Height(50),
                Kit.Text(out row.lbEffect, "", TextStyle.Small, HAlign.Left, "LblEffect").Height(66)).Width(1).Grow(),
            Kit.Box("Action",
                Kit.CostButton(out row.levelupCost, Tables.Strings.get(GrowthTexts.LevelUp), () => { }, ButtonKind.Gold, "BtnTalentLevelup").Fill(),
                Kit.CostButton(out row.getCost, Tables.Strings.get(GrowthTexts.Learn), row.onBtnGetClick, ButtonKind.Blue, "BtnTalentGet").Fill(),
                Kit.Text(Tables.Strings.get(GrowthTexts.MaxLevel), TextStyle.Heading, HAlign.Center, "LblMax").Fill().Hidden())
                .Size(ActionWidth, Kit.ButtonHeight))).Named("TalentRow");
        root.AddChild(Kit.RedDot(out var dot).Place(new(1, 1), new(-8, -8)));
        row.contentNoti = Kit.NoticeBadge(dot);
        row.lbEffect.Wrap = true;
        row.objLevelup = row.levelupCost.Node;
        row.objGet = row.getCost.Node;
        // Found by name, so the name given to the mark in the tree above must stay the same.
        row.max = root.FindDeep("LblMax")!;
        row.btnLevelup = row.levelupCost.Node.Add(new LongpressButton());
        // The button itself was built with an empty click handler; the action comes only from the
        // long press part, so a tap isn't counted twice.
        row.btnLevelup.actionBtn.AddListener(row.onBtnLevelup);
        // Wraps the button's own cost picture, so setItemNo on the wrapper supplies the sprite
        // that refresh passes to SetCost.
        row.iconLevelup = row.levelupCost.Icon.Node.Add(new UICurrencyIcon { icon = row.levelupCost.Icon, useTooltip = false });
        row.iconGet = row.getCost.Icon.Node.Add(new UICurrencyIcon { icon = row.getCost.Icon, useTooltip = false });
        root.Add(row);
        return root.Height(Height);
    }

    // The learn button is a plain button: a tap it takes while greyed only says why.
    void onBtnGetClick()
    {
        // onBtnGet takes the price without checking it, so the check has to be here. At a price of
        // 50, owning 49 gives the notice and owning 50 learns the skill.
        if (data.config.req_learn_item_amount > Data.Item.getCount(data.config.req_learn_item_no))
        {
            UiNotice.Show(GrowthTexts.NotEnough);
            return;
        }
        onBtnGet();
    }
}
