namespace Tovrin.Game.Screens.Attendance;

/// <summary>The attendance board's own pictures (content/art/image/attendance).</summary>
public static class AttendanceArt
{
    public const string Stamp = "image/attendance/stamp", Special = "image/attendance/special", Calendar = "image/attendance/calendar";
}
