using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Guide;

// The main display is built before the texts arrive: the captions are filled when the bar is bound.
// The quest bar's tree: the detailed panel (reward, title, description, count, a button to fold it) with the random
// quests' strip under it, and the folded form (the reward and a button that unfolds it).
public sealed partial class UIQuest
{
    public const float Width = 520, DetailHeight = 160, RandHeight = 76, SimpleWidth = 260, SimpleHeight = 104;
    const float RewardSide = 112, SimpleRewardSide = 80, FoldSide = 52, ClaimWidth = 240, DescHeight = 70;

    /// <summary>The bar; <paramref name="onQuestButton"/> is what the folded form's button does besides unfolding.</summary>
    public static Node Panel(out UIQuest quest, Func<bool> onQuestButton)
    {
        var q = new UIQuest();
        var detail = Kit.Picture(KitSprites.Notice, "QuestDetail").Size(Width, DetailHeight).With(
            q.rewardParent = Kit.Box("RewardParent").Size(RewardSide, RewardSide).Place(new(0, 0.5f), new(16 + RewardSide / 2, 0)),
            Kit.Text(out q.lbTitle, "", TextStyle.Small, HAlign.Left, "LblQuestTitle").Size(Width - RewardSide - 110, 36)
                .Place(new(0, 1), new(RewardSide + 32, -12), new(0, 1)),
            Kit.Text(out q.lbDesc, "", TextStyle.Body, HAlign.Left, "LblQuest").Size(Width - RewardSide - 56 - FoldSide / 2, DescHeight)
                .Place(new(0, 1), new(RewardSide + 32, -46), new(0, 1)),
            Kit.Text(out q.lbCount, "", TextStyle.Number, HAlign.Left, "LblQuestCount").Size(Width - RewardSide - 56, 36)
                .Place(new(0, 0), new(RewardSide + 32, 10), new(0, 0)),
            Kit.Text(out q.lbClaim, "", TextStyle.Small, HAlign.Right, "LblClaim").Size(ClaimWidth, 40)
                .Place(new(1, 0), new(-18, 14), new(1, 0)).Hidden(),
            Kit.Button("▲", q.onBtnClose, ButtonKind.Grey, "BtnQuestFold").Size(FoldSide, FoldSide).Place(new(1, 1), new(-10, -10), new(1, 1)));
        // The panel is the quest button too: a reached goal is claimed by a tap anywhere on it, and a tap says so when
        // the guide is finished.
        Kit.Clickable(detail, () => { if (!q.claim()) onQuestButton(); });
        q.lbClaim.Color = UiTheme.GoldLight;
        q.lbTitle.Color = UiTheme.GoldLight;
        // A long quest takes a second line rather than shrinking to a size no one can read.
        q.lbDesc.Wrap = true;
        q.lbCount.Rich = true;
        var rand = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Text(out q.lbRemainRandCnt, "", TextStyle.Small, HAlign.Left, "LblRemainRand").Grow(),
            Kit.Button(out q.btnChangeRand, out q.lbChangeRand, "", q.onBtnChangeRand, ButtonKind.Blue, "BtnChangeRand").Size(170, RandHeight - 10)))
            .Named("QuestRand").Size(Width, RandHeight).Place(new(0.5f, 1), new(0, -DetailHeight - 8), new(0.5f, 1)).Hidden();
        q.objRand = rand;
        q.objDetail = Kit.Box("Detail", detail.Place(new(0.5f, 1), default, new(0.5f, 1)), rand).Fill();
        var simple = Kit.Picture(KitSprites.Notice, "QuestSimple").Size(SimpleWidth, SimpleHeight).Place(new(1, 1), default, new(1, 1)).With(
            q.simpleRewardParent = Kit.Box("SimpleRewardParent").Size(SimpleRewardSide, SimpleRewardSide).Place(new(0, 0.5f), new(12 + SimpleRewardSide / 2, 0)));
        q.objSimple = simple.Hidden();
        var button = Kit.Button(out q.btnQuest, out q.lbQuestWord, "", () => { if (onQuestButton()) q.onBtnDetail(); }, ButtonKind.Gold, "BtnQuest")
            .Size(SimpleWidth - SimpleRewardSide - 36, SimpleHeight - 28).Place(new(1, 1), new(-12, -14), new(1, 1));
        q.body = Kit.Box("QuestBody", q.objDetail, simple, button).Fill();
        var root = Kit.Box("GuideQuest", q.body).Size(Width, DetailHeight + RandHeight + 8);
        quest = root.Add(q);
        return root;
    }
}
