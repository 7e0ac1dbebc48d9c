using System.Text.Json;
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// The save document compared whole: every section, record and count, as the JSON text the game codes. Two
/// documents differ at the first value, member or list length that is not the same on both sides.
/// </summary>
static class WholeSave
{
    /// <summary>Stamped anew by every save from the clock, or by the start of play: not progress.</summary>
    static readonly HashSet<string> Stamps = new(StringComparer.Ordinal) { "saveTime", "env.lastPlayTime", "env.offlineStartTime" };
    /// <summary>A buff's or potion's time left runs down with the clock between the save and the load, by no more than the restart takes.</summary>
    const string Countdown = ".remainTime";
    static readonly long CountdownSlack = TimeSpan.FromSeconds(10).Ticks;

    public static string Json(ServerDataValue doc) => UtilString.Decompress(SaveCodec.Encode(doc));

    public static string Json(string coded) => UtilString.Decompress(coded);

    /// <summary>The loaded state written into a copy of the live document, as the next save would write it; the live one is left alone.</summary>
    public static string Collected(ServerDataValue live)
    {
        var copy = SaveCodec.TryDecode(SaveCodec.Encode(live)) ?? throw new InvalidOperationException("the live document does not code");
        NetworkManager.collectState(copy);
        return Json(copy);
    }

    /// <summary>The values compared and the first difference (null when none); stamps are left out unless <paramref name="withStamps"/>.</summary>
    public static (int compared, string? difference) Compare(string before, string after, bool withStamps)
    {
        using var a = JsonDocument.Parse(before);
        using var b = JsonDocument.Parse(after);
        int compared = 0;
        string? found = Walk(a.RootElement, b.RootElement, "", withStamps, ref compared);
        return (compared, found);
    }

    static string? Walk(JsonElement a, JsonElement b, string path, bool withStamps, ref int compared)
    {
        if (!withStamps && Stamps.Contains(path)) return null;
        if (a.ValueKind != b.ValueKind) return $"{Named(path)}: {Short(a)} before, {Short(b)} after";
        switch (a.ValueKind)
        {
            case JsonValueKind.Object:
                var names = a.EnumerateObject().Select(p => p.Name).Union(b.EnumerateObject().Select(p => p.Name), StringComparer.Ordinal);
                foreach (var name in names)
                {
                    string inner = path.Length == 0 ? name : path + "." + name;
                    bool inA = a.TryGetProperty(name, out var va), inB = b.TryGetProperty(name, out var vb);
                    if (inA != inB) return $"{inner}: {(inA ? "present before, gone after" : "absent before, present after")}";
                    if (Walk(va, vb, inner, withStamps, ref compared) is { } d) return d;
                }
                return null;
            case JsonValueKind.Array:
                int n = a.GetArrayLength(), m = b.GetArrayLength();
                if (n != m) return $"{Named(path)}: {n} records before, {m} after";
                for (int i = 0; i < n; i++)
                    if (Walk(a[i], b[i], $"{path}[{i}]", withStamps, ref compared) is { } d) return d;
                return null;
            default:
                compared++;
                if (a.GetRawText() == b.GetRawText()) return null;
                if (!withStamps && path.EndsWith(Countdown, StringComparison.Ordinal) && a.TryGetInt64(out long was) && b.TryGetInt64(out long left)
                    && left <= was && was - left <= CountdownSlack) return null;
                return $"{Named(path)}: {Short(a)} before, {Short(b)} after";
        }
    }

    static string Named(string path) => path.Length == 0 ? "the document" : path;

    static string Short(JsonElement e)
    {
        string text = e.GetRawText();
        return text.Length <= 60 ? text : text[..57] + "...";
    }
}
