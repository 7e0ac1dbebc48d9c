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
        Assert.Equal(new Options(data, seed, smoke), o);
    }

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
        Assert.Null(Options.Parse(["--what"], Options.ProgramName(processPath), out var error));
        Assert.EndsWith($"; usage: {name} [--data DIR] [--seed N] [--smoke] [--bench] [--bench-login] [--click-check FILE]", error);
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
                Assert.Contains("다른 Tovrin 게임이 쓰고 있습니다", second.problem);
            }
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
            var line = new string('x', 1000);
            using (var sink = new FileLogSink(path))
                for (int i = 0; i < 2600; i++) sink.Write(LogLevel.Info, line);
            Assert.True(new FileInfo(path + ".1").Length >= FileLogSink.MaxBytes);
            Assert.True(new FileInfo(path).Length < FileLogSink.MaxBytes);
            Assert.Equal(2, Directory.GetFiles(root).Length);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    // The window and the services start beside the folder's check: what they log before the file opens is kept.
    [Fact]
    public void Lines_logged_before_the_file_opens_reach_it_in_order_with_their_own_times()
    {
        var root = Tovrin.Headless.ScratchFolders.Make("temp");
        var path = Path.Combine(root, "log.txt");
        try
        {
            var held = new HeldLog();
            held.Write(LogLevel.Info, "renderer: early");
            held.Write(LogLevel.Warning, "sound: early");
            Thread.Sleep(30);
            using (var sink = new FileLogSink(path))
            {
                sink.Write(LogLevel.Info, "start: data");
                held.Open(sink);
                held.Write(LogLevel.Info, "scene: later");
                held.Close();
                held.Write(LogLevel.Info, "after the close");
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal(["start: data", "renderer: early", "sound: early", "scene: later"], lines.Select(l => l[(l.IndexOf(' ', 11) + 1)..]).Select(l => l[(l.IndexOf(' ') + 1)..]));
            Assert.Contains(" Warning sound: early", lines[2]);
            // The held lines keep the time they were written, before the file's first line.
            Assert.True(string.CompareOrdinal(lines[1][..23], lines[0][..23]) < 0, string.Join("\n", lines));
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
