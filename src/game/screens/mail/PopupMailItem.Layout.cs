/*
 * Lays out one mail row and ties it to a new PopupMailItem, whose text labels stay blank until
 * setData fills them. The row of attached items is also built empty and kept as rewardParent,
 * under which setData creates the reward cells.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Mail;

// A mail's row: title and time left on top, the description under it, the attached items in a row, and the receive
// button at the right.
public sealed partial class PopupMailItem
{
    public const float Height = 236;
    /// <summary>
    /// Title 52, description 44, rewards 96 and two gaps of 4 make 200, which leaves 36 of the
    /// row's 236.
    /// </summary>
    const float TitleHeight = 52, DescHeight = 44, TimeWidth = 220, ReceiveWidth = 220;

    public static Node Template()
    {
        var c = new PopupMailItem();
        var items = Kit.Row(Kit.Gap / 2).Named("Attached").Height(PopupMailItemReward.Size);
        items.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        // Without width expansion the reward cells keep their own size instead of spreading over
        // the row.
        items.Get<RowLayout>()!.ExpandChildWidth = false;
        c.rewardParent = items;
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Picture(MailArt.Letter, "Letter").Size(120, 120),
            Kit.Column(4,
                Kit.Row(Kit.Gap,
                    Kit.Text(out c.lbTitle, "", TextStyle.Heading, HAlign.Left, "LblTitle").Grow(),
                    Kit.Text(out c.lbRemainTime, "", TextStyle.Small, HAlign.Right, "LblRemainTime").Width(TimeWidth)).Height(TitleHeight),
                Kit.Text(out c.lbDesc, "", TextStyle.Muted, HAlign.Left, "LblDesc").Height(DescHeight),
                items).Grow(),
            Kit.Button(out c.btnReceive, Tables.Strings.get(MailTexts.Receive), c.onBtnReceive, ButtonKind.Gold, "BtnReceive")
                .Size(ReceiveWidth, Kit.ButtonHeight))).Named("Mail").Height(Height);
        // Child 0 is the row handed to Kit.Strip; wrapping it in another node would break this
        // lookup.
        root.GetChild(0).Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        c.lbRemainTime.Color = UiTheme.MutedText;
        root.Add(c);
        return root;
    }
}
