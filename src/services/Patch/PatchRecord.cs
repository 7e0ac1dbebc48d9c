using System.Text.Json;

namespace Tovrin.Services.Patch;

/// <summary>
/// What the last finished download wrote: the published version it copied and each file's size and write time as
/// copied. Written last, inside the package folder, so a copy that was cut off or wiped has none and is fetched
/// again; a file changed or removed since then no longer matches.
/// </summary>
public sealed class PatchRecord
{
    public const string FileName = ".patch-record.json";

    public string Version { get; set; } = "";
    public Dictionary<string, PatchFile> Files { get; set; } = new(StringComparer.Ordinal);

    public static PatchRecord? Read(string path)
    {
        try { return File.Exists(path) ? JsonSerializer.Deserialize<PatchRecord>(File.ReadAllText(path)) : null; }
        catch (Exception e) when (e is JsonException or IOException) { return null; }
    }

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>Whether the local folder still holds exactly what the record says was copied.</summary>
    public bool MatchesLocal(string folder) => Files.All(f =>
    {
        var info = new FileInfo(Path.Combine(folder, f.Key));
        return info.Exists && info.Length == f.Value.Size && info.LastWriteTimeUtc.Ticks == f.Value.WriteTicks;
    });
}

/// <summary>A file as copied: its size and write time here, and the published hash when it came from a server.</summary>
public sealed record PatchFile(long Size, long WriteTicks, string Sha256 = "");
