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
    /// <summary>A save inflates to a few megabytes at most.</summary>
    public const int MaxJsonBytes = 32 * 1024 * 1024;
    /// <summary>How far a save time may run ahead of the server's clock: clocks drift, a little.</summary>
    public static readonly TimeSpan AheadAllowed = TimeSpan.FromMinutes(5);
    /// <summary>Save times are the game clock's, which runs in the game's zone.</summary>
    static readonly TimeSpan GameZone = TimeSpan.FromHours(9);
    const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    static readonly string[] Sections = ["env", "stage", "dungeon", "monster", "item", "equip", "sys_buff", "skill", "player", "summon", "talia", "quest", "condition", "mail", "shop"];

    /// <summary>Why <paramref name="text"/> is no save to keep, or null when it is one.</summary>
    public static string? Refusal(string text, byte[] key, DateTimeOffset now)
    {
        using var json = CodedText.Unpack(text, key, MaxJsonBytes);
        if (json == null) return "not a save: it does not decode";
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
            var savedUtc = new DateTimeOffset(DateTime.SpecifyKind(saved, DateTimeKind.Unspecified), GameZone);
            if (savedUtc > now + AheadAllowed) return "the save time is ahead of the server's clock";
            return null;
        }
        catch (JsonException) { return "not a save: not JSON"; }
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
