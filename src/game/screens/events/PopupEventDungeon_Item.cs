/*
 * Builds one group's card and tracks which of the group's dungeons it points at. Template makes
 * the node tree and the component together, setData loads a group and its dungeons, and setDungeon
 * moves the pointer and redraws what depends on it. The arrows and the enter button share
 * currDungeonIdx, an index into dungeonLst, so they do nothing until setData has supplied a group
 * with dungeons. Opening the detail is left to whoever sets onSelect.
 */
using System.Globalization;
using Tovrin.Game.Screens.Character;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// A group's card on the event list: its picture, title and description, the dungeon of the group it points at (with
/// arrows when there are several), and the button that opens that dungeon's detail.
/// </summary>
public sealed class PopupEventDungeon_Item : Component
{
    public const float Width = 520, Height = 600;
    const float PictureHeight = 250, ArrowWidth = 84, RowHeight = 80;

    public Label lbTitle = null!, lbDesc = null!, lbDungeonName = null!;
    public Image imgMain = null!;
    public Node objSelect = null!;
    public Button btnLeft = null!, btnRight = null!;
    public UIContentNoti contentNoti = null!;
    public InfoEvtDungeonGroupPack? data;
    public List<InfoEvtDungeon> dungeonLst = new();
    /// <summary>
    /// Stays -1 until a dungeon has been chosen, which onBtnSelect rejects.
    /// </summary>
    public int currDungeonIdx = -1;
    /// <summary>Opens the detail of the dungeon the card points at; the list closes itself after.</summary>
    public Action<InfoEvtDungeon>? onSelect;

    public static Node Template()
    {
        var c = new PopupEventDungeon_Item();
        var picture = Kit.Picture(out c.imgMain, "", "ImgMain").Height(PictureHeight);
        c.imgMain.PreserveAspect = true;
        var body = Kit.Column(Kit.Gap,
            Kit.Text(out c.lbTitle, "", TextStyle.Heading, HAlign.Center, "LblTitle").Height(64),
            picture,
            Kit.Text(out c.lbDesc, "", TextStyle.Muted, HAlign.Center, "LblDesc").Height(70),
            Kit.Row(Kit.Gap,
                Kit.Button(out c.btnLeft, "<", c.onBtnLeft, ButtonKind.Blue, "BtnLeft").Width(ArrowWidth),
                Kit.Strip(Kit.Text(out c.lbDungeonName, "", TextStyle.Body, HAlign.Center, "LblDungeonName")).Grow(),
                Kit.Button(out c.btnRight, ">", c.onBtnRight, ButtonKind.Blue, "BtnRight").Width(ArrowWidth)).Named("Select").Height(RowHeight),
            Kit.Spacer(),
            Kit.Row(Kit.Spacer(), Kit.Button(Strings.get(EventTexts.Enter), c.onBtnSelect, ButtonKind.Gold, "BtnSelect"), Kit.Spacer())
                .Height(Kit.ButtonHeight));
        c.lbDesc.Wrap = true;
        // The arrow row is found by the name given to it in the tree above, so the two strings
        // must change together.
        c.objSelect = body.FindDeep("Select")!;
        var root = Kit.Well(body).Named("Card");
        Kit.Padded(body, Kit.Gap);
        root.AddChild(Kit.RedDot(out var dot));
        c.contentNoti = Kit.NoticeBadge(dot);
        root.Add(c);
        return root.Size(Width, Height);
    }

    public void setData(InfoEvtDungeonGroupPack group)
    {
        data = group;
        Node.Name = "Group" + group.no.ToString(CultureInfo.InvariantCulture);
        dungeonLst = Config.getEvtDungeonFromPack(group.no);
        lbTitle.Text = Strings.get(group.title_text_no);
        lbDesc.Text = Strings.get(group.description_text_no);
        var picture = ResManager.ImageEvtDungeon(group.image);
        imgMain.Sprite = picture;
        // A group without a picture switches the image off instead of drawing it with no sprite.
        imgMain.Enabled = picture != null;
        // Cleared first because setDungeon returns early for a group without dungeons, and the
        // badge would otherwise keep the previous group's notice.
        contentNoti.setData(ContentNotiType.None);
        setDungeon(0);
    }

    /// <summary>
    /// Clamps the index instead of wrapping: with three dungeons, asking for 3 stays on 2. The
    /// empty list has to return before the clamp, whose upper bound would be -1 and make Math.Clamp
    /// throw.
    /// </summary>
    public void setDungeon(int idx)
    {
        if (data == null || dungeonLst.Count == 0) return;
        currDungeonIdx = Math.Clamp(idx, 0, dungeonLst.Count - 1);
        var dungeon = dungeonLst[currDungeonIdx];
        lbDungeonName.Text = Strings.get(dungeon.dungeon_name_text_no);
        // The notice is keyed by group and dungeon, so the badge changes as the arrows move.
        contentNoti.setData(ContentNotiType.evt_entrance, data.no, dungeon.no);
        objSelect.SetActive(dungeonLst.Count > 1);
        btnLeft.Interactable = currDungeonIdx > 0;
        btnRight.Interactable = currDungeonIdx < dungeonLst.Count - 1;
    }

    public void onBtnLeft() => setDungeon(currDungeonIdx - 1);
    public void onBtnRight() => setDungeon(currDungeonIdx + 1);

    public void onBtnSelect()
    {
        // The range check covers a tap before any dungeon is chosen and an index that no longer
        // fits the current list.
        if (currDungeonIdx >= 0 && currDungeonIdx < dungeonLst.Count) onSelect?.Invoke(dungeonLst[currDungeonIdx]);
    }
}
