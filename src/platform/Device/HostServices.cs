using Tovrin.Platform.Audio;
using Tovrin.Platform.Services;
using Tovrin.Platform.Storage;

namespace Tovrin.Platform.Device;

/// <summary>
/// What a host sets up before the game's first frame, in one call: the data folder (locked for this game), the
/// cache folder, the preference store, the application services, the main-thread queue and the mixer.
/// Disposing saves the preferences and frees the folder.
/// </summary>
public sealed class HostServices : IDisposable
{
    readonly DataFolderLock folderLock;
    readonly Action saveOnQuit;

    HostServices(DataFolderLock folderLock, PreferenceStore prefs, MainThreadQueue queue, Mixer mixer)
    {
        this.folderLock = folderLock;
        Prefs = prefs; Queue = queue; Mixer = mixer;
        saveOnQuit = prefs.Save;
        App.Quitting += saveOnQuit;
    }

    public PreferenceStore Prefs { get; }
    public MainThreadQueue Queue { get; }
    public Mixer Mixer { get; }

    /// <summary>Throws <see cref="DataFolderInUseException"/> when another game holds the folder.</summary>
    public static HostServices Install(Engine engine, string dataRoot, IAppServices app)
    {
        var data = new DataFolder(dataRoot);
        var folderLock = DataFolderLock.Acquire(data);
        try
        {
            App.Services = app;
            Folders.Data = data;
            Folders.Cache = new DataFolder(app.TemporaryCachePath);
            var prefs = new PreferenceStore(data);
            Storage.Prefs.Store = prefs;
            var queue = engine.GetSystem<MainThreadQueue>() ?? new MainThreadQueue();
            MainThreadQueue.Shared = queue;
            queue.Install(engine);
            var mixer = new Mixer();
            Mixer.Shared = mixer;
            mixer.Install(engine);
            return new HostServices(folderLock, prefs, queue, mixer);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        App.Quitting -= saveOnQuit;
        try { Prefs.Save(); }
        finally { folderLock.Dispose(); }
    }
}
