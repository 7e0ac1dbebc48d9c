using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Data;

namespace Tovrin.Platform.Storage;

/// <summary>
/// Integers and texts by key, kept in one file of the data folder. Changes stay in memory until
/// <see cref="Save"/>, which replaces the file atomically. A file that cannot be read is set aside under a new
/// name (never overwritten) and the store starts empty, so a damaged save can still be recovered by hand.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";
    public const string SetAsideSuffix = ".unreadable";
    const int FormatVersion = 1;

    readonly DataFolder? folder;
    readonly OrderedMap<string, int> ints = new(StringComparer.Ordinal);
    readonly OrderedMap<string, string> strings = new(StringComparer.Ordinal);
    bool dirty;

    public PreferenceStore(DataFolder folder)
    {
        this.folder = folder;
        Load();
    }

    PreferenceStore() { }

    /// <summary>A store that lives in memory only, for a run that may not touch any data folder.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>Where the unreadable file was moved at start, or null.</summary>
    public string? SetAsidePath { get; private set; }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        strings.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        ints.Remove(key);
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key) => dirty |= ints.Remove(key) | strings.Remove(key);

    public void DeleteAll()
    {
        dirty |= ints.Count + strings.Count > 0;
        ints.Clear();
        strings.Clear();
    }

    /// <summary>Writes the store when it changed: the old file or the new one survives any crash, whole.</summary>
    public void Save()
    {
        if (!dirty || folder == null) return;
        folder.WriteBytes(FileName, Encode());
        dirty = false;
    }

    byte[] Encode()
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteStartObject("ints");
            foreach (var (k, v) in ints) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in strings) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    void Load()
    {
        if (folder == null || !folder.Exists(FileName)) return;
        try
        {
            var doc = JsonNode.Parse(Encoding.UTF8.GetString(folder.ReadBytes(FileName)));
            if (!doc.IsObject || doc["version"].AsInt() != FormatVersion || !doc["ints"].IsObject || !doc["strings"].IsObject)
                throw new JsonException("not a preference store");
            foreach (var (k, v) in doc["ints"].Members)
                ints[k] = v.Kind == JsonKind.Number && v.TryLong(out var n) && n is >= int.MinValue and <= int.MaxValue
                    ? (int)n : throw new JsonException($"{k} is not an integer");
            foreach (var (k, v) in doc["strings"].Members)
                strings[k] = v.Kind == JsonKind.String ? v.AsString() : throw new JsonException($"{k} is not a text");
        }
        catch (Exception e) when (e is JsonException or IOException or DecoderFallbackException)
        {
            ints.Clear();
            strings.Clear();
            SetAside(e);
        }
    }

    void SetAside(Exception why)
    {
        if (folder == null) return;
        var target = FileName + SetAsideSuffix;
        for (int n = 1; folder.Exists(target); n++) target = FileName + SetAsideSuffix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        File.Move(folder.Resolve(FileName), folder.Resolve(target));
        SetAsidePath = folder.Resolve(target);
        Log.Warning($"preferences could not be read ({why.Message}); set aside as {target}, starting empty");
    }
}
