using Tovrin.Game.Online;
using Tovrin.Headless;
using Tovrin.Services.Server;
using Xunit.Abstractions;

namespace Tovrin.Tests.Online;

// The server inflates an upload only up to a bound: the largest save an account makes must fit with room to grow.
[Collection("Config")]
public sealed class LargestSaveTests(ITestOutputHelper output) : WholeGameTests
{
    /// <summary>How much a save may still grow before the server's bound (more content, more records) refuses it.</summary>
    const int Room = 4;

    [Fact]
    public void AFarAdvancedAccountsSaveInflatesWellUnderTheServersBoundAndIsKept()
    {
        using var run = GameRun.Start(fx.DataRoot, GameFixture.Packages);
        run.EnterGame();
        Tovrin.Tools.Bench.AdvancedSave.Make();
        string coded = NetworkManager.savePlayerDataLocal(false);
        var key = run.Services.Settings.CodecKeyBytes();
        var json = CodedText.Decode(coded, key, SaveDocument.MaxJsonBytes);
        Assert.NotNull(json);
        output.WriteLine($"coded {coded.Length} characters, inflated {json!.Length} bytes, bound {SaveDocument.MaxJsonBytes}");
        Assert.True(json.Length * Room <= SaveDocument.MaxJsonBytes, $"{json.Length} bytes inflated");
        Assert.Null(SaveDocument.Refusal(coded, key, DateTimeOffset.UtcNow.AddYears(5)));
        run.Close();
    }
}
