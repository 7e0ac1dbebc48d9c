using Tovrin.Headless;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tests.Online;

/// <summary>The shipped content packed once per process, and a fresh data folder per test, removed afterwards.</summary>
public sealed class GameFixture : IDisposable
{
    static string? packages;
    static readonly object gate = new();

    public GameFixture() => DataRoot = Tovrin.Headless.ScratchFolders.New("game");

    public string DataRoot { get; }

    /// <summary>
    /// A folder that processes sharing the tests between them pack the content into once: the first to need it packs
    /// while it holds the folder's lock, the others wait on the lock and then read what it packed.
    /// </summary>
    public const string SharedVariable = "TOVRIN_TEST_PACKAGES";

    public static string Packages
    {
        get
        {
            lock (gate)
            {
                if (packages != null) return packages;
                if (Environment.GetEnvironmentVariable(SharedVariable) is not { Length: > 0 } shared) return packages = Pack(ScratchFolders.New("packages"));
                Directory.CreateDirectory(shared);
                using var hold = Hold(Path.Combine(shared, ".lock"));
                string output = Path.Combine(shared, "packages"), done = Path.Combine(shared, ".packed");
                if (!File.Exists(done))
                {
                    if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
                    Pack(output);
                    File.WriteAllBytes(done, []);
                }
                return packages = output;
            }
        }
    }

    static string Pack(string output)
    {
        string dir = AppContext.BaseDirectory;
        while (dir.Length > 0 && !File.Exists(Path.Combine(dir, "Tovrin.slnx"))) dir = Path.GetDirectoryName(dir) ?? "";
        var problems = new Problems();
        new TablePacker(Path.Combine(dir, "content"), output).Pack(problems);
        new ArtPacker(Path.Combine(dir, "content"), output).Pack(problems);
        Assert.Empty(problems.Lines);
        return output;
    }

    // The lock file, held alone (another process holding it makes the open fail until it lets go).
    static FileStream Hold(string path)
    {
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(10)) { }
        }
    }

    public GameRun Start(Action<Tovrin.Services.LocalServices>? beforeStart = null) => GameRun.Start(DataRoot, Packages, beforeStart: beforeStart);

    /// <summary>
    /// What a whole login leaves in the process's static state, forgotten so that later test classes start clean:
    /// the manager records (the class table too, which the return to the login leaves), the texts, the client files.
    /// </summary>
    public static void ForgetLogin()
    {
        Tovrin.Game.State.Data.clearAll();
        // The game's leaderboard client would answer a later stand-in login over a server that is gone.
        Tovrin.Game.State.Data.Rank.server = null;
        Tovrin.Game.State.Data.Player.tableClass.Clear();
        Tovrin.Game.State.Data.Player.classBeforeLinkMap.Clear();
        Tovrin.Game.Tables.Strings.ResetForTests();
        Tovrin.Tests.Game.Tables.TableFixture.ClearClientFiles();
        Tovrin.Game.Online.ServerClock.Reset();
        // A run that ends mid-fight leaves its casts, buffs and effects (their nodes gone with the scene) registered.
        Tovrin.Game.Battle.BattleRegistries.reset();
    }

    public void Dispose()
    {
        ForgetLogin();
        if (Environment.GetEnvironmentVariable(ScratchFolders.KeepVariable) == null)
            try { Directory.Delete(DataRoot, true); } catch (IOException) { }
    }
}
