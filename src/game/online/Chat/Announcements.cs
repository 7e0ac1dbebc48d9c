using Tovrin.Platform;

namespace Tovrin.Game.Online;

/// <summary>
/// The least gap between two item announcements of one sender. A sender who keeps announcing faster than the gap
/// stays silent until a longer pause, since every message moves the sender's mark. Old marks are purged.
/// </summary>
public static class Announcements
{
    static readonly Dictionary<string, DateTime> lastBySender = new();
    static double intervalMs = 1000;

    public static void SetInterval(double ms) { lock (lastBySender) intervalMs = ms; }

    public static bool Accept(string senderId)
    {
        if (string.IsNullOrEmpty(senderId)) return false;
        var now = DeviceClock.UtcNow;
        lock (lastBySender)
        {
            bool had = lastBySender.TryGetValue(senderId, out var last);
            lastBySender[senderId] = now;
            return !had || (now - last).TotalMilliseconds > intervalMs;
        }
    }

    public static void Purge()
    {
        var now = DeviceClock.UtcNow;
        lock (lastBySender)
        {
            foreach (var id in lastBySender.Where(p => (now - p.Value).TotalMilliseconds > intervalMs).Select(p => p.Key).ToList())
                lastBySender.Remove(id);
        }
    }
}
