/*
 * Builds and drives one reward cell. Template creates the component, fills its node fields and
 * ties the button to onBtn; the owner then calls setData to bind a day's row, and setReceived and
 * Interactable to show its state. A tap runs from onBtn through BtnReceiveActionChecker to the
 * onReceive callback, which gets the cell itself. Button state, glow and checker are changed
 * together in Interactable.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Attendance;

/// <summary>
/// One day of a daily board: its title and reward, a glow while it can be claimed, a stamp once received. The
/// attendance row hides its whole reward when received; the adventure package row hides only the icon and count.
/// </summary>
public sealed class PopupDailyRewardItem : Component
{
    public const float Width = 200, Height = 290;
    public const double TapInterval = 3000;
    public Action<PopupDailyRewardItem>? onReceive;
    public InfoDailyReward? data;
    public Button btn = null!;
    public Label lbTitle = null!, lbCount = null!;
    public Image bg = null!, grade = null!;
    public UICurrencyIcon icon = null!;
    public Node special = null!, received = null!, effect = null!, itemArea = null!;
    public UIContentNoti contentNoti = null!;
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(TapInterval);
    public bool package;

    /// <summary>
    /// The package flag is fixed here because both setData, for the notice type, and setReceived,
    /// for what to hide, branch on it.
    /// </summary>
    public static Node Template(bool package = false)
    {
        var c = new PopupDailyRewardItem { package = package };
        var cellNode = Kit.ItemCell(out var cell, "Reward").Size(Kit.CellSize, Kit.CellSize);
        c.bg = cell.Back;
        c.grade = cell.Frame;
        c.lbCount = cell.Count;
        c.icon = cell.Icon.Node.Add(new UICurrencyIcon { icon = cell.Icon, useTooltip = false });
        c.itemArea = cellNode;
        var root = Kit.Picture(UI.Art.KitSprites.Row, "Day").Size(Width, Height);
        c.effect = Kit.Picture(UI.Art.KitSprites.Glow, "Glow").Fill(-14).Hidden();
        // The glow reaches 14 units past the root on every side, so it must not catch taps meant
        // for the root button or a neighbour.
        c.effect.Get<Image>()!.RaycastTarget = false;
        root.With(c.effect,
            Kit.Text(out c.lbTitle, "", TextStyle.Heading, HAlign.Center, "LblTitle").Size(Width - 20, 56).Place(new(0.5f, 1), new(0, -12), new(0.5f, 1)),
            cellNode.Place(new(0.5f, 0.5f), new(0, -16)),
            c.special = Kit.Picture(AttendanceArt.Special, "Special").Size(64, 64).Place(new(1, 1), new(8, 8), new(1, 1)).Hidden(),
            c.received = Kit.Picture(AttendanceArt.Stamp, "Received").Size(150, 150).Place(new(0.5f, 0.5f), new(0, -16)).Hidden());
        c.received.Get<Image>()!.RaycastTarget = false;
        c.btn = Kit.Clickable(root, c.onBtn);
        c.contentNoti = Kit.NoticeDot(root);
        root.Add(c);
        return root;
    }

    /// <summary>
    /// Binds a row and leaves the cell unclaimable, so the owner turns it on afterwards with
    /// Interactable(true). The received stamp is not touched here.
    /// </summary>
    public void setData(InfoDailyReward row, Action<PopupDailyRewardItem> onReceive)
    {
        data = row;
        this.onReceive = onReceive;
        lbTitle.Text = Strings.get(row.day_text_no);
        var info = Config.validItem(row.reward_item_no) ? Config.getInfoItem(row.reward_item_no) : null;
        if (info != null && Config.tableItemGrade.TryGetValue(info.item_grade_type, out var g)) ItemArt.Grade(grade, bg, g);
        icon.setItemNo(row.reward_item_no, false);
        lbCount.Text = UtilString.toUnitStr(row.reward_item_amount);
        special.SetActive(false);
        // Interactable returns early when the state is unchanged. Setting true first makes the
        // following false count as a change, so the glow is hidden and the checker told even on a
        // cell that was already off.
        btn.Interactable = true;
        Interactable(false);
        contentNoti.setData(package ? ContentNotiType.adv_package_reward : ContentNotiType.daily_reward, row.no, 0);
        BtnReceiveActionChecker.TrySetReceiveActionStateByButton(btn.Interactable);
    }

    public void setReceived(bool receive)
    {
        received.SetActive(receive);
        if (package)
        {
            icon.Node.SetActive(!receive);
            lbCount.Node.SetActive(!receive);
        }
        else itemArea.SetActive(!receive);
    }

    public void Interactable(bool inter)
    {
        if (btn.Interactable == inter) return;
        btn.Interactable = inter;
        effect.SetActive(inter);
        BtnReceiveActionChecker.TrySetReceiveActionStateByButton(inter);
    }

    /// <summary>
    /// The checker is asked with the current device time before anything runs, and the start and
    /// finish states bracket the callback.
    /// </summary>
    public void onBtn()
    {
        if (!BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        onReceive?.Invoke(this);
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }
}
