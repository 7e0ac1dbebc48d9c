using System.Text.Json;
using Tovrin.Game.Online;
using Tovrin.Platform.Storage;
using Tovrin.Services;

namespace Tovrin.Tools.Kill;

/// <summary>
/// What the stores of a data folder say was saved, read without changing them: the save time of the local copy in
/// the preference store (replaced whole on every save, so what reads is a completed save), and whether each
/// database still opens whole.
/// </summary>
static class SaveRecords
{
    const string TimeKeyEnd = "_player_data_time";

    /// <summary>The local copy's save time, null when there is none yet; throws when the store does not read.</summary>
    public static DateTime? LocalCopyTime(string dataRoot)
    {
        string path = Path.Combine(dataRoot, PreferenceStore.FileName);
        if (!File.Exists(path)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var p in doc.RootElement.GetProperty("strings").EnumerateObject())
            if (p.Name.EndsWith(TimeKeyEnd, StringComparison.Ordinal) && SaveTime.TryRead(p.Value.GetString() ?? "", out var t)) return t;
        return null;
    }

    /// <summary>As <see cref="LocalCopyTime"/>, or null while the store is between two whole states (it never is on disk).</summary>
    public static DateTime? TryLocalCopyTime(string dataRoot)
    {
        try { return LocalCopyTime(dataRoot); }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException) { return null; }
    }

    /// <summary>Every store of the folder that is damaged or set aside, with the reason; empty when all are whole.</summary>
    public static List<string> Damage(string dataRoot)
    {
        var found = new List<string>();
        foreach (var (path, why) in LocalServices.DamagedStores(dataRoot)) found.Add($"{path}: {why}");
        foreach (var f in Directory.GetFiles(dataRoot, "*" + PreferenceStore.SetAsideSuffix + "*")) found.Add($"{f}: set aside as unreadable");
        try { LocalCopyTime(dataRoot); }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException) { found.Add($"{PreferenceStore.FileName}: {e.Message}"); }
        return found;
    }
}
