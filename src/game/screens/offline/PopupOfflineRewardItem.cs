/*
 * Shows what one reward row yields for the time away. PopupOfflineReward calls setData to bind the
 * row and the minutes, then refreshMultiple to write the amount. The second step stands alone so
 * that the amount and mark can be renewed when the shop closes, without binding again.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Offline;

/// <summary>One reward line of the absence: the item, its name, the amount shown and the doubling mark.</summary>
public sealed class PopupOfflineRewardItem : Component
{
    public const float Height = 120;
    public UICurrencyIcon icon = null!;
    public Label lbCount = null!, lbName = null!;
    public Node objMultiple = null!;
    public int minute;
    public InfoOfflineReward? data;

    public static Node Template()
    {
        var c = new PopupOfflineRewardItem();
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Picture(out var image, "", "Icon").Size(96, 96),
            Kit.Text(out c.lbName, "", TextStyle.Body, HAlign.Left, "LblName").Grow(),
            c.objMultiple = Kit.Picture(OfflineArt.Double, "Multiple").Size(72, 56).Hidden(),
            Kit.Text(out c.lbCount, "", TextStyle.Heading, HAlign.Right, "LblCount").Width(260))).Named("Line").Height(Height);
        root.GetChild(0).Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        image.PreserveAspect = true;
        c.icon = image.Node.Add(new UICurrencyIcon { icon = image, useTooltip = false });
        root.Add(c);
        return root;
    }

    public void setData(InfoOfflineReward row, int minute)
    {
        data = row;
        // Kept for refreshMultiple, which works the amount out anew.
        this.minute = minute;
        icon.setItemNo(row.reward_item_no, row.use_item_sub_image);
        // A number missing from the item table gives an empty name instead of a failed lookup.
        lbName.Text = Config.validItem(row.reward_item_no) ? Strings.get(Config.getInfoItem(row.reward_item_no).name_text_no) : "";
    }

    public void refreshMultiple()
    {
        // Nothing can be computed before setData has bound a row.
        if (data == null) return;
        // A constant of 2 over 90 minutes gives 180 before the multiple is applied; gold is
        // further scaled by the stage's value.
        lbCount.Text = UtilString.toUnitStr(OfflineAmounts.shown(data, minute));
        objMultiple.SetActive(Data.Item.offlineReward);
    }
}
