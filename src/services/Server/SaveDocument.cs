using System.Globalization;
using System.Text.Json;

namespace Tovrin.Services.Server;

/// <summary>
/// What the server checks of an uploaded save before it keeps it: that it decodes with the codec key into the save
/// document (an object with its sections), and that its save time, which the login's choice between copies goes
/// by, is not ahead of the server's clock.
/// </summary>
public static class SaveDocument
{
    /// <summary>
    /// The most an upload may inflate to: a far advanced account's save is about 44 KB (after eight hours of play,
    /// 41 KB), so this leaves it room to grow twentyfold, and a text that unpacks into more is refused as soon as it
    /// passes the bound.
    /// </summary>
    public const int MaxJsonBytes = 1024 * 1024;
    /// <summary>How far a save time may run ahead of the server's clock: clocks drift, a little.</summary>
    public static readonly TimeSpan AheadAllowed = TimeSpan.FromMinutes(5);
    /// <summary>Save times are the game clock's, which runs in the game's zone.</summary>
    static readonly TimeSpan GameZone = TimeSpan.FromHours(9);
    /// <summary>No save is older than the game: an earlier time is a forged one (or one the zone cannot hold).</summary>
    static readonly DateTime Earliest = new(2000, 1, 1);
    const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    static readonly string[] Sections = ["env", "stage", "dungeon", "monster", "item", "equip", "sys_buff", "skill", "player", "summon", "talia", "quest", "condition", "mail", "shop"];

    /// <summary>
    /// Saves this process inflates at once. Each takes up to a few milliseconds of one core and a buffer of
    /// <see cref="MaxJsonBytes"/>; uploads past these wait their turn, so a burst of them costs time, not memory.
    /// </summary>
    public static readonly int InflatingAtOnce = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);
    static readonly SemaphoreSlim Inflating = new(InflatingAtOnce);
    // One buffer of the bound's size for each turn, made when first needed and kept: a burst of uploads holds no more.
    static readonly System.Collections.Concurrent.ConcurrentBag<byte[]> TurnBuffers = new();

    /// <summary><see cref="Refusal"/> in its turn among the saves this process inflates.</summary>
    public static async Task<string?> RefusalAsync(string text, byte[] key, DateTimeOffset now, CancellationToken stop)
    {
        await Inflating.WaitAsync(stop);
        if (!TurnBuffers.TryTake(out var buffer)) buffer = new byte[MaxJsonBytes + 1];
        try { return Refusal(text, key, now, buffer); }
        finally
        {
            TurnBuffers.Add(buffer);
            Inflating.Release();
        }
    }

    /// <summary>Why <paramref name="text"/> is no save to keep, or null when it is one.</summary>
    public static string? Refusal(string text, byte[] key, DateTimeOffset now) => Refusal(text, key, now, null);

    static string? Refusal(string text, byte[] key, DateTimeOffset now, byte[]? into)
    {
        using var json = CodedText.Unpack(text, key, MaxJsonBytes, into);
        if (json == null) return "not a save: it does not decode";
        if (JsonEscapes.HasLoneSurrogate(json.Bytes.Span)) return "not a save: a text holds half of a character";
        try
        {
            using var doc = JsonDocument.Parse(json.Bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a save: not an object";
            if (!Is(root, "ready_delete", JsonValueKind.True, JsonValueKind.False)) return "not a save: ready_delete";
            if (!Is(root, "nick", JsonValueKind.String, JsonValueKind.Null)) return "not a save: nick";
            if (!Is(root, "blocks", JsonValueKind.Array)) return "not a save: blocks";
            foreach (var section in Sections)
                if (!Is(root, section, JsonValueKind.Object)) return $"not a save: {section}";
            if (!root.TryGetProperty("saveTime", out var t) || t.ValueKind != JsonValueKind.String || !TryReadTime(t.GetString(), out var saved))
                return "not a save: saveTime";
            if (saved < Earliest) return "not a save: saveTime before the game's time";
            var savedUtc = new DateTimeOffset(DateTime.SpecifyKind(saved, DateTimeKind.Unspecified), GameZone);
            if (savedUtc > now + AheadAllowed) return "the save time is ahead of the server's clock";
            return null;
        }
        catch (JsonException) { return "not a save: not JSON"; }
        // A text with half of a character, which the parser takes and reading it refuses.
        catch (InvalidOperationException) { return "not a save: a text holds half of a character"; }
    }

    static bool Is(JsonElement root, string name, params JsonValueKind[] kinds) =>
        root.TryGetProperty(name, out var v) && kinds.Contains(v.ValueKind);

    // As the game reads it: its own fixed form, or any form the invariant parser takes.
    static bool TryReadTime(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }
}
