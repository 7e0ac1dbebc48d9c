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
}
