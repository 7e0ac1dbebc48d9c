namespace Tovrin.Game.Startup;

/// <summary>
/// What the start-up needs of the host besides the outside services (whose addresses and ids come with them): the
/// codec key, the device's cache folder for the downloads, the store page of the update prompts, and whether the
/// developers' controls show.
/// </summary>
public sealed record StartupSettings
{
    public string CodecKey { get; init; } = "";
    public string CacheRoot { get; init; } = "";
    public string StorePageUrl { get; init; } = "";
    public bool DevMode { get; init; }

    /// <summary>
    /// The codec key of the settings file: the data folder's copy when it has a valid one, else the file shipped
    /// beside the program, else the source tree's. Never logged.
    /// </summary>
    public static string ReadCodecKey(string dataRoot)
    {
        foreach (var path in SettingsFiles(dataRoot))
        {
            if (!File.Exists(path)) continue;
            var s = Tables.AppSettings.Load(path);
            if (s.HasCodecKey) return s.CodecKey!;
        }
        return "";
    }

    /// <summary>The developer switch of the first settings file that sets it (the data folder's copy first); off otherwise.</summary>
    public static bool ReadDevMode(string dataRoot)
    {
        foreach (var path in SettingsFiles(dataRoot))
            if (File.Exists(path) && Tables.AppSettings.Load(path).DevMode is { } on) return on;
        return false;
    }

    static IEnumerable<string> SettingsFiles(string dataRoot)
    {
        yield return Path.Combine(dataRoot, Tables.AppSettings.FileName);
        yield return Path.Combine(AppContext.BaseDirectory, Tables.AppSettings.FileName);
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tovrin.slnx")))
            {
                yield return Path.Combine(d.FullName, "content", "client", Tables.AppSettings.FileName);
                yield break;
            }
    }
}
