/*
 * Lists the missions of a single quest pack. PopupAchivementEvtDungeon shows the tab first and
 * then calls setData, which does the work onShow does in the other tabs: it sets the texts, picks
 * the rows, binds them through fill and sorts the cells.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>The missions of one event category: the pack's title and message over its levelled rows.</summary>
public sealed class PopupAchivement_evtDungeon : PopupAchivementBase
{
    public Label lbTitle = null!;
    public InfoEvtDungeonQuestPack? data;

    public static Node Template(PopupAchivement_evtDungeon tab)
    {
        var root = Kit.Column(Kit.Gap / 2,
            Kit.Text(out tab.lbTitle, "", TextStyle.Heading, HAlign.Left, "LblMissionTitle").Height(56),
            Kit.Text(out tab.lbMessage, "", TextStyle.Muted, HAlign.Left, "LblMissionMessage").Height(44),
            Kit.List(out tab.scrollview, out tab.itemParent, Kit.Gap / 2, "AchieveList").Grow()).Named("Missions");
        root.Add(tab);
        return root;
    }

    // The rows come from the category given to setData.
    public override void onShow() { }

    public void setData(InfoEvtDungeonCategoryPack category)
    {
        var pack = Config.getInfoQuestEvtDungeon(category.event_dungeon_quest_pack_no);
        data = pack;
        lbTitle.Text = Strings.get(pack.title_text_no);
        lbMessage.Text = Strings.get(pack.msg_text_no);
        // The quest data holds missions of different packs, so they are matched by pack number;
        // with no match the list is empty.
        var rows = Data.Quest.dataEvtDungeon.Values.Where(q => q.configPack.no == pack.no).ToArray();
        fill(rows, PopupAchivement_evtDungeonItem.Template, (c, row, cb) => ((PopupAchivement_evtDungeonItem)c).setData(row, cb));
        // fill only binds and collects the cells; this call puts them in order.
        onChangeRewardable();
    }
}
