/*
 * Follows one host through its life on a temporary data folder: a second install on the same
 * folder is refused, quitting writes the preferences, and disposing lets the folder be installed
 * on again.
 */
using Tovrin.Platform;
using Tovrin.Platform.Device;
using Tovrin.Platform.Storage;
using Tovrin.Tests.Platform.Storage;

namespace Tovrin.Tests.Platform.Device;

public class HostServicesTests
{
    [Fact]
    public void QuittingSavesPreferencesAndDisposingFreesTheFolder()
    {
        using var tmp = new TempFolder();
        using var cache = new TempFolder();
        var engine = new Engine();
        var host = HostServices.Install(engine, tmp.Folder.Root, new HeadlessAppServices { TemporaryCachePath = cache.Folder.Root });
        Assert.Throws<DataFolderInUseException>(() => HostServices.Install(engine, tmp.Folder.Root, new HeadlessAppServices()));

        Prefs.SetInt("tovrin_quality_index", 4);
        // Setting a value does not write the file; raising quit does, and a fresh store then reads
        // 4 from it.
        Assert.False(tmp.Folder.Exists(PreferenceStore.FileName));
        AppEvents.RaiseQuit();
        Assert.Equal(4, new PreferenceStore(tmp.Folder).GetInt("tovrin_quality_index"));
        Assert.Equal(cache.Folder.Root, Folders.Cache.Root);

        host.Dispose();
        // This install would throw like the second one above if disposing had left the folder
        // held.
        HostServices.Install(engine, tmp.Folder.Root, new HeadlessAppServices { TemporaryCachePath = cache.Folder.Root }).Dispose();
        engine.Shutdown();
    }
}
