namespace Tovrin.Platform.Storage;

/// <summary>The game's two folders, installed by the host: the per-user data folder and the download cache.</summary>
public static class Folders
{
    static DataFolder? data, cache;

    public static DataFolder Data
    {
        get => data ?? throw new InvalidOperationException("no data folder is installed");
        set => data = value;
    }

    public static DataFolder Cache
    {
        get => cache ?? throw new InvalidOperationException("no cache folder is installed");
        set => cache = value;
    }
}
