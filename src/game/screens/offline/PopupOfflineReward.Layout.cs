/*
 * Builds the offline reward dialog and connects its controls to a new PopupOfflineReward. The time
 * label, the reward lines and the second button's text start empty, because they depend on the
 * absence and on whether doubling is owned; setData and refresh fill them.
 */
using Tovrin.Game.Screens.Offline;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// The offline reward's tree: the camp picture with the time away, one line per reward, and the two buttons.
public sealed partial class PopupOfflineReward
{
    const float Width = 1100;
    public const string CloseName = "BtnCloseOffline";

    public static Node Template()
    {
        // Comes first, as the tree binds its handlers and stores nodes in its fields.
        var p = new PopupOfflineReward();
        var lines = Kit.Column(Kit.Gap / 2).Named("Lines");
        // Parent of the lines that setData makes, one for each row of the reward table.
        p.itemParent = lines;
        var root = Kit.Dialog(out var panel,
            Kit.Text(Strings.get(OfflineTexts.Title), TextStyle.Title, HAlign.Center, "LblHeading").Height(70),
            Kit.Row(Kit.Gap,
                Kit.Picture(OfflineArt.Camp, "Camp").Size(200, 140),
                Kit.Column(4,
                    Kit.Text(Strings.get(OfflineTexts.Away), TextStyle.Muted, HAlign.Left, "LblAway").Height(44),
                    Kit.Text(out p.lbTime, "", TextStyle.Lead, HAlign.Left, "LblTime").Height(70)).Grow()).Height(150),
            lines,
            Kit.Footer(
                Kit.Button(out p.btnReceive, Strings.get(OfflineTexts.Receive), p.onBtnReceive, ButtonKind.Blue, "BtnOfflineReceive"),
                Kit.Button(out p.btnBuy, out p.lbBtnBuy, "", p.onBtnBuy, ButtonKind.Gold, "BtnOfflineBuy").Width(Kit.ButtonWidth * 1.3f)));
        panel.Width(Width);
        // Closing gives the reward up, as the back key does.
        panel.AddChild(Kit.CloseButton(p.close, CloseName).Place(new(1, 1), new(-8, -8), new(1, 1)));
        // The popup joins the finished root, so the dialog and its logic live on the same node.
        root.Add(p);
        return root;
    }
}
