using System.Text;

namespace Tovrin.Platform.Storage;

/// <summary>
/// A folder the game may read and write, addressed by relative paths only: a path that is absolute, names a drive
/// or climbs out with ".." is refused, so no name from a document or the network can reach outside the folder.
/// The host chooses the root (the per-user data folder, the cache folder, a test's temporary folder).
/// </summary>
public sealed class DataFolder
{
    static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    public DataFolder(string root)
    {
        // "dir/" and "dir" are the same folder; a kept separator would make every path inside seem to leave it.
        Root = RootOf(root);
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder's full path as <see cref="Root"/> gives it, before it is made.</summary>
    public static string RootOf(string root) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public string Root { get; }

    /// <summary>The full path of <paramref name="relative"/> inside the folder; throws when it would leave it.</summary>
    public string Resolve(string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || relative.Contains('\0'))
            throw new UnsafePathException(relative, "is empty");
        var normal = relative.Replace('\\', '/');
        if (normal.StartsWith('/') || Path.IsPathRooted(relative) || normal.Contains(':'))
            throw new UnsafePathException(relative, "is not relative");
        foreach (var part in normal.Split('/'))
            if (part == "..") throw new UnsafePathException(relative, "climbs out of the folder");
        var full = Path.GetFullPath(Path.Combine(Root, normal));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && full != Root)
            throw new UnsafePathException(relative, "leaves the folder");
        return full;
    }

    /// <summary>A folder below this one, with the same rules.</summary>
    public DataFolder Sub(string relative) => new(Resolve(relative));

    public bool Exists(string relative) => File.Exists(Resolve(relative));
    public bool DirectoryExists(string relative) => Directory.Exists(Resolve(relative));

    public byte[] ReadBytes(string relative) => File.ReadAllBytes(Resolve(relative));
    public string ReadText(string relative) => File.ReadAllText(Resolve(relative), Encoding.UTF8);

    /// <summary>Writes whole or not at all: a temporary file, flushed to disk, renamed over the old one.</summary>
    public void WriteBytes(string relative, ReadOnlySpan<byte> bytes) => AtomicFile.Write(Resolve(relative), bytes);

    /// <summary>UTF-8 without a byte-order mark, written as <see cref="WriteBytes"/> does.</summary>
    public void WriteText(string relative, string text) => WriteBytes(relative, Utf8NoMark.GetBytes(text));

    public Stream OpenRead(string relative) => new FileStream(Resolve(relative), FileMode.Open, FileAccess.Read, FileShare.Read);

    public void Delete(string relative)
    {
        var full = Resolve(relative);
        if (File.Exists(full)) File.Delete(full);
    }

    /// <summary>Files under <paramref name="relativeDir"/> ("" for the whole folder), as relative paths with '/'.</summary>
    public IReadOnlyList<string> ListFiles(string relativeDir = "", bool recursive = true)
    {
        var dir = relativeDir.Length == 0 ? Root : Resolve(relativeDir);
        if (!Directory.Exists(dir)) return [];
        var option = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        return Directory.GetFiles(dir, "*", option)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}

public sealed class UnsafePathException(string path, string why) : IOException($"the path \"{path}\" {why}");
