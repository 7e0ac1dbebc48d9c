/*
 * Opens a scratch data folder twice, so that the second attempt yields a real refusal text, and
 * passes that text to Refusal.Open on a headless host. The dialog must stay up until OK or back is
 * pressed, then run the quit callback exactly once. The folder's entries are listed before and
 * after, since a refused start must leave nothing behind.
 */
using Tovrin.Desktop.Startup;
using Tovrin.Game.Startup;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Platform.Storage;

namespace Tovrin.Tests.Desktop;

// A game that cannot take its data folder says why in its window, not only on a terminal the player may not have,
// and ends however the player dismisses it.
public sealed class RefusalTests : IDisposable
{
    readonly string root = ScratchFolders.Make("temp");

    public void Dispose()
    {
        TestWorld.Reset();
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_held_by_another_game_is_refused_in_the_window_until_dismissed(bool byOk)
    {
        var (_, hold, _) = DataFolderCheck.Open(root);
        // The first hold has to outlive the second Open, because disposing it frees the folder.
        using var _hold = hold;
        var (folder, _, problem) = DataFolderCheck.Open(root);
        Assert.Null(folder);
        // Sorted, since the order of enumeration is not guaranteed.
        var before = Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order().ToArray();

        Prefs.Store = PreferenceStore.InMemory();
        using var host = new HeadlessHost();
        host.Driver.Probe = new UiProbe();
        int quits = 0;
        Refusal.Open(host.Engine, problem!, () => quits++);
        host.Step(10);
        Assert.True(StartupDialog.IsShown);
        Assert.Equal(problem, StartupDialog.Text);
        Assert.True(host.Driver.Exists(UiNames.Ok));
        Assert.Equal(0, quits);

        if (byOk) host.Driver.Click(UiNames.Ok);
        else host.Driver.PressBack();
        host.Step(5);
        Assert.Equal(1, quits);
        Assert.Equal(before, Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order().ToArray());
    }
}
