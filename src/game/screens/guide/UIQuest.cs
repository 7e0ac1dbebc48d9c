using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// The quest bar of the main display: the current guide quest with its count and reward, in a detailed and a compact
/// form. A reached goal lights the reward, whose tap claims it and brings the next quest; a random quest says how
/// many are left today and can be exchanged.
/// </summary>
public sealed partial class UIQuest : Component
{
    public enum State { None = 0, Simple = 1, Detail = 2 }

    public const int RandomLeftText = 9902, ExchangeText = 9905, QuestWord = 9906, ExchangeWord = 9907;
    const string Below = "<color=#d00505>{0}</color>/{1}", Reached = "<color=#4eff00>{0}</color>/{1}";

    public Node body = null!, objDetail = null!, objSimple = null!, objRand = null!, rewardParent = null!, simpleRewardParent = null!;
    public Label lbTitle = null!, lbCount = null!, lbDesc = null!, lbRemainRandCnt = null!, lbQuestWord = null!, lbChangeRand = null!, lbClaim = null!;
    public Button btnQuest = null!, btnChangeRand = null!;
    public UIRewardItem? rewardItem, simpleRewardItem;
    public DataQuestGuide? data;
    public State state = State.Detail;

    /// <summary>Binds the bar to the guide chain of the account in play (again after a new login).</summary>
    public void setData(DataQuestGuide guide)
    {
        if (data != null)
        {
            data.actionQuestChange -= refreshQuest;
            data.actionCountChange -= onChangeCount;
        }
        UIGuideQuest.stopCurrent();
        lbQuestWord.Text = UiText.Or(QuestWord, "퀘스트");
        lbChangeRand.Text = UiText.Or(ExchangeWord, "변경");
        lbClaim.Text = UiText.Or(GuideTexts.Claim, "");
        data = guide;
        guide.actionQuestChange += refreshQuest;
        guide.actionCountChange += onChangeCount;
        UiHooks.isGuideFinished = () => data?.isFinished() ?? true;
        refreshQuest();
        show();
        setState(State.Detail);
        // The quest the account resumes points the way as a new one does.
        guide.showGuide();
    }

    public void show()
    {
        if (data?.currentConfig != null) body.SetActive(true);
        else hide();
    }

    public void hide() => body.SetActive(false);

    public void setState(State s)
    {
        if (s == State.Detail)
        {
            btnQuest.Node.SetActive(false);
            objSimple.SetActive(false);
            objDetail.SetActive(true);
        }
        else if (s == State.Simple)
        {
            btnQuest.Node.SetActive(true);
            objSimple.SetActive(true);
            objDetail.SetActive(false);
        }
        else return;
        state = s;
    }

    public void refreshQuest()
    {
        if (data?.currentConfig is not { } q)
        {
            hide();
            return;
        }
        show();
        lbTitle.Text = Strings.get(q.quest_title_text_no);
        lbDesc.Text = Strings.get(q.quest_description_text_no);
        rewardItem = Cell(rewardItem, rewardParent, RewardSide);
        simpleRewardItem = Cell(simpleRewardItem, simpleRewardParent, SimpleRewardSide);
        rewardItem?.setItemNo(q.reward_item_no, q.reward_item_amount);
        simpleRewardItem?.setItemNo(q.reward_item_no, q.reward_item_amount);
        if (q.quest_category_type == Config.QuestCat.Random)
        {
            int left = (Config.settings?.RandomGuideCountPerDay ?? 0) - data.randomQuestCnt;
            lbRemainRandCnt.Text = Strings.Format(RandomLeftText, left);
            objRand.SetActive(true);
            LayoutRebuilder.ForceRebuild(objRand);
        }
        else objRand.SetActive(false);
        refreshCnt();
    }

    static UIRewardItem? Cell(UIRewardItem? cell, Node parent, float side)
    {
        if (PoolUtil.valid(cell)) return cell;
        cell = UIEffects.getObj<UIRewardItem>(UIRewardItem.TemplateName, parent);
        cell?.setSize(side, side);
        return cell;
    }

    public void refreshCnt()
    {
        if (data?.currentConfig is not { } q) return;
        uint count = data.dataCount?.count ?? 0;
        bool reached = count >= q.quest_count;
        foreach (var cell in new[] { rewardItem, simpleRewardItem })
        {
            if (cell == null) continue;
            cell.showEffect(reached);
            cell.setClick(reached ? onBtnReward : null);
        }
        if (reached) UIGuideQuest.onCompleteAction(q.quest_type);
        showClaim(reached);
        lbCount.Text = string.Format(CultureInfo.InvariantCulture, reached ? Reached : Below, reached ? q.quest_count : count, q.quest_count);
    }

    public void onChangeCount(DataQuestCount counter) => refreshCnt();

    public void onBtnClose() => setState(State.Simple);
    public void onBtnDetail() => setState(State.Detail);

    public void onBtnReward(UIRewardItem cell) => claim();

    /// <summary>Pays a reached goal and brings the next quest; false when the goal is not reached.</summary>
    public bool claim()
    {
        if (data?.currentConfig is not { } q || (data.dataCount?.count ?? 0) < q.quest_count) return false;
        PopupManager.show<PopupReward>(PopupReward.TemplateName)?.play([PopupReward.getInfo(q.reward_item_no, q.reward_item_amount)]);
        data.complete();
        return true;
    }

    Tween? claimPulse;

    // The hint under a reached goal breathes, so the bar reads as something to tap.
    void showClaim(bool reached)
    {
        claimPulse?.Kill();
        claimPulse = null;
        lbClaim.Node.SetActive(reached && lbClaim.Text.Length > 0);
        lbClaim.Alpha = 1;
        if (reached) claimPulse = lbClaim.FadeTo(ClaimLow, ClaimHalf).SetLoops(-1, LoopType.Yoyo);
    }

    const float ClaimLow = 0.35f, ClaimHalf = 0.6f;

    public void onBtnChangeRand()
    {
        var ask = PopupManager.show<PopupNoti_OKCancel>();
        if (ask == null) return;
        ask.play(Strings.get(ExchangeText), false);
        var guide = data;
        ask.setCloseOK(() => { if (guide == data) guide?.change(); });
    }

    protected override bool WantsUpdate => true;

    // The names over the monsters keep out from under whichever form of the bar shows.
    protected override void Update()
    {
        (float left, float right, float bottom)? box = null;
        foreach (var part in (ReadOnlySpan<Node>)[objDetail, objSimple, objRand])
            if (part.Get<UiRect>() is { } rect && Battle.MonsterName.WorldBox(rect) is { } b)
                box = box is { } a ? (Math.Min(a.left, b.left), Math.Max(a.right, b.right), Math.Min(a.bottom, b.bottom)) : b;
        Battle.MonsterName.cover(this, box);
    }

    protected override void OnDisable() => Battle.MonsterName.cover(this, null);

    protected override void OnDestroy()
    {
        Battle.MonsterName.cover(this, null);
        if (data == null) return;
        data.actionQuestChange -= refreshQuest;
        data.actionCountChange -= onChangeCount;
    }
}
