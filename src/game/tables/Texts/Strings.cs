using System.Globalization;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>
/// Every text the game shows, by text number: the built-in texts (stored at their number + 1000000) and the
/// Korean column of the "text" sheet. Filled once per process.
/// </summary>
public static class Strings
{
    public const int LocalOffset = 1000000;
    public const string currentLng = "ko";

    public static readonly OrderedMap<int, string> dataMap = new();
    public static readonly OrderedMap<int, string> colorMap = new();
    public static bool loadedLocal;
    public static bool loaded;

    public static void load(LocalStringSetting localData)
    {
        if (loadedLocal) return;
        foreach (var entry in localData.kr) dataMap[entry.key + LocalOffset] = entry.value;
        loadedLocal = true;
    }

    public static void load(FieldMap? data)
    {
        if (loaded || data == null) return;
        for (int row = 0; row < data.rowCount; row++)
        {
            int no = data.getInt(row, "no", 0);
            if (dataMap.ContainsKey(no))
            {
                Log.Error($"string key overlap id: {no.ToString(CultureInfo.InvariantCulture)}");
                continue;
            }
            dataMap.Add(no, data.getStr(row, "text_kr").Replace("\\n", "\n", StringComparison.Ordinal));
            colorMap.Add(no, data.getStr(row, "default_text_color"));
        }
        loaded = true;
    }

    // Tests start from an empty table; the game never empties it.
    internal static void ResetForTests()
    {
        dataMap.Clear();
        colorMap.Clear();
        loaded = loadedLocal = false;
    }

    public static string get(int id)
    {
        if (dataMap.TryGetValue(id, out var text)) return text;
        Log.Error($"strings get exception id: {id.ToString(CultureInfo.InvariantCulture)}");
        return "";
    }

    public static string getLocal(int id) => get(id + LocalOffset);

    /// <summary>
    /// A text with its {0}, {1}... filled in, numbers written the same on every machine, and each particle pair after
    /// a filled word ("{0}을(를)") narrowed to the one that fits it.
    /// </summary>
    public static string Format(int id, params object?[] args) => Fill(get(id), args);

    /// <summary>As <see cref="Format"/>, for a text already in hand.</summary>
    public static string Fill(string text, params object?[] args) =>
        Particles.Resolve(string.Format(CultureInfo.InvariantCulture, text, args));

    public static string getColor(int id)
    {
        if (colorMap.TryGetValue(id, out var color)) return color;
        Log.Error($"strings color get exception id: {id.ToString(CultureInfo.InvariantCulture)}");
        return "";
    }
}

/// <summary>The built-in texts that ship with the application (only the Korean list is loaded) and the credits roll.</summary>
public sealed class LocalStringSetting
{
    public List<LocalStringData> kr = new();
    public List<LocalStringData> en = new();
    public InfoCreator creator = new();
}

public sealed class LocalStringData
{
    public int key;
    public string value = "";
}
