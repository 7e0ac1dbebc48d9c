using Tovrin.Game.Screens.Attendance;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The attendance board's tree: the clerk beside the calendar and the message, the days in a row, and the receive button.
public sealed partial class PopupDailyReward
{
    public const string CloseName = "BtnCloseAttendance";
    // The clerk stands on the floor of the header, below the window's title; her jump and confetti stay inside it.
    const float HeaderHeight = 330, ClerkWidth = 300, ClerkScale = 84, ClerkFeet = 8, CalendarSide = 120, CalendarWidth = 140;

    public static Node Template()
    {
        var p = new PopupDailyReward();
        var days = Kit.Row(Kit.Gap).Named("Days");
        var row = days.Get<RowLayout>()!;
        row.ControlChildWidth = row.ControlChildHeight = false;
        row.ExpandChildWidth = row.ExpandChildHeight = false;
        row.ChildAlignment = Alignment.MiddleCenter;
        p.itemParent = days;
        var clerk = ScreenFigure.Create("Clerk", ScreenFigures.Clerk, ClerkScale);
        p.anim = clerk.Require<ScreenFigure>();
        var root = Kit.Window(Strings.get(AttendanceTexts.Title), p.close,
            Kit.Row(Kit.Gap,
                Kit.Box("ClerkStand", clerk.Size(10, 10).Place(new(0.5f, 0), new(0, ClerkFeet))).Width(ClerkWidth),
                Kit.Box("CalendarStand", Kit.Picture(AttendanceArt.Calendar, "Calendar").Size(CalendarSide, CalendarSide).Place(new(0.5f, 0.5f))).Width(CalendarWidth),
                Kit.Text(Strings.get(AttendanceTexts.Message), TextStyle.Lead, HAlign.Left, "LblMessage").Grow()).Height(HeaderHeight),
            Kit.Well(days).Grow(),
            Kit.Footer(Kit.Button(out p.btnReceive, Strings.get(AttendanceTexts.Receive), p.onBtnReceive, ButtonKind.Gold, "BtnDailyReceive")));
        root.FindDeep("BtnClose")!.Name = CloseName;
        root.Add(p);
        return root;
    }
}
