/*
 * Builds the node tree of the event run result in code and stores the parts that change in the
 * popup's fields. Template() creates the component first, so the buttons can be bound to its
 * handlers and the labels written into it, and attaches it to the finished root last. Texts left
 * empty here are filled by setDataCommon and refreshButtonArea, and the setDataType methods choose
 * which parts show.
 */
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The result's tree: a banner over the dungeon's name and step, the kill rows of a hunt, a sideways strip of reward
// cells, the clear-time display no event run uses, and close, retry and next at the foot.
public sealed partial class PopupDungeonEvtResult
{
    const float StripHeight = 230, KillHeight = PopupDungeonEvt_rewardItem.ResultHeight, BannerHeight = 110;

    public static Node Template()
    {
        var p = new PopupDungeonEvtResult();
        var kills = Kit.Row(Kit.Gap).Named("Kills");
        var killLayout = kills.Get<RowLayout>()!;
        // The row leaves its children's size alone, so each kill cell keeps the 190 by 270 its own
        // template sets.
        killLayout.ControlChildWidth = killLayout.ControlChildHeight = false;
        killLayout.ChildAlignment = Alignment.MiddleCenter;
        p.itemKillParent = kills;

        var well = RewardStrip.Build("Rewards", "RewardArea", true, out var strip, out p.rewardScroll);
        p.rewardParent = strip;

        // This row and the list below start hidden, and layoutParts hides them again for each
        // result.
        p.clearTimeArea = Kit.Row(Kit.Picture(EventArt.Clock, "ClearIcon").Size(48, 48), Kit.Text("", TextStyle.Body, HAlign.Left, "LblClearTime"))
            .Named("ClearTime").Height(48).Hidden();
        p.timeListArea = Kit.Column(Kit.Gap / 2).Named("TimeList").Hidden();

        var root = Kit.Dialog(out var panel,
            Kit.Picture(EventArt.Banner, "Banner").Height(BannerHeight)
                .With(Kit.Caption(out _, Strings.get(EventTexts.ResultTitle), TextStyle.Heading, 14)),
            Kit.Text(out p.lbResultTitle, "", TextStyle.Heading, HAlign.Center, "LblResultTitle").Height(60),
            Kit.Text(out p.lbStepName, "", TextStyle.Muted, HAlign.Center, "LblStepName").Height(44),
            kills.Height(KillHeight),
            well.Height(StripHeight),
            p.clearTimeArea,
            p.timeListArea,
            Kit.Footer(
                Kit.Button(Strings.get(EventTexts.Close), p.onBtnOK, ButtonKind.Blue, UiNames.Ok),
                Kit.Button(out p.btnRetry, out p.lbBtnRetry, "", p.onBtnRetry, ButtonKind.Gold, "BtnRetry"),
                Kit.Button(out p.btnNext, out p.lbBtnNext, "", p.onBtnNext, ButtonKind.Gold, "BtnNext")));
        panel.Get<UiRect>()!.SetSize(0, ResultWidth);
        root.Add(p);
        return root;
    }

    const float ResultWidth = 1400;
}
