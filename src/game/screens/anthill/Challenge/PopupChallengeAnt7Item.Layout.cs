/*
 * Builds the node tree of one reward row and stores the parts that change in the component's
 * fields. Template leaves the texts and icons empty; setData fills them each time the row is given
 * a reward, and refresh then picks what the claim box and the dim show.
 */
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Screens.Summon;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// A challenge row's tree: the step, the score it needs, its two items with amounts, and the claim button or the
// received stamp; a dim covers a reward not reached yet.
public sealed partial class PopupChallengeAnt7Item
{
    public const float Height = 120;
    const float IconSize = 72;

    public static Node Template()
    {
        // Created before the tree so that the out fields and the button's handler belong to this
        // row's own instance; it joins the root at the end.
        var r = new PopupChallengeAnt7Item();
        var row = Kit.Row(Kit.Gap,
            Kit.Text(out r.lbStep, "", TextStyle.Heading, HAlign.Center, "LblStep").Width(90),
            Kit.Column(2,
                Kit.Text(Tables.Strings.get(AnthillTexts.NeedScore), TextStyle.Small, HAlign.Left, "LblNeedScore").Height(30),
                Kit.Text(out r.lbScore, "", TextStyle.Body, HAlign.Left, "LblScore").Grow()).Width(300),
            Kit.Picture(out r.rewardIcon1, "", "Reward1").Size(IconSize, IconSize),
            Kit.Text(out r.lbReward1, "", TextStyle.Number, HAlign.Left, "LblReward1").Width(150),
            Kit.Picture(out r.rewardIcon2, "", "Reward2").Size(IconSize, IconSize),
            Kit.Text(out r.lbReward2, "", TextStyle.Number, HAlign.Left, "LblReward2").Width(150),
            Kit.Spacer(),
            Kit.Box("Claim",
                Kit.Button(out r.btnReceive, Tables.Strings.get(AnthillTexts.Receive), r.onBtnReceive, ButtonKind.Gold, "BtnReceive").Size(220, 90).Place(new(0.5f, 0.5f)),
                r.received = Kit.Picture(SummonArt.Received, "Received").Size(80, 80).Place(new(0.5f, 0.5f))
                    .Hidden()).Size(230, 100));
        r.rewardIcon1.PreserveAspect = r.rewardIcon2.PreserveAspect = true;
        // The 8 above and below leave at most 104 of the row's 120, just enough for the claim box
        // of 100.
        row.Get<RowLayout>()!.Padding = new Padding(16, 16, 8, 8);
        row.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        var root = Kit.Strip(row.Named("Line")).Named("Challenge").Height(Height);
        // The dim and the stamp start hidden but the claim button doesn't, so a row looks
        // claimable until refresh has run.
        r.dim = Kit.Dim("NotReached").Hidden();
        root.AddChild(r.dim);
        root.Add(r);
        return root;
    }
}
