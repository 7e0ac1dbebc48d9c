using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The detail's body: the dungeon's name with the arrows to the other dungeons of its group, the time left, and the
/// one panel of the dungeon's type beside the shared explanation and skill-set panels.
/// </summary>
public sealed class PopupEventDungeonDetail_Main : Component
{
    public Label lbTitle = null!, lbRemainTime = null!;
    public Node objSelect = null!, layoutRemainTime = null!;
    public Button btnLeft = null!, btnRight = null!;
    public int currDungeonIdx;
    public PopupDungeonEvtMainLinker[] subUI = [];
    public PopupDungeonEvtMainExplain explain = null!;
    public PopupDungeonEvtMainSetting setting = null!;
    public Dictionary<int, PopupDungeonEvtMain_Sub>? subMap;
    public int currentType = -1;
    public bool isShow;
    public DataEvtDungeon? data;
    public List<InfoEvtDungeon> dungeonLst = new();
    readonly Action remainTimer;

    public PopupEventDungeonDetail_Main() => remainTimer = refreshRemainTime;

    public void setData(DataEvtDungeon dungeon)
    {
        data = dungeon;
        dungeonLst = Config.getEvtDungeonFromPack(dungeon.config.event_dungeon_group_pack_no);
        currDungeonIdx = dungeonLst.IndexOf(dungeon.config);
        objSelect.SetActive(dungeonLst.Count > 1);
        btnLeft.Interactable = currDungeonIdx > 0;
        btnRight.Interactable = currDungeonIdx < dungeonLst.Count - 1;
        isShow = true;
        Node.SetActive(true);
        if (subMap == null)
        {
            subMap = new();
            foreach (var link in subUI)
            {
                subMap[link.dungeonType] = link.ui;
                link.ui.explain = explain;
                link.ui.setting = setting;
            }
        }
        foreach (var sub in subMap.Values) sub.hide();
        currentType = dungeon.config.dungeon_type;
        subMap[currentType].setData(dungeon);
        lbTitle.Text = Strings.get(dungeon.config.quest_name_text_no);
        setting.hide();
        // The arrows refill the body: one timer, whatever number of times it is filled. The first reading is written
        // now, so the body never shows the time left of the dungeon it showed before.
        refreshRemainTime();
        CancelInvoke(remainTimer);
        InvokeRepeating(remainTimer, 1, 1);
    }

    public void hide()
    {
        isShow = false;
        Node.SetActive(false);
    }

    public void onClose()
    {
        CancelInvoke(remainTimer);
        if (subMap != null) foreach (var sub in subMap.Values) sub.hide();
        setting.hide();
    }

    public void refreshRemainTime()
    {
        if (data == null || EventSchedule.endDate(data.catConfig.end_schedule) is not { } end)
        {
            layoutRemainTime.SetActive(false);
            return;
        }
        lbRemainTime.Text = EventSchedule.remainText(end);
        layoutRemainTime.SetActive(true);
    }

    public void onBtnLeft() => step(-1);
    public void onBtnRight() => step(1);

    void step(int by)
    {
        int i = currDungeonIdx + by;
        if (i < 0 || i >= dungeonLst.Count) return;
        if (Data.EventDungeon.getDungeonData(dungeonLst[i].content_type) is { } next) setData(next);
    }
}

/// <summary>Which panel shows a dungeon type.</summary>
public sealed record PopupDungeonEvtMainLinker(int dungeonType, PopupDungeonEvtMain_Sub ui);
