using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The item cell of rewards and item lists: picture, grade frame and background, name, grade name and count, an
/// optional looping highlight and an optional tap handler. A cell keeps its item while pooled, so a cell asked for
/// the same item again only refreshes its count.
/// </summary>
public sealed partial class UIRewardItem : UIEffectBase
{
    public const string TemplateName = "UIRewardItemSize";
    const double ClickInterval = 400;

    public Image? effect, bg, grade;
    public Label? gradeName, lbname;
    public Label count = null!;
    public HAlign countAlignment = HAlign.Right;
    public UICurrencyIcon icon = null!;
    public Image btn = null!;
    public InfoItem? info;
    public int itemNo;
    Action<UIRewardItem>? onClick;
    public Action<UICurrencyIcon>? onShowTooltip;
    readonly ButtonActonChecker BtnReceiveActionChecker = new(ClickInterval);
    Tween? seq, seq2;

    public override void onGet()
    {
        count.HAlign = countAlignment;
        setClick(null);
    }

    public override void onPut()
    {
        base.onPut();
        onClick = null;
        onShowTooltip = null;
        icon.onShowTooltip = null;
        Tween.Kill(icon.icon);
        icon.Node.KillTweens();
        if (effect != null) Tween.Kill(effect);
        icon.icon.Color = Color.White;
    }

    public void setItemNo(int itemNo, InfiniteNumber count)
    {
        this.count.Text = count > 1 ? UtilString.toUnitStr(count) : "";
        this.count.Color = Color.White;
        if (itemNo == 0 || itemNo == this.itemNo) return;
        this.itemNo = itemNo;
        if (!Config.validItem(itemNo)) { info = null; showEffect(false); return; }
        info = Config.getInfoItem(itemNo);
        icon.setItemNo(itemNo, false);
        if (onClick != null) icon.icon.RaycastTarget = false;
        icon.onShowTooltip = onShowTooltip;
        if (lbname != null) lbname.Text = info.name_text_no > 0 ? Strings.get(info.name_text_no) : "";
        if (!Config.tableItemGrade.TryGetValue(info.item_grade_type, out var row)) return;
        ItemArt.Grade(grade, bg, row);
        if (gradeName != null) gradeName.Text = row.item_grade_text_no > 0 ? Strings.get(row.item_grade_text_no) : "";
        showEffect(false);
    }

    public void setCountAlign(HAlign align)
    {
        countAlignment = align;
        count.HAlign = align;
    }

    /// <summary>The cell takes taps exactly while a handler is set.</summary>
    public void setClick(Action<UIRewardItem>? cb)
    {
        onClick = cb;
        btn.RaycastTarget = cb != null;
        // A cell that can be claimed takes the tap itself; otherwise its picture opens the item's tooltip.
        if (icon.btnForTooltip != null) icon.icon.RaycastTarget = cb == null;
        BtnReceiveActionChecker.TrySetReceiveActionStateByButton(cb != null);
    }

    public void onBtn()
    {
        if (!BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        onClick?.Invoke(this);
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }

    public void showDim(bool isDim) => icon.icon.Color = isDim ? UiTheme.Greyed : Color.White;

    public void setColor(Color color)
    {
        if (grade != null) grade.Color = color;
        if (bg != null) bg.Color = color;
        icon.icon.Color = color;
    }

    public void setCountColor(Color color) => count.Color = color;

    public void setGradeFrame(Sprite? sprite) { if (grade != null) grade.Sprite = sprite; }
}
