/*
 * Covers what the game does before it plays: reading the command line, claiming the data folder
 * and starting the log. Options.Parse gives either options or null with an error text.
 * DataFolderCheck.Open gives a folder, a hold and a problem, and the hold keeps others out until
 * it is disposed. HeldLog keeps its lines until Open hands it a FileLogSink, then passes later
 * ones straight on until Close. Tests that touch the disk work in a scratch folder and delete it
 * in a finally block.
 */
using Tovrin.Desktop.Host;
using Tovrin.Desktop.Startup;
using Tovrin.Platform;

namespace Tovrin.Tests.Desktop;

public class StartupTests
{
    [Theory]
    [InlineData(new string[0], null, null, false)]
    [InlineData(new[] { "--data", "/d", "--seed", "42", "--smoke" }, "/d", 42ul, true)]
    public void The_command_line_is_read(string[] args, string? data, ulong? seed, bool smoke)
    {
        var o = Options.Parse(args, out var error);
        Assert.Null(error);
        // Options compares by value, so a switch absent from the line must also be left at its
        // default.
        Assert.Equal(new Options(data, seed, smoke), o);
    }

    /// <summary>
    /// The seed is unsigned, so -1 fails as surely as 12x does; --data stands without its value,
    /// and --what is no known option.
    /// </summary>
    [Theory]
    [InlineData("--seed", "-1")]
    [InlineData("--seed", "12x")]
    [InlineData("--data")]
    [InlineData("--what")]
    public void A_line_it_cannot_read_is_refused_with_a_reason(params string[] args)
    {
        Assert.Null(Options.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    // The archive's launcher, a renamed copy, and the runtime's host running the game's assembly.
    [Theory]
    [InlineData("/opt/games/tovrin/Tovrin", "Tovrin")]
    [InlineData("/mnt/c/Games/Tovrin.exe", "Tovrin")]
    [InlineData("/home/me/bin/my-rpg", "my-rpg")]
    [InlineData("/usr/share/dotnet/dotnet", "Tovrin")]
    [InlineData(null, "Tovrin")]
    public void The_usage_names_the_program_as_it_was_started(string? processPath, string name)
    {
        // The unknown switch is there only to provoke an error, whose tail carries the usage. The
        // name is the path's last part without .exe; a path ending in dotnet, or none at all,
        // falls back to Tovrin.
        Assert.Null(Options.Parse(["--what"], Options.ProgramName(processPath), out var error));
        Assert.EndsWith($"; usage: {name} [--data DIR] [--seed N]", error);
    }

    // A player asking for help reads the options that are theirs; the developers' switches still work but stay out of it.
    [Fact]
    public void Help_lists_the_players_options_and_the_developers_switches_still_work()
    {
        Assert.True(Options.Parse(["--help"], out _)!.Help);
        Assert.True(Options.Parse(["-h"], out _)!.Help);
        string help = Options.HelpText("Tovrin");
        Assert.StartsWith("usage: Tovrin [--data DIR] [--seed N]", help);
        // The two leading spaces match an option's own entry in the list; in the usage line a
        // bracket stands before it instead.
        Assert.All(new[] { "--data DIR", "--seed N", "--help" }, o => Assert.Contains("  " + o, help));
        Assert.DoesNotContain("--bench", help);
        Assert.DoesNotContain("--smoke", help);
        Assert.Equal(new Options(null, null, true, true, true), Options.Parse(["--smoke", "--bench", "--bench-login"], out _));
    }

    [Fact]
    public void A_second_game_cannot_take_the_same_data_folder()
    {
        var root = Tovrin.Headless.ScratchFolders.Make("temp");
        try
        {
            var (folder, hold, problem) = DataFolderCheck.Open(root);
            Assert.NotNull(folder);
            Assert.Null(problem);
            using (hold)
            {
                var second = DataFolderCheck.Open(root);
                Assert.Null(second.folder);
                // The Korean says that another Tovrin game is using it, so this refusal must come
                // from the hold and not from some other failure to open.
                Assert.Contains("다른 Tovrin 게임이 쓰고 있습니다", second.problem);
            }
            // Opening again after the using block shows that disposing the hold frees the folder.
            var (_, again, _) = DataFolderCheck.Open(root);
            Assert.NotNull(again);
            again!.Dispose();
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void A_data_folder_named_with_a_closing_slash_opens_as_the_same_folder()
    {
        var root = Tovrin.Headless.ScratchFolders.Make("temp");
        try
        {
            var (folder, hold, problem) = DataFolderCheck.Open(root + "/");
            using (hold)
            {
                Assert.Null(problem);
                // GetFullPath keeps a closing separator, so equality here means that Open dropped
                // it.
                Assert.Equal(Path.GetFullPath(root), folder!.Root);
                folder.WriteText("a.txt", "x");
                Assert.True(File.Exists(Path.Combine(root, "a.txt")));
            }
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void The_log_file_moves_aside_when_full_and_keeps_only_one_old_file()
    {
        var root = Tovrin.Headless.ScratchFolders.Make("temp");
        var path = Path.Combine(root, "log.txt");
        try
        {
            // 2600 lines of 1000 characters make at least 2.6 million bytes before stamps, enough
            // to pass MaxBytes and force a move.
            var line = new string('x', 1000);
            using (var sink = new FileLogSink(path))
                for (int i = 0; i < 2600; i++) sink.Write(LogLevel.Info, line);
            // The old file has reached MaxBytes, so the move waits until the limit is met and does
            // not come early.
            Assert.True(new FileInfo(path + ".1").Length >= FileLogSink.MaxBytes);
            Assert.True(new FileInfo(path).Length < FileLogSink.MaxBytes);
            Assert.Equal(2, Directory.GetFiles(root).Length);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    // The window and the services start beside the folder's check: what they log before the file opens is kept, after
    // the start's own line and in the order it happened, and a line written once the file is open follows them.
    [Fact]
    public void Lines_logged_before_the_file_opens_reach_it_in_time_order_with_their_own_times()
    {
        var root = Tovrin.Headless.ScratchFolders.Make("temp");
        var path = Path.Combine(root, "log.txt");
        try
        {
            var held = new HeldLog();
            held.Write(LogLevel.Info, "start: data");
            held.Write(LogLevel.Info, "renderer: early");
            held.Write(LogLevel.Warning, "sound: early");
            // Stamps resolve to a millisecond, so this gap is what lets the strict comparison of
            // the last two lines hold.
            Thread.Sleep(30);
            using (var sink = new FileLogSink(path))
            {
                held.Open(sink);
                held.Write(LogLevel.Info, "scene: later");
                held.Close();
                // Absent from the lines expected below: a write after Close must neither reach the
                // file nor throw.
                held.Write(LogLevel.Info, "after the close");
            }
            var lines = File.ReadAllLines(path);
            // The first cut skips the space inside the stamp by searching from index 11, and so
            // removes date and time; the second removes the level. "yyyy-MM-dd HH:mm:ss.fff Info
            // start: data" becomes "Info start: data", then "start: data".
            Assert.Equal(["start: data", "renderer: early", "sound: early", "scene: later"], lines.Select(l => l[(l.IndexOf(' ', 11) + 1)..]).Select(l => l[(l.IndexOf(' ') + 1)..]));
            Assert.Contains(" Warning sound: early", lines[2]);
            AssertInTimeOrder(lines);
            // The held lines keep the time they were written, before the file opened.
            Assert.True(string.CompareOrdinal(lines[2][..23], lines[3][..23]) < 0, string.Join("\n", lines));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    /// <summary>Each line's stamp ("yyyy-MM-dd HH:mm:ss.fff") is no earlier than the one before it.</summary>
    internal static void AssertInTimeOrder(IReadOnlyList<string> lines)
    {
        // The stamp is 23 characters of fixed width, largest unit first, so ordinal order is time
        // order. Equal stamps pass, as two lines can share a millisecond; a line shorter than the
        // stamp would throw.
        for (int i = 1; i < lines.Count; i++)
            Assert.True(string.CompareOrdinal(lines[i - 1][..23], lines[i][..23]) <= 0, $"line {i + 1} is earlier than the one before it:\n{lines[i - 1]}\n{lines[i]}");
    }
}
