using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tovrin.Game.Online;
using Tovrin.Platform.Storage;
using Tovrin.Services;

namespace Tovrin.Tools.Kill;

/// <summary>
/// What the stores of a data folder say was saved, read without changing them: the local copy in the preference
/// store (replaced whole on every save, so what reads is a completed save), the server's copy in its database, and
/// whether each database still opens whole.
/// </summary>
static class SaveRecords
{
    const string DataKeyEnd = "_player_data", TimeKeyEnd = "_player_data_time";
    const string ServerStore = "server.db";

    /// <summary>One account's local copy: the coded document and its save time.</summary>
    public sealed record LocalCopy(string User, string Coded, DateTime Time);

    /// <summary>The local copy of <paramref name="user"/> (of the one account there, when null); throws when the store does not read.</summary>
    public static LocalCopy? ReadLocal(string dataRoot, string? user = null)
    {
        string path = Path.Combine(dataRoot, PreferenceStore.FileName);
        if (!File.Exists(path)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var strings = doc.RootElement.GetProperty("strings");
        foreach (var p in strings.EnumerateObject())
        {
            if (!p.Name.EndsWith(TimeKeyEnd, StringComparison.Ordinal)) continue;
            string owner = p.Name[..^TimeKeyEnd.Length];
            if (user != null && owner != user) continue;
            if (!SaveTime.TryRead(p.Value.GetString() ?? "", out var t)) continue;
            string coded = strings.TryGetProperty(owner + DataKeyEnd, out var d) ? d.GetString() ?? "" : "";
            return new LocalCopy(owner, coded, t);
        }
        return null;
    }

    /// <summary>The local copy's save time, null when there is none yet; throws when the store does not read.</summary>
    public static DateTime? LocalCopyTime(string dataRoot) => ReadLocal(dataRoot)?.Time;

    /// <summary>As <see cref="LocalCopyTime"/>, or null while the store is between two whole states (it never is on disk).</summary>
    public static DateTime? TryLocalCopyTime(string dataRoot)
    {
        try { return LocalCopyTime(dataRoot); }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException) { return null; }
    }

    /// <summary>The coded save the local game server holds for <paramref name="user"/>, read with no write and no lock of its own.</summary>
    public static string? ReadServer(string dataRoot, string user)
    {
        string path = Path.Combine(dataRoot, LocalServices.FolderName, ServerStore);
        if (!File.Exists(path)) return null;
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        using var c = new SqliteConnection(cs);
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT data FROM saves WHERE user_id=$u";
        cmd.Parameters.AddWithValue("$u", user);
        return cmd.ExecuteScalar() as string;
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
