using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tovrin.Tests.Desktop;

// The real game's log after a short start on SDL's offscreen driver: the start's line first, then every line in the
// order of its time, though the window, the font and the services start on threads of their own.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed partial class LogFileTests : IDisposable
{
    readonly string data = Tovrin.Headless.ScratchFolders.Make("log");

    public void Dispose() => Tovrin.Headless.ScratchFolders.Remove(data);

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ")]
    private static partial Regex Stamped();

    [Fact]
    public async Task AStartsLogBeginsWithItsStartAndKeepsTimeOrder()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { DataFolderStartTests.Game(), "--smoke", "--data", data }) info.ArgumentList.Add(a);
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var p = Process.Start(info)!;
        var errors = p.StandardError.ReadToEndAsync();
        await p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(180_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the game did not stop"); }
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {await errors}");

        var lines = File.ReadAllLines(Path.Combine(data, "log.txt")).Where(l => Stamped().IsMatch(l)).ToList();
        Assert.True(lines.Count > 5, string.Join("\n", lines));
        Assert.EndsWith($" Info start: data {data}, smoke run", lines[0]);
        StartupTests.AssertInTimeOrder(lines);
    }
}
