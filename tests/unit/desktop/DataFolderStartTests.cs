using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Tovrin.Platform.Storage;

namespace Tovrin.Tests.Desktop;

// The real game started on a data folder it cannot use: one clear line on the console before any window opens, a
// failed exit, and every file of the folder as it was.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderStartTests : IDisposable
{
    readonly string root = Tovrin.Headless.ScratchFolders.Make("start");

    public void Dispose()
    {
        Process.Start("chattr", ["-i", root])?.WaitForExit();
        File.SetUnixFileMode(root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        SqliteConnection.ClearAllPools();
        Directory.Delete(root, recursive: true);
    }

    internal static string Game()
    {
        string dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Tovrin.slnx"))) dir = Path.GetDirectoryName(dir)!;
        return Path.Combine(dir, "src", "desktop", "bin", "Release", "net10.0", RuntimeInformation.RuntimeIdentifier, "Tovrin.dll");
    }

    /// <summary>Starts the game as ./play does and gives its exit code and its error stream.</summary>
    static (int code, string error) Start(string data)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { Game(), "--smoke", "--data", data }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string error = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000)) { p.Kill(); throw new TimeoutException("the game did not stop"); }
        return (p.ExitCode, error);
    }

    // The lock file is the running game's, locked while it runs: it is left out unless the game is refused.
    Dictionary<string, string> Files(bool withLock = false) => Directory.GetFiles(root, "*", SearchOption.AllDirectories)
        .Where(f => withLock || Path.GetFileName(f) != DataFolderLock.FileName)
        .ToDictionary(f => Path.GetRelativePath(root, f), f => Convert.ToHexString(File.ReadAllBytes(f)));

    // The line names the path; no Korean particle follows it, since a path is not read aloud alike by everyone.
    static void AssertOneLine(string error, string says, string path)
    {
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, $"one line, not: {error}");
        Assert.StartsWith("tovrin: ", lines[0]);
        Assert.Contains(says, lines[0]);
        int at = lines[0].IndexOf(path, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the line names {path}: {lines[0]}");
        string after = lines[0][(at + path.Length)..];
        Assert.True(after.Length == 0 || after[0] is ')' or ':', $"a particle or word straight after {path}: {lines[0]}");
    }

    [Theory]
    [InlineData("platform.db", "garbage")]
    [InlineData("server.db", "garbage")]
    [InlineData("server.db", "truncated")]
    public void ADamagedDatabaseIsNamedAndLeftAsItIs(string file, string harm)
    {
        string path = Path.Combine(root, "services", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (harm == "garbage") File.WriteAllBytes(path, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))]);
        else
        {
            using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                c.Open();
                using var cmd = c.CreateCommand();
                // In the journal mode the game's own stores use, whose open adds -wal and -shm files.
                cmd.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE saves(id INTEGER PRIMARY KEY, doc BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 400) INSERT INTO saves(doc) SELECT randomblob(600) FROM n;";
                cmd.ExecuteNonQuery();
            }
            using var f = new FileStream(path, FileMode.Open);
            f.SetLength(f.Length / 2);
        }
        var before = Files(withLock: true);
        var (code, error) = Start(root);
        Assert.NotEqual(0, code);
        AssertOneLine(error, "게임 기록 파일이 손상되어 열 수 없습니다", path);
        // Not a file more: no lock, no -wal or -shm beside the store.
        Assert.Equal(before, Files(withLock: true));
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderIsRefused()
    {
        File.WriteAllText(Path.Combine(root, PreferenceStore.FileName), "{\"version\":1,\"ints\":{},\"strings\":{\"kept\":\"yes\"}}");
        // The first game holds the folder as the game does: this process stands for it.
        using var first = DataFolderLock.Acquire(new DataFolder(root));
        var before = Files();
        var (code, error) = Start(root);
        Assert.NotEqual(0, code);
        AssertOneLine(error, "데이터 폴더를 다른 Tovrin 게임이 쓰고 있습니다", root);
        Assert.Equal(before, Files());
    }

    [Theory]
    [InlineData("read-only")]
    [InlineData("a file in the way")]
    public void AFolderThatCannotBeWrittenIsRefused(string kind)
    {
        string data = root;
        File.WriteAllText(Path.Combine(root, PreferenceStore.FileName), "{\"version\":1,\"ints\":{},\"strings\":{\"kept\":\"yes\"}}");
        if (kind == "read-only") MakeReadOnly(root);
        else data = Path.Combine(root, PreferenceStore.FileName, "data");
        var before = Files();
        var (code, error) = Start(data);
        Assert.NotEqual(0, code);
        AssertOneLine(error, "데이터 폴더에 쓸 수 없습니다", data);
        Assert.Equal(before, Files());
    }

    // Owner permissions stop everyone but the superuser; for the superuser the folder is made immutable as well.
    static void MakeReadOnly(string dir)
    {
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (Writable(dir)) Process.Start("chattr", ["+i", dir])?.WaitForExit();
        Assert.False(Writable(dir), "no way to make a read-only folder on this machine");
    }

    static bool Writable(string dir)
    {
        try { File.WriteAllText(Path.Combine(dir, ".probe"), ""); File.Delete(Path.Combine(dir, ".probe")); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
