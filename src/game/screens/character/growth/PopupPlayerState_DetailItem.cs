/*
 * Shows a stat's name and amount and redraws them when the stat's cell signals a change. data must
 * be set before setValue or onShow; onShow then redraws and subscribes, and onClose unsubscribes.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

/// <summary>One line of the stat sheet: the stat's name and the hero's current amount, following it while shown.</summary>
public sealed class PopupPlayerState_DetailItem : Component
{
    public Label lbTitle = null!, lbValue = null!;
    public InfoCharInfoStat data = null!;
    /// <summary>
    /// Kept so that onClose unsubscribes from the same cell onShow used; null when closed or when
    /// the stat has no signal.
    /// </summary>
    StatSignal? subscribed;

    public static Node Template()
    {
        var row = Kit.StatRow(out var value, "");
        row.Add(new PopupPlayerState_DetailItem { lbValue = value, lbTitle = row.FindDeep("LblName")!.Get<Label>()! });
        return row;
    }

    public void setData(InfoCharInfoStat row)
    {
        data = row;
        setValue();
    }

    public void setValue()
    {
        var amount = StatAmounts.getAmount(data.stat_no);
        lbTitle.Text = Defines.getStatText(data.stat_no, data.stat_text_type, data.force_positive ? -1 : 1, 0);
        lbValue.Text = Defines.getStatAmountStr(data.stat_no, amount, !data.force_positive);
    }

    public void onShow()
    {
        setValue();
        // Drops an earlier subscription first, so showing twice leaves one handler.
        onClose();
        subscribed = StatAmounts.getStatChangeCallback(data.stat_no);
        subscribed?.Subscribe(setValue);
    }

    public void onClose()
    {
        subscribed?.Unsubscribe(setValue);
        subscribed = null;
    }
}
