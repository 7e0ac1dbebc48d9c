/*
 * Builds the detail panel around the component it is given, storing the nodes in its fields and
 * hooking its buttons to its handlers. PopupSkillSlot.Template calls Build once, before anything
 * is shown. Several views share one place and are switched by the component: the hint and the
 * skill's info, the awakening and the exchange, and at the foot the level-up cost, the max-level
 * strip and the learn row. Texts and pictures that depend on the skill start empty and are set by
 * show and the refresh methods.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Skills;

// The detail's tree: the skill's head (picture, name, stance, mana and cooldown), its effects in a scrolling list,
// then the awakening gauge with its button (or the exchange of spare books) and the held level-up at the foot.
public sealed partial class PopupSkillSlot_Detail
{
    const float HeadHeight = 170, HeadIcon = 160, StanceMark = 40, ActionHeight = Kit.ButtonHeight, WakeButton = 210, LearnButton = 170, ChangeIcon = 64;

    internal static Node Build(PopupSkillSlot_Detail d)
    {
        var root = Kit.Well().Named("Detail");
        // The hint fills the same well as the info below; show and hide turn one on and the other
        // off. It starts visible because no skill is selected yet.
        d.detailEmpty = Kit.Column(Kit.Gap,
            Kit.Spacer(),
            Kit.Text(Strings.get(SkillTexts.PickSkill), TextStyle.Muted, HAlign.Center, "LblEmpty").Height(120),
            Kit.Spacer()).Named("DetailEmpty").Fill(Kit.Margin);
        d.detailEmpty.FindDeep("LblEmpty")!.Get<Label>()!.Wrap = true;
        // The order of the arguments matters beyond the layout: C# evaluates them from left to
        // right, and Effects uses the imgStance that Head creates.
        d.detailInfo = Kit.Padded(Kit.Column(Kit.Gap, Head(d), Effects(d).Grow(), Wake(d), Levelup(d)), Kit.Gap).Named("DetailInfo").Fill().Hidden();
        root.With(d.detailEmpty, d.detailInfo);
        root.Add(d);
        return root;
    }

    static Node Head(PopupSkillSlot_Detail d) => Kit.Row(Kit.Gap,
        SkillIconView.Build(out d.detailIcon, HeadIcon, "DetailIcon"),
        Kit.Column(4,
            Kit.Text(out d.lbName, "", TextStyle.Heading, HAlign.Left, "LblName").Height(56),
            Kit.Row(8,
                Kit.Picture(out d.imgStance, "", "ImgStance").Size(StanceMark, StanceMark),
                Kit.Text(out d.lbStance, "", TextStyle.Muted, HAlign.Left, "LblStance").Grow()).Height(44),
            Kit.Text(out d.lbSpendMana, "", TextStyle.Small, HAlign.Left, "LblMana").Height(30),
            Kit.Text(out d.lbCooltime, "", TextStyle.Small, HAlign.Left, "LblCooltime").Height(30)).Width(1).Grow()).Height(HeadHeight);

    static Node Effects(PopupSkillSlot_Detail d)
    {
        var list = Kit.List(out d.viewContent, out var content, Kit.Gap, "EffectList");
        // Left empty here; refreshAwake puts one row in it for each awakening effect of the skill.
        d.awakeParent = Kit.Column(Kit.Gap / 2).Named("AwakeRows");
        content.With(
            d.objPassive = Section(SkillTexts.Passive, "Passive", out d.lbPassive, TextStyle.Good),
            d.objEquip = Section(SkillTexts.Effect, "Equip", out d.lbEquip, TextStyle.Body),
            d.objAwake = Kit.Column(6, Heading(SkillTexts.AwakeEffects), d.awakeParent).Named("Awake"));
        // The picture belongs to the head, so this line fails with a null reference if Effects
        // runs before Head.
        d.imgStance.PreserveAspect = true;
        list.AddChild(Kit.ScrollHint(d.viewContent));
        return list;
    }

    /// <summary>
    /// A heading with a body text that wraps and keeps its size, so a long text makes the section
    /// taller and the list scrolls. The name also names the label: Passive gives LblPassive.
    /// </summary>
    static Node Section(int titleNo, string name, out Label body, TextStyle style)
    {
        var column = Kit.Column(6, Heading(titleNo), Kit.Text(out body, "", style, HAlign.Left, "Lbl" + name)).Named(name);
        body.Wrap = true;
        body.ShrinkToFit = false;
        return column;
    }

    static Node Heading(int titleNo) => Kit.Text(Strings.get(titleNo), TextStyle.Heading, HAlign.Left, "LblSection").Height(50);

    static Node Wake(PopupSkillSlot_Detail d)
    {
        var gauge = Kit.Gauge(out d.gaugeWakeup, GaugeKind.Gold, "WakeGauge").Height(Kit.GaugeHeight + 10);
        // This is the gauge's own label; refreshWakeReq writes the count into it, such as 4/10, or
        // the completion text at the last step.
        d.lbGaugeWakeup = d.gaugeWakeup.Text;
        var wakeButton = Kit.Button(out d.btnWakeup, Strings.get(SkillTexts.Wakeup), d.onBtnWakeup, ButtonKind.Blue, "BtnWakeup")
            .Size(WakeButton, ActionHeight);
        // The dot sits on the awaken button; show ties it to the selected skill's evolution notice
        // and hide sets it to None.
        d.contentNoti = Kit.NoticeDot(wakeButton, holder: wakeButton);
        d.objWakeup = Kit.Row(Kit.Gap, gauge.GrowX(), wakeButton).Named("Wakeup");
        // Without this the row would stretch the gauge to the height of the button.
        d.objWakeup.Get<RowLayout>()!.ExpandChildHeight = false;
        var changeIcon = Kit.Picture(out var changeImage, "", "ChangeIcon").Size(ChangeIcon, ChangeIcon);
        changeImage.PreserveAspect = true;
        // Tied to the image made above, so the item number that refreshWakeReq sets reaches this
        // picture.
        d.maxChangeIcon = changeIcon.Add(new UICurrencyIcon { icon = changeImage });
        d.objMaxChangeItem = Kit.Row(Kit.Gap,
            changeIcon,
            Kit.Text(out d.maxChangeCount, "", TextStyle.Number, HAlign.Left, "LblChangeCount").Grow(),
            Kit.Button(out d.btnChangeItem, Strings.get(SkillTexts.ConvertButton), d.onBtnChange, ButtonKind.Blue, "BtnChange")
                .Size(WakeButton + 40, ActionHeight)).Named("MaxChange").Hidden();
        // Both rows fill one box of fixed height, so changing from awakening to exchange does not
        // move the rest of the panel.
        d.wakeupRequire = Kit.Box("WakeRequire", d.objWakeup.Fill(), d.objMaxChangeItem.Fill()).Height(ActionHeight);
        return d.wakeupRequire;
    }

    static Node Levelup(PopupSkillSlot_Detail d)
    {
        // The button's own click does nothing: onBtnLevelup hangs on the LongpressButton added
        // below, which repeats it while held. Passing the handler here as well would give one tap
        // two ways to pay.
        var cost = Kit.CostButton(out d.levelupCost, Strings.get(SkillTexts.LevelUp), () => { }, ButtonKind.Gold, "BtnLevelup");
        d.btnLevelup = cost.Add(new LongpressButton());
        d.btnLevelup.actionBtn.AddListener(d.onBtnLevelup);
        // Shares the Image of the cost button, so the item icon and the cost are drawn in the same
        // place.
        d.currencyLevelupIcon = d.levelupCost.Icon.Node.Add(new UICurrencyIcon { icon = d.levelupCost.Icon, useTooltip = false });
        d.lvupRequire = cost.Fill();
        d.objMaxLevel = Kit.Strip(Kit.Text(Strings.get(SkillTexts.MaxLevel), TextStyle.Heading, HAlign.Center, "LblMaxLevel").Fill())
            .Named("MaxLevel").Fill().Hidden();
        // One of the three is visible for a shown skill: the learn row while it is not learned,
        // the strip at the level limit, the cost button otherwise. refreshLevelReq switches the
        // first two children and refreshLearn the third.
        return Kit.Box("Levelup", d.lvupRequire, d.objMaxLevel, Learn(d)).Height(ActionHeight);
    }

    // Where a learned skill's level-up stands: how a skill not learned yet is learned.
    static Node Learn(PopupSkillSlot_Detail d)
    {
        // One line beside the button: the short word on the button leaves the hint the room.
        var hint = Kit.Text(out d.lbLearn, "", TextStyle.Small, HAlign.Left, "LblLearn").Grow();
        var button = Kit.Button(out d.btnLearn, Strings.get(SkillTexts.Learn), d.onBtnLearn, ButtonKind.Gold, "BtnLearn").Size(LearnButton, ActionHeight);
        d.objLearn = Kit.Row(Kit.Gap, hint, button).Named("Learn").Fill().Hidden();
        return d.objLearn;
    }
}
