using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// A contract row's tree: the monsters' portraits, the name with the bonus and what the quest asks, the level with
// the kill count, and at the right the reward with its claim button or the open button with its price. The dim covers
// a contract not yet opened or finished, all but its open button.
public sealed partial class PopupAdventure_QuestItem
{
    public const float Width = 1640, Height = 190;
    const float PortSide = 110, ActionWidth = 340, LineHeight = 46, RewardIcon = 64, LevelWidth = 260;

    public static Node Template()
    {
        var c = new PopupAdventure_QuestItem();
        var root = Kit.Box("Hunt");
        var content = Kit.Strip().Named("Content");
        var claim = Kit.Button(out c.btnReward, Strings.get(AdventureTexts.Claim), c.onBtn, ButtonKind.Gold, "BtnReward")
            .Size(ActionWidth, Kit.ButtonHeight);
        var rewardPicture = Kit.Picture(out var rewardImage, "", "RewardIcon").Size(RewardIcon, RewardIcon);
        c.rewardIcon = rewardPicture.Add(new UICurrencyIcon { icon = rewardImage });
        var reward = Kit.Column(4,
            Kit.Row(8, Kit.Spacer(), rewardPicture, Kit.Text(out c.lbRewardCount, "", TextStyle.Number, HAlign.Left, "LblRewardCount").Width(120), Kit.Spacer())
                .Height(RewardIcon),
            claim).Named("Reward").Width(ActionWidth);
        var open = Kit.Button(Strings.get(AdventureTexts.Open), c.onBtnActive, ButtonKind.Blue, "BtnActive").Size(ActionWidth, Kit.ButtonHeight);
        var openDim = Kit.Dim("BtnActiveDim").Fill().Hidden();
        openDim.Get<Image>()!.RaycastTarget = false;
        open.AddChild(openDim);
        var reqPicture = Kit.Picture(out var reqImage, "", "ReqIcon").Size(RewardIcon, RewardIcon);
        c.reqImage = reqPicture.Add(new UICurrencyIcon { icon = reqImage, useTooltip = false });
        var opening = Kit.Column(4,
            Kit.Row(8, Kit.Spacer(), reqPicture, Kit.Text(out c.lbReqCount, "", TextStyle.Body, HAlign.Left, "LblReqCount").Width(220), Kit.Spacer())
                .Height(RewardIcon),
            open).Named("Opening").Width(ActionWidth);
        content.AddChild(Kit.Row(Kit.Gap,
            Kit.Row(8, []).Named("Ports").Width(PortSide * 3 + 16),
            Kit.Column(4,
                Kit.Text(out c.lbName, "", TextStyle.Heading, HAlign.Left, "LblName").Height(LineHeight + 6),
                Kit.Text(out c.lbEffect, "", TextStyle.Good, HAlign.Left, "LblEffect").Height(LineHeight),
                Kit.Text(out c.lbExplain, "", TextStyle.Small, HAlign.Left, "LblExplain").Height(LineHeight)).Width(1).Grow(),
            Kit.Text(out c.lbLevel, "", TextStyle.Body, HAlign.Center, "LblLevel").Width(LevelWidth),
            Kit.Box("Action", reward.Fill()).Width(ActionWidth)).Fill(Kit.Gap));
        c.iconParent = content.FindDeep("Ports")!;
        c.objReward = reward;
        c.btnActive = opening;
        c.btnActiveDim = openDim;
        // The dim covers the row but not the open button, drawn after it, so a contract not yet opened stays bright
        // where it can be opened.
        var dim = Kit.Dim("Dim").Fill();
        dim.Get<Image>()!.RaycastTarget = false;
        content.AddChild(dim);
        c.dim = dim;
        content.AddChild(opening.Height(Height - 2 * Kit.Gap).Place(new(1, 0.5f), new(-Kit.Gap, 0), new(1, 0.5f)));
        content.AddChild(Kit.RedDot(out var dot));
        c.contentNoti = Kit.NoticeBadge(dot);
        root.AddChild(content.Fill());
        c.aniParent = content;
        root.Add(c);
        return root.Size(Width, Height);
    }
}
