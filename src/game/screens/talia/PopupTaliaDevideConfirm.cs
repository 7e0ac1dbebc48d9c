/*
 * Asks for a yes before one stone is dismantled, on top of the base OK and Cancel dialog. Template
 * builds the tree and hands its parts to the component, and show fills them for each question.
 * Nothing is dismantled or paid here: PopupTaliaItemDetail passes its onExchange through
 * setCloseOK.
 */
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The question before one precious or worn stone is dismantled: the stone, and what it gives.</summary>
public sealed class PopupTaliaDevideConfirm : Popup_OKCancel
{
    const float StoneSide = 140, YieldIcon = 64;

    public CellParts stone = null!;
    public UICurrencyIcon rewardIcon = null!;
    public Label lbRewardCount = null!;

    /// <summary>
    /// Works from the table rows for the stone and its yield, so it needs no owned stone.
    /// </summary>
    public void show(InfoTaliaItem item, InfoTaliaExchange exchange, int textNo)
    {
        // Strings.get turns the number into text, which selects the inherited one-argument show.
        show(Strings.get(textNo));
        EquipLook.SetItem(stone, item.create_item_no);
        rewardIcon.setItemNo(exchange.exchange_item_no, false);
        lbRewardCount.Text = UtilString.toUnitStr(exchange.exchange_item_amount);
    }

    internal static new Node Template()
    {
        var p = new PopupTaliaDevideConfirm { useVerticalEffect = true };
        var yieldIcon = Kit.Picture(out var icon, "", "RewardIcon").Size(YieldIcon, YieldIcon);
        icon.PreserveAspect = true;
        p.rewardIcon = yieldIcon.Add(new UICurrencyIcon { icon = icon });
        var row = Kit.Row(Kit.Gap * 2,
            Kit.Spacer(),
            Kit.ItemCell(out p.stone, "Stone").Size(StoneSide, StoneSide),
            Kit.Picture(Screens.Talia.TaliaMarks.Arrow, "Arrow").Size(56, 56),
            yieldIcon,
            Kit.Text(out p.lbRewardCount, "", TextStyle.Number, HAlign.Left, "LblRewardCount").Width(180),
            Kit.Spacer()).Height(StoneSide);
        // Without this the row could stretch the 56 arrow and the 64 reward icon to its height of
        // 140.
        row.Get<RowLayout>()!.ExpandChildHeight = false;
        var root = Kit.Dialog(out var panel,
            Kit.Text(out p.lbTitle, "", TextStyle.Heading, HAlign.Center, UiNames.Message).Height(110),
            row,
            Kit.Footer(
                Kit.Button(UiText.Cancel, p.close, ButtonKind.Blue, UiNames.Cancel),
                Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.onBtnOK, ButtonKind.Gold, UiNames.Ok)));
        // The question is a sentence in a heading 110 high, so it may break over lines.
        p.lbTitle.Wrap = true;
        p.scaleEffectTarget.Add(panel);
        root.Named(nameof(PopupTaliaDevideConfirm)).Add(p);
        return root;
    }
}
