using Tovrin.Desktop.Glyphs;
using Tovrin.Desktop.Host;
using Tovrin.Desktop.Sdl;
using Tovrin.Game.Startup;
using Tovrin.Platform;
using Tovrin.Platform.Storage;
using static SDL.SDL3;

namespace Tovrin.Desktop.Startup;

/// <summary>
/// Says in the window why the game cannot start, for a player who sees no terminal, and waits for it to be closed.
/// Best effort: with no display or no font the line on the error stream is all there is.
/// </summary>
static class RefusalWindow
{
    public static void Show(string line)
    {
        if (GlyphSetup.InstallShared() != null || !SdlWindow.InitVideo()) return;
        try
        {
            using var window = SdlWindow.Open(out _);
            if (window == null) return;
            var clock = new HostClock();
            DeviceClock.Source = clock;
            using var host = new DesktopHost(window, clock);
            var engine = host.Start();
            Prefs.Store = PreferenceStore.InMemory();
            Refusal.Open(engine, line, host.RequestQuit);
            host.Run();
        }
        finally { SDL_Quit(); }
    }
}
