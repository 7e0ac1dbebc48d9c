using System.Collections;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;
using Check = Tovrin.Game.Screens.Anthill.PopupDungeonAntMainEntrance.EntranceCheck;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// What every anthill kind's panel shares: the explanation beside it, the settings button, the entrance with its
/// tickets, ads and the story check, and the entry itself, which fades the panel out, spends one ticket and hands the
/// run to the battle. The kinds fill in their own part.
/// </summary>
public abstract class PopupDungeonAntMain_Sub : Component
{
    /// <summary>What pays a run: an ordinary ticket or an ad ticket.</summary>
    public enum EntranceType { Item = 0, ItemAD = 1 }

    const float FootInset = PopupDungeonAntMainLayout.Inset + Kit.Gap / 2;

    public PopupDungeonAntMainExplain explain = null!;
    public PopupDungeonAntMainSetting setting = null!;
    public DataDungeon data = null!;
    public InfoContent content = null!;
    public InfoStagePack currPack = null!;
    public InfoArea area = null!;
    public int maxStep = 1;
    public Node settingBtnEffect = null!;
    public PopupDungeonAntMainEntrance? entranceBtnArea;
    public Image dim = null!;
    /// <summary>The row of the settings button and the entrance, which the settings must leave uncovered.</summary>
    internal UiRect? footRect;
    Routine? entry;

    /// <summary>Whether the current selection may be entered.</summary>
    public virtual bool enterCondition() => true;

    /// <summary>The stage pack shown first.</summary>
    public virtual InfoStagePack getInitStagePack() => content.getFirstStagePack()!;

    public abstract void onShow();
    public abstract void onHide();

    public virtual void dungeonEntrance(EntranceType eType)
    {
        // One entry at a time: a second tap while the panel fades spends nothing more.
        if (entry is { IsRunning: true }) return;
        entry = StartRoutine(coDungeonEntrance(eType));
    }

    /// <summary>The entrance's counts, once a second: the ticket count and, while ad tickets pay, their count (else 0).</summary>
    public virtual void onRefreshTicket(InfiniteNumber itemCnt, InfiniteNumber adItemCnt) { }

    public void setData(DataDungeon dungeon)
    {
        StopAllRoutines();
        entry = null;
        DungeonPanelMotion.clearDim(dim);
        data = dungeon;
        content = Config.getInfoContent(dungeon.config.content_type)!;
        currPack = getInitStagePack();
        area = content.getInfoArea(currPack);
        maxStep = Config.getDungeonMaxStep(dungeon.config.no);
        data.currStep = Math.Min(data.maxClearStep + 1, maxStep);
        Node.SetActive(true);
        settingBtnEffect.SetActive(false);
        explain.Node.SetActive(true);
        var c = dungeon.config;
        explain.setData(c.quest_category_text_no, c.quest_name_text_no, c.quest_description_text_no, c.quest_sign_text_no, c.quest_grade_image);
        explain.setKind(c.content_type);
        explain.setRewardInfo(Config.getDungeonDrops(c.no));
        entranceBtnArea?.setData(dungeon.ticket, onBtnEntrance, onRefreshTicket, enterCondition);
        onShow();
    }

    public bool isShown => Node.ActiveSelf;

    public void hide()
    {
        StopAllRoutines();
        entry = null;
        entranceBtnArea?.onClose();
        if (data != null) onHide();
        settingBtnEffect.KillTweens();
        Node.SetActive(false);
    }

    public void onBtnSetting() => DungeonPanelMotion.toggleSettings(settingBtnEffect, open: () =>
    {
        // A kind whose own part runs tall squeezes its foot, so the settings reach down to wherever the foot begins.
        if (footRect != null) PopupDungeonAntMainSetting.ClearFoot(setting.Node, footRect.Height + FootInset);
        setting.setData(data);
    }, close: setting.hide);

    public void onBtnEntrance(Check result)
    {
        if (!checkEventScenario()) return;
        switch (result)
        {
            case Check.Fail_Count:
                UiNotice.Show(AnthillTexts.NoTicket);
                break;
            case Check.OK_AD when Data.Item.ADRemove:
                dungeonEntrance(EntranceType.ItemAD);
                break;
            case Check.OK_AD:
                UILoadDim.show();
                ADManager.show(r =>
                {
                    UILoadDim.hide();
                    if (r == State.AdResult.Reward) dungeonEntrance(EntranceType.ItemAD);
                    else UiNotice.Show(Strings.get(AnthillTexts.AdFailed), "");
                });
                break;
            default:
                dungeonEntrance(EntranceType.Item);
                break;
        }
    }

    /// <summary>False (and says so) while a story scene is still to be finished; closing that notice closes everything.</summary>
    public static bool checkEventScenario()
    {
        if (!StoryGate.storyPlaying) return true;
        var p = PopupManager.show<PopupNoti_OK>();
        p?.play(Strings.get(AnthillTexts.FinishStoryFirst), "");
        p?.addCloseCallback(PopupManager.allClose);
        return false;
    }

    public IEnumerator coDungeonEntrance(EntranceType eType) =>
        DungeonPanelMotion.coEnter(dim, data.ticket, eType == EntranceType.ItemAD, () => DungeonRun.startAnt(data, data.currStep, currPack.id));
}
