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

    public static string Packages
    {
        get
        {
            lock (gate)
            {
                if (packages != null) return packages;
                string dir = AppContext.BaseDirectory;
                while (dir.Length > 0 && !File.Exists(Path.Combine(dir, "Tovrin.slnx"))) dir = Path.GetDirectoryName(dir) ?? "";
                string output = Tovrin.Headless.ScratchFolders.New("packages");
                var problems = new Problems();
                new TablePacker(Path.Combine(dir, "content"), output).Pack(problems);
                new ArtPacker(Path.Combine(dir, "content"), output).Pack(problems);
                Assert.Empty(problems.Lines);
                return packages = output;
            }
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
