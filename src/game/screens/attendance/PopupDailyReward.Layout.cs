using Tovrin.Game.Screens.Attendance;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The attendance board's tree: the calendar and the message, the days in a row, and the receive button.
public sealed partial class PopupDailyReward
{
    public const string CloseName = "BtnCloseAttendance";

    public static Node Template()
    {
        var p = new PopupDailyReward();
        var days = Kit.Row(Kit.Gap).Named("Days");
        var row = days.Get<RowLayout>()!;
        row.ControlChildWidth = row.ControlChildHeight = false;
        row.ExpandChildWidth = row.ExpandChildHeight = false;
        row.ChildAlignment = Alignment.MiddleCenter;
        p.itemParent = days;
        var root = Kit.Window(Strings.get(AttendanceTexts.Title), p.close,
            Kit.Row(Kit.Gap,
                Kit.Picture(AttendanceArt.Calendar, "Calendar").Size(120, 120),
                Kit.Text(Strings.get(AttendanceTexts.Message), TextStyle.Lead, HAlign.Left, "LblMessage").Grow()).Height(130),
            Kit.Well(days).Grow(),
            Kit.Footer(Kit.Button(out p.btnReceive, Strings.get(AttendanceTexts.Receive), p.onBtnReceive, ButtonKind.Gold, "BtnDailyReceive")));
        root.FindDeep("BtnClose")!.Name = CloseName;
        root.Add(p);
        return root;
    }
}
