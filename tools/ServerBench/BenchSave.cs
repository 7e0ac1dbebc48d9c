using System.Globalization;
using System.Text.Json;
using Tovrin.Services.Server;

namespace Tovrin.Tools.ServerBench;

/// <summary>
/// The saves the load uploads: the game's own document, saved now by the game clock, numbered in its nickname, and
/// carrying a list of blocked chat users whose random names bring it to the size of a played save (a few kilobytes
/// coded).
/// </summary>
static class BenchSave
{
    const int Blocked = 40, NameChars = 50;
    // The document's members are public fields, named as the game writes them.
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static string Make(int player, int number, byte[] key)
    {
        var random = new Random(player * 7919 + number);
        string Name() => string.Create(NameChars, random, (span, r) => { for (int i = 0; i < span.Length; i++) span[i] = (char)('a' + r.Next(26)); });
        var doc = new Tovrin.Game.Values.ServerDataValue
        {
            saveTime = Tovrin.Game.Online.SaveTime.Write(DateTime.SpecifyKind(DateTime.UtcNow + TimeSpan.FromHours(9), DateTimeKind.Unspecified)),
            nick = string.Create(CultureInfo.InvariantCulture, $"{player}:{number}"),
            blocks = Enumerable.Range(0, Blocked).Select(_ => new Tovrin.Game.Values.BlockedUser { id = Name(), name = Name() }).ToList(),
        };
        return CodedText.Encode(JsonSerializer.Serialize(doc, Fields), key);
    }

    /// <summary>The number in a save <see cref="Make"/> made; -1 for anything else.</summary>
    public static int NumberIn(string save, byte[] key)
    {
        var json = CodedText.Decode(save, key, SaveDocument.MaxJsonBytes);
        if (json == null) return -1;
        using var doc = JsonDocument.Parse(json);
        string nick = doc.RootElement.GetProperty("nick").GetString() ?? "";
        return int.TryParse(nick[(nick.IndexOf(':', StringComparison.Ordinal) + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
    }
}
