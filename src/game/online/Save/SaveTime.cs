using System.Globalization;

namespace Tovrin.Game.Online;

/// <summary>
/// The save time text: the game clock's time in one culture-free form, so a save written on one machine compares
/// correctly on any other. Times written in an older free form still read when the invariant parser takes them.
/// </summary>
public static class SaveTime
{
    const string Format = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The time to stamp on a save that grew from a document saved at <paramref name="previous"/>: now, but never
    /// earlier than that one. The login takes the newer copy by these times, so a clock set back must not make the
    /// later progress look older than the copy it started from.
    /// </summary>
    public static DateTime After(DateTime now, string? previous) =>
        TryRead(previous, out var last) && last >= now ? last.AddTicks(1) : now;

    public static bool TryRead(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }
}
