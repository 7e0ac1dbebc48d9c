using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Game.Screens.DungeonResult;

/// <summary>
/// The end of an anthill run: the dungeon and the step, what the run yielded in the kind's own layout, and retry, next
/// step and OK. It grants nothing; retry and next pay one ticket and start the new run from here. The back key takes OK.
/// </summary>
public sealed partial class PopupDungeonAntResult : PopupBase
{
    public const float CellSide = 134, RefreshSeconds = 1;
    /// <summary>The count colour of a reward the same-monster bonus raised (#4eff00).</summary>
    public static readonly Color BonusColor = new(0x4e / 255f, 1f, 0f);

    public Label lbResultTitle = null!, lbStepName = null!, lbClearTime = null!, lbAllSameBonus = null!, lbStep = null!, lbScore = null!;
    public Label lbBtnRetry = null!, lbBtnRetryAnt4 = null!, lbBtnNext = null!;
    public Node itemKillParent = null!, rewardParent = null!, clearTimeArea = null!, timeListArea = null!, allSameBonusArea = null!,
        ant7Area = null!, killArea = null!, ant5Area = null!, noRewards = null!;
    public Image clearIcon = null!, iconBtnRetryAnt4 = null!;
    public ScrollView rewardScroll = null!;
    public Button btnClose = null!, btnRetry = null!, btnRetryAnt4 = null!, btnNext = null!;
    public RowList<ResultKillRow> uiKillLst = null!;
    public RowList<ResultTimeRow> itemTimeLst = null!;
    public readonly List<UIRewardItem> rewardLst = new();

    public DataContent content = null!;
    public DataDungeon dungeonData = null!;
    public InfoStagePack currPack = null!;
    public int maxStep;

    public override void onOpen() { }

    public override void onClose()
    {
        CancelInvoke(refreshButtonArea);
        foreach (var cell in rewardLst) cell.release();
        rewardLst.Clear();
    }

    /// <summary>The back key: the same as OK.</summary>
    public override void close() => onBtnOK();

    void setDataCommon(bool showStepName)
    {
        content = Data.Stage.currentContent!;
        dungeonData = Data.Dungeon.getDungeonData(content.config.type)!;
        currPack = content.currStagePack;
        maxStep = Config.getDungeonMaxStep(dungeonData.config.no);
        lbResultTitle.Text = Strings.get(dungeonData.config.dungeon_name_text_no);
        lbStepName.Text = showStepName ? format(ResultTexts.StepName, dungeonData.currStep) : "";
        refreshButtonArea();
        CancelInvoke(refreshButtonArea);
        InvokeRepeating(refreshButtonArea, RefreshSeconds, RefreshSeconds);
    }

    void showAreas(bool kills, bool clearTime, bool ant7)
    {
        killArea.SetActive(kills);
        ant5Area.SetActive(clearTime);
        clearTimeArea.SetActive(clearTime);
        timeListArea.SetActive(clearTime);
        ant7Area.SetActive(ant7);
        allSameBonusArea.SetActive(false);
    }

    /// <summary>Kinds 1, 3 and 6: the monsters killed with their rewards, and the rewards the kills paid.</summary>
    public void setDataAnt1(UIScreenDungeonAnt ui)
    {
        showAreas(kills: true, clearTime: false, ant7: false);
        setDataCommon(true);
        var play = Data.Dungeon.playData;
        uiKillLst.reset();
        foreach (var row in Config.getRewards(currPack.subAnt?.anthill_reward_pack_no ?? 0) ?? new())
        {
            int kills = play.getKillCount(row.mon_no);
            if (!play.killMonsters.ContainsKey(row.mon_no)) continue;
            uiKillLst.next().setData(row, dungeonData.currStep, kills);
        }
        uiKillLst.hideRest();
        bool bonus = fillRewards(play.rewardItems, play.rewardBonusItems);
        allSameBonusArea.SetActive(bonus);
        if (bonus) lbAllSameBonus.Text = format(ResultTexts.SameMonsterBonus, (Config.settings?.ant6SameMonsterBonusRatio ?? 1) * 100 - 100);
    }

    /// <summary>Kinds 2 and 4: the run's drops; no step line.</summary>
    public void setDataAnt2(UIScreenDungeonAnt ui, OrderedMap<int, InfiniteNumber> rewardItems)
    {
        showAreas(kills: false, clearTime: false, ant7: false);
        setDataCommon(true);
        lbStepName.Text = "";
        fillRewards(rewardItems, null);
    }

    /// <summary>Kind 5: the clear time with the grade it earned, every grade's time, and the drops.</summary>
    public void setDataAnt5(UIScreenDungeonAnt ui, float useTime, InfoDungeonAnt5AttReward bestRewardInfo, OrderedMap<int, InfiniteNumber> rewardItems)
    {
        showAreas(kills: false, clearTime: true, ant7: false);
        setDataCommon(true);
        lbClearTime.Text = format(ResultTexts.ClearTime, (int)useTime);
        clearIcon.Sprite = ResManager.DungeonImage(bestRewardInfo.grade_image);
        clearIcon.Enabled = clearIcon.Sprite != null;
        fillRewards(rewardItems, null);
        itemTimeLst.reset();
        foreach (var row in Config.tableDungeonAnt5AttReward.Values)
            itemTimeLst.next().setData(row, row == bestRewardInfo);
        itemTimeLst.hideRest();
    }

    /// <summary>Kind 7: the step reached, the score and the drops; no step line.</summary>
    public void setDataAnt7(UIScreenDungeonAnt ui, OrderedMap<int, InfiniteNumber> rewardItems)
    {
        showAreas(kills: false, clearTime: false, ant7: true);
        setDataCommon(false);
        var play = Data.Dungeon.playData;
        var weight = Config.getAnt7ScoreWeight(currPack.area_pack_no, play.ant7Step);
        lbStep.Text = format(ResultTexts.Ant7Step, weight?.step ?? play.ant7Step);
        lbScore.Text = UtilString.toUnitStr(play.score);
        fillRewards(rewardItems, null);
    }

    // The reward cells in the map's order, starting at the strip's left end. True when a bonus cell was made.
    bool fillRewards(OrderedMap<int, InfiniteNumber> items, OrderedMap<int, InfiniteNumber>? bonus)
    {
        bool anyBonus = false;
        foreach (var (itemNo, cnt) in items)
        {
            var cell = UIEffects.getObj<UIRewardItem>(UIRewardItem.TemplateName, rewardParent);
            if (cell == null) continue;
            cell.setItemNo(itemNo, cnt);
            cell.setCountAlign(HAlign.Right);
            cell.setSize(CellSide, CellSide);
            cell.Node.LocalScale = System.Numerics.Vector3.One;
            if (bonus != null && bonus.ContainsKey(itemNo)) { cell.setCountColor(BonusColor); anyBonus = true; }
            rewardLst.Add(cell);
        }
        noRewards.SetActive(rewardLst.Count == 0);
        LayoutRebuilder.ForceRebuild(rewardParent);
        rewardScroll.HorizontalNormalizedPosition = 0;
        return anyBonus;
    }

    static string format(int textNo, params object[] args) => Strings.Format(textNo, args);
}
