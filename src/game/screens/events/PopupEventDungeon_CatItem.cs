using System.Globalization;
using Tovrin.Game.Screens.Character;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One category's button on the event list. It shows itself only while its category's schedule is open; selected, it
/// writes the category's title and subtitle into the list's heading.
/// </summary>
public sealed class PopupEventDungeon_CatItem : Component
{
    public const float Width = 340, Height = 110;

    public Label lbBtnText = null!, lbTitle = null!, lbTitleSub = null!;
    public Node imgSelect = null!, layout = null!;
    public UIContentNoti contentNoti = null!;
    public InfoEvtDungeonCategoryPack? data;
    public Action<PopupEventDungeon_CatItem>? onTap;

    /// <summary>A button whose titles go to the labels of the list's heading.</summary>
    public static Node Template(Label title, Label titleSub, Node heading)
    {
        var c = new PopupEventDungeon_CatItem { lbTitle = title, lbTitleSub = titleSub, layout = heading };
        var root = Kit.Picture(KitSprites.TabOff, "Cat");
        Kit.Clickable(root, c.onBtnCategory);
        c.imgSelect = Kit.Picture(KitSprites.TabOn, "Select").Fill();
        c.imgSelect.Get<Image>()!.RaycastTarget = false;
        root.With(c.imgSelect.Hidden(), Kit.Caption(out c.lbBtnText, "", TextStyle.Heading, 14), Kit.RedDot(out var dot));
        c.contentNoti = Kit.NoticeBadge(dot);
        root.Add(c);
        return root.Size(Width, Height);
    }

    public void setData(InfoEvtDungeonCategoryPack cat)
    {
        data = cat;
        Node.Name = "Cat" + cat.no.ToString(CultureInfo.InvariantCulture);
        lbBtnText.Text = Strings.get(cat.category_btn_text_no);
        var groups = Config.getEvtDungeonGroupFromCat(cat.no);
        if (!cat.category_disappear && groups.Count > 0)
        {
            var nodes = groups.Select(g => new ContentNotiTypeData { cType = ContentNotiType.evt_entrance, secondKey = g.no }).ToList();
            if (cat.event_dungeon_quest_pack_no > 0)
                nodes.Add(new ContentNotiTypeData { cType = ContentNotiType.evt_mission, secondKey = cat.event_dungeon_quest_pack_no });
            contentNoti.setData(nodes);
        }
        else contentNoti.setData(ContentNotiType.None);
        refreshDay();
    }

    public void setSelect(bool select)
    {
        if (select && data != null)
        {
            lbTitle.Text = Strings.get(data.title_main_text_no);
            lbTitleSub.Text = Strings.get(data.title_sub_text_no);
            layout.SetActive(true);
        }
        imgSelect.SetActive(select);
    }

    /// <summary>Shows the button exactly while its category is open, and says whether it is.</summary>
    public bool refreshDay()
    {
        bool open = playerableTime();
        Node.SetActive(open);
        return open;
    }

    public bool playerableTime() => data != null && Data.EventDungeon.playerableTime(data);

    public void onBtnCategory() => onTap?.Invoke(this);
}
