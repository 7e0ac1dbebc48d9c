namespace Tovrin.Game.Screens.Attendance;

/// <summary>The text numbers of the attendance board.</summary>
public static class AttendanceTexts
{
    public const int Title = 20300, Receive = 20301, Message = 20302;
}
