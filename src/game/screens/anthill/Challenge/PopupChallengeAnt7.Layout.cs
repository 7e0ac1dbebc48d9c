using Tovrin.Game.Screens.Anthill;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The challenge rewards' tree: the difficulty with its arrows and its best score, the ladder of rewards, and the shop,
// claim-all and close buttons at the foot.
public sealed partial class PopupChallengeAnt7
{
    const float PanelWidth = 1400, ListHeight = 560;

    public static Node Template()
    {
        var p = new PopupChallengeAnt7();
        var receiveAll = Kit.Button(out p.btnAllReceive, Tables.Strings.get(AnthillTexts.ReceiveAll), p.onBtnReceiveAll, ButtonKind.Gold, "BtnReceiveAll");
        p.contentNoti = Kit.NoticeDot(receiveAll);
        var root = Kit.Dialog(out var panel,
            Kit.Heading(out _, Tables.Strings.get(AnthillTexts.Challenge)),
            Kit.Row(Kit.Gap,
                AnthillKit.Arrow(out p.btnLeft, true, p.onBtnLeft, "BtnLeft"),
                Kit.Text(out p.lbDifficult, "", TextStyle.Heading, HAlign.Center, "LblDifficult").Width(320),
                AnthillKit.Arrow(out p.btnRight, false, p.onBtnRight, "BtnRight"),
                Kit.Spacer(),
                Kit.Text(out p.textMaxScore, "", TextStyle.Muted, HAlign.Right, "LblMaxScoreCaption").Width(320),
                Kit.Text(out p.lbMaxScore, "", TextStyle.Heading, HAlign.Right, "LblMaxScore").Width(260)).Height(AnthillKit.ArrowHeight),
            Kit.Well(Kit.List(out p.scrollView, out p.itemParent, Kit.Gap / 2, "ChallengeList")).Height(ListHeight),
            Kit.Footer(
                Kit.Button(Tables.Strings.get(AnthillTexts.Shop), p.onBtnShop, ButtonKind.Blue, "BtnShop"),
                receiveAll,
                Kit.Button(Tables.Strings.get(Screens.Shop.ShopTexts.Close), p.close, ButtonKind.Blue, "BtnCancel")));
        // Rows below the well's foot show an arrow until the wheel brings them up.
        p.scrollView.Node.AddChild(Kit.ScrollHint(p.scrollView));
        panel.Get<UiRect>()!.SizeDelta = new(PanelWidth, Kit.DialogMinHeight);
        root.Named(nameof(PopupChallengeAnt7)).Add(p);
        return root;
    }
}
