/*
 * Prepares a panel for one dungeon and takes it down again. setData resolves the content, stage
 * pack, area and step limit, sets up the explanation and entrance panels, and ends with the type's
 * onShow. The entrance then reports back through onBtnEntrance and onRefreshTicket. The fields set
 * by Template, along with explain and setting, must be in place before the first setData.
 */
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// What the three event dungeon panels share: the step offered first, the explanation and entrance panels, the
/// skill-set button, and the entry itself (in <c>PopupDungeonEvtMain_Sub.Entry.cs</c>). Each type fills its own part.
/// </summary>
public abstract partial class PopupDungeonEvtMain_Sub : Component
{
    public enum EntranceType { Item = 0, ItemAD = 1 }

    public PopupDungeonEvtMainExplain explain = null!;
    public PopupDungeonEvtMainSetting setting = null!;
    public DataEvtDungeon data = null!;
    public InfoContent content = null!;
    public InfoArea area = null!;
    public InfoStagePack currPack = null!;
    public int maxStep;
    public Node settingBtnEffect = null!;
    public PopupDungeonAntMainEntrance? entranceBtnArea;
    public Image dim = null!;
    public Node btnSetting = null!;
    /// <summary>
    /// Stays null in a panel built without a sweep row.
    /// </summary>
    public Node? objClear;
    public UIContentNoti contentNoti = null!;

    public virtual bool enterCondition() => true;
    public virtual InfoStagePack getInitStagePack() => content.getFirstStagePack()!;
    public abstract void onShow();
    public abstract void onHide();
    public virtual void onRefreshTicket(InfiniteNumber itemCnt, InfiniteNumber adItemCnt) { }

    public void setData(DataEvtDungeon dungeon)
    {
        // A running entry reads data and currPack only when it hands the run over, so it is
        // stopped before they change, and its dim is cleared.
        StopAllRoutines();
        DungeonPanelMotion.clearDim(dim);
        data = dungeon;
        content = Config.getInfoContent(dungeon.config.content_type)!;
        // The order matters: getInitStagePack reads content, and the area is looked up by the pack
        // it returns.
        currPack = getInitStagePack();
        area = content.getInfoArea(currPack);
        // With a limit of 10, a clear offers step 5 when 4 is the highest cleared, and still 10
        // when 10 is. Otherwise a last choice of 5 becomes 4, and 1 stays 1.
        maxStep = Config.getEvtDungeonMaxStep(dungeon.config.no);
        // A clear offers the first step not yet cleared; anything else one step below the last choice.
        dungeon.currStep = Data.EventDungeon.playData.result == DataEvtDungeonPlay.ResultType.Clear
            ? Math.Min(maxStep, dungeon.maxClearStep + 1)
            : Math.Max(dungeon.currStep - 1, 1);
        Node.SetActive(true);
        settingBtnEffect.SetActive(false);
        explain.Node.SetActive(true);
        var row = dungeon.config;
        explain.setData(row.quest_category_text_no, row.dungeon_name_text_no, row.quest_description_text_no, row.quest_sign_text_no, row.quest_grade_image);
        explain.setRewardInfo(Config.getEvtDungeonDrops(row.no));
        entranceBtnArea?.onClose();
        entranceBtnArea?.setData(dungeon.ticket, onBtnEntrance, onRefreshTicket, enterCondition);
        // Without a subAnt row both the skill-set button and the sweep row are hidden.
        btnSetting.SetActive(area.subAnt?.use_battle_setting_skill == true);
        objClear?.SetActive(area.subAnt?.use_quick_play == true);
        contentNoti.setData(ContentNotiType.evt_entrance, dungeon.groupConfig.no, row.no);
        // Runs last because the panels read data, area, currPack and maxStep in it.
        onShow();
    }

    public void hide()
    {
        entranceBtnArea?.onClose();
        // Before the first setData there is no dungeon, and onHide is skipped.
        if (data != null) onHide();
        settingBtnEffect.KillTweens();
        Node.SetActive(false);
    }

    public void onBtnSetting() => DungeonPanelMotion.toggleSettings(settingBtnEffect, open: () => setting.setData(data), close: setting.hide);
}
