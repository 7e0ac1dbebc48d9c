using System.Security.Cryptography;
using Tovrin.Platform;
using Tovrin.Platform.Storage;

namespace Tovrin.Game.UI;

/// <summary>
/// What the game makes for itself in code before the login screen (the title's and the kit's pictures, the title
/// music), kept in the cache folder for the next start, which then reads in a moment what took seconds of work. An
/// entry is taken only when this very build of the game and the platform wrote it from the same source; otherwise,
/// or when it does not read whole, the thing is made again and its entry written anew.
/// </summary>
public static class BuildCache
{
    public const string FolderName = "made";
    const int Magic = 0x31435654; // "TVC1"
    const int HashBytes = 32;
    static readonly byte[] Build = BuildStamp();

    /// <summary>Where entries are kept; with none (the default) everything is made each time and nothing is written.</summary>
    public static DataFolder? Store { get; set; }

    /// <summary>
    /// The entry <paramref name="name"/> read back by <paramref name="read"/>, or, failing that, what
    /// <paramref name="make"/> makes, written by <paramref name="write"/> for next time (a null is made again next time).
    /// </summary>
    public static T? GetOrMake<T>(string name, ReadOnlySpan<byte> source, Func<T?> make, Action<T, BinaryWriter> write, Func<BinaryReader, T> read)
        where T : class
    {
        var store = Store;
        byte[] sourceHash = SHA256.HashData(source);
        if (store != null && Read(store, name, sourceHash, read) is { } kept) return kept;
        var made = make();
        if (store != null && made != null) Write(store, name, sourceHash, made, write);
        return made;
    }

    static T? Read<T>(DataFolder store, string name, byte[] sourceHash, Func<BinaryReader, T> read) where T : class
    {
        string path = FolderName + "/" + name;
        try
        {
            if (!store.Exists(path)) return null;
            using var r = new BinaryReader(new MemoryStream(store.ReadBytes(path)));
            if (r.ReadInt32() != Magic || !r.ReadBytes(HashBytes).AsSpan().SequenceEqual(Build)
                || !r.ReadBytes(HashBytes).AsSpan().SequenceEqual(sourceHash))
                return null;
            long length = r.ReadInt64();
            if (length != r.BaseStream.Length - r.BaseStream.Position) return null;
            var value = read(r);
            return r.BaseStream.Position == r.BaseStream.Length ? value : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"made {name}: the kept copy does not read ({e.Message}); made again");
            return null;
        }
    }

    static void Write<T>(DataFolder store, string name, byte[] sourceHash, T value, Action<T, BinaryWriter> write)
    {
        var payload = new MemoryStream();
        using (var w = new BinaryWriter(payload, System.Text.Encoding.UTF8, leaveOpen: true)) write(value, w);
        var all = new MemoryStream((int)payload.Length + 2 * HashBytes + 12);
        using (var w = new BinaryWriter(all, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Build);
            w.Write(sourceHash);
            w.Write(payload.Length);
            w.Write(payload.GetBuffer(), 0, (int)payload.Length);
        }
        try { store.WriteBytes(FolderName + "/" + name, all.GetBuffer().AsSpan(0, (int)all.Length)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"made {name}: not kept for the next start ({e.Message})");
        }
    }

    // The builds of the two assemblies whose code paints and renders: a change to either makes every entry stale.
    static byte[] BuildStamp()
    {
        var stamp = new byte[HashBytes];
        typeof(BuildCache).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(stamp);
        typeof(DataFolder).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(stamp.AsSpan(16));
        return stamp;
    }
}
