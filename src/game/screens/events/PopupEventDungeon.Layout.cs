/*
 * Builds the event dungeon list's node tree and the row of weekday labels under the cards.
 * Template() creates the popup component first, stores the nodes that PopupEventDungeon later
 * fills or switches, and adds the component to the root at the end. Several parts share one space
 * and rely on refreshDay to choose between them: the main area and the no-event line, and the
 * cards and the closed-day line.
 */
using Tovrin.Game.Screens.Character;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The list's tree: the category buttons down the left with the missions, board and shop buttons below them; on the
// right the selected category's heading and time left above its cards. The closed-day and no-event lines sit where
// the cards would.
public sealed partial class PopupEventDungeon
{
    internal const float HudRight = -190, HudTop = -78, HudWidth = 900;
    const float SideWidth = PopupEventDungeon_CatItem.Width, HeadingHeight = 120, SideButtonHeight = 90, DaysHeight = 76, DaysCaptionWidth = 300;

    // Under the cards, the weekdays on which the category's dungeons may be entered, Monday first; the closed ones quiet.
    static Node Days(PopupEventDungeon p)
    {
        var row = Kit.Row(Kit.Gap, Kit.Text(Strings.get(EventTexts.OpenDays), TextStyle.Muted, HAlign.Left, "LblOpenDays").Width(DaysCaptionWidth));
        for (int i = 0; i < 7; i++)
        {
            // The seven day texts have consecutive numbers from EventTexts.Monday, so i = 0 is
            // Monday, named Day1, and i = 6 is Sunday, named Day7. lbDays must keep this order
            // because refreshDays matches it by index.
            row.AddChild(Kit.Text(out var day, Strings.get(EventTexts.Monday + i), TextStyle.Heading, HAlign.Center, "Day" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Grow());
            p.lbDays.Add(day);
        }
        return Kit.Strip(row).Named("OpenDays").Height(DaysHeight);
    }

    public static Node Template()
    {
        var p = new PopupEventDungeon { checkScenario = true };
        var side = Kit.Column(Kit.Gap,
            Kit.Column(Kit.Gap).Named("Categories").Grow(),
            Kit.Button(Strings.get(EventTexts.Missions), p.onBtnMission, ButtonKind.Blue, "BtnMission").Height(SideButtonHeight),
            Kit.Button(Strings.get(EventTexts.Board), p.onBtnBoard, ButtonKind.Blue, "BtnBoard").Height(SideButtonHeight),
            Kit.Button(Strings.get(EventTexts.Shop), p.onBtnShop, ButtonKind.Blue, "BtnShop").Height(SideButtonHeight))
            .Width(SideWidth);
        p.catParent = side.FindDeep("Categories")!;
        // Category buttons keep their own width instead of being stretched to the column.
        p.catParent.Get<ColumnLayout>()!.ExpandChildWidth = false;
        p.btnMission = side.FindDeep("BtnMission")!;
        p.btnMission.AddChild(Kit.RedDot(out var missionDot));
        // The badge is built on the red dot, and selectCategory feeds it the missions of the
        // chosen category.
        p.contentNotiMission = Kit.NoticeBadge(missionDot);

        var heading = Kit.Row(Kit.Gap,
            Kit.Column(4,
                Kit.Text(out p.lbTitle, "", TextStyle.Title, HAlign.Left, "LblCatTitle").Height(70),
                Kit.Text(out p.lbTitleSub, "", TextStyle.Muted, HAlign.Left, "LblCatTitleSub").Height(44)).Grow(),
            Kit.Strip(Kit.Row(8, EventArt.ClockIcon(), Kit.Text(out p.lbRemainTime, "", TextStyle.Good, HAlign.Left, "LblRemainTime").Grow())).Named("RemainTime").Width(320))
            .Named("Heading").Height(HeadingHeight);
        p.titleBlock = heading;
        // The whole strip is kept, not just the label, so the clock icon disappears together with
        // the time.
        p.layoutRemainTime = heading.FindDeep("RemainTime")!;

        var cards = Kit.Row(Kit.Gap * 2).Named("Cards").Grow();
        cards.Get<RowLayout>()!.ControlChildWidth = false;
        cards.Get<RowLayout>()!.ExpandChildHeight = false;
        cards.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleCenter;
        p.itemParent = cards;
        p.lbUnableDay = Kit.Text(Strings.get(EventTexts.ClosedToday), TextStyle.Heading, HAlign.Center, "LblUnableDay").Fill().Hidden();
        // The closed-day line is added after the cards and fills the same box, so neither moves
        // the other.
        var cardArea = Kit.Box("CardArea").Grow().With(cards.Fill(), p.lbUnableDay);

        p.mainParent = Kit.Row(Kit.Gap * 2, side, Kit.Column(Kit.Gap, heading, cardArea, Days(p)).Grow()).Named("Main").Grow();
        p.lbNoDungeon = Kit.Text(Strings.get(EventTexts.NoEvent), TextStyle.Heading, HAlign.Center, "LblNoDungeon").Fill().Hidden();
        var root = Kit.Window(Strings.get(EventTexts.Title), p.close, Kit.Box("Content").Grow().With(p.mainParent.Fill(), p.lbNoDungeon));
        // Anchored to the top right corner: the bar's right edge is 190 in from the side and its
        // middle 78 below the top.
        var hud = Hud_UI.Bar(out p.targetUI).Width(HudWidth).Place(new(1, 1), new(HudRight, HudTop), new(1, 0.5f));
        hud.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleRight;
        root.AddChild(hud);
        root.Add(p);
        return root;
    }
}
