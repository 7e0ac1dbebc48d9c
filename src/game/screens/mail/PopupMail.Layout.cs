/*
 * Builds the mailbox window around a new PopupMail, which supplies the button handlers and
 * receives the nodes it later drives. The mail list and the empty box share one body and are
 * switched by showEmpty, so the empty box starts hidden.
 */
using Tovrin.Game.Screens.Mail;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// The mailbox's tree: the list of mails with the receive-all button at its foot, or the empty box when none is left.
public sealed partial class PopupMail
{
    public static Node Template()
    {
        // Made before the tree, since the kit calls below write into its fields and bind its
        // methods.
        var p = new PopupMail();
        var root = Kit.Window(Strings.get(MailTexts.Title), p.close,
            Kit.Box("Body",
                p.objItem = Kit.Column(Kit.Gap,
                    Kit.List(out p.scroll, out p.itemPraent, Kit.Gap / 2, "MailList").Grow(),
                    Kit.Footer(Kit.Button(out p.btnAll, Strings.get(MailTexts.ReceiveAll), p.onBtnAllReceive, ButtonKind.Gold, "BtnReceiveAll")))
                    .Named("Mails").Fill(),
                p.objEmpty = Kit.Column(Kit.Gap,
                    Kit.Spacer(),
                    Kit.Picture(MailArt.EmptyBox, "EmptyBox").Size(260, 200),
                    Kit.Text(Strings.get(MailTexts.Empty), TextStyle.Muted, HAlign.Center, "LblEmpty").Height(60),
                    Kit.Spacer()).Named("Empty").Fill().Hidden()).Grow());
        p.objEmpty.Get<Platform.UI.ColumnLayout>()!.ExpandChildWidth = false;
        p.objEmpty.Get<Platform.UI.ColumnLayout>()!.ChildAlignment = Platform.UI.Alignment.MiddleCenter;
        // Attached last, when the fields the popup works with are filled.
        root.Add(p);
        return root;
    }
}
