using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Storage;

namespace Tovrin.Tests.UI;

/// <summary>A headless game with the UI layers installed over an empty scene (or the kit gallery), a preference store and the driver.</summary>
public sealed class UiHost : IDisposable
{
    public const string EmptyScene = "ui-empty";
    readonly string prefsDir = Tovrin.Headless.ScratchFolders.New("ui");

    public UiHost(string scene = EmptyScene)
    {
        Directory.CreateDirectory(prefsDir);
        Prefs.Store = new PreferenceStore(new DataFolder(prefsDir));
        Host = new HeadlessHost();
        Host.Driver.Probe = new UiProbe();
        UiRoot.Install(Host.Engine);
        Host.Engine.Scenes.Register(EmptyScene, _ => { });
        KitGallery.Register(Host.Engine);
        Host.Engine.Scenes.LoadNow(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Driver Driver => Host.Driver;

    public void Step(int frames = 1) => Host.Step(frames);
    public void Seconds(float s) => Host.Step((int)MathF.Ceiling(s / HeadlessHost.DefaultDelta));

    /// <summary>Saves the frame as a picture when TOVRIN_LOOK names a folder (for looking at the kit by eye).</summary>
    public void Look(string name)
    {
        var dir = Environment.GetEnvironmentVariable("TOVRIN_LOOK");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        Host.SavePng(Path.Combine(dir, name + ".png"));
    }

    public void Dispose()
    {
        Host.Dispose();
        // Other tests find their own sprites by keys the kit also uses, and run without the hooks that point at
        // this host's popups.
        TestWorld.Reset();
        try { Directory.Delete(prefsDir, true); } catch (IOException) { }
    }
}
