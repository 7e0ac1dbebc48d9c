namespace Tovrin.Desktop.Sdl;

/// <summary>
/// The video driver to ask SDL for. SDL tries Wayland before X11, and where no Wayland compositor can be reached (an X
/// session, a virtual screen, a session without a runtime folder) the Wayland library prints an error on the terminal
/// while that attempt fails, though the window then opens on X11 as it should. So Wayland is skipped where it cannot
/// answer; a driver the user names in SDL_VIDEO_DRIVER still wins, since SDL lets that variable override the hint.
/// </summary>
static class VideoDriver
{
    public const string X11 = "x11";

    /// <summary>The driver to ask for, or null to leave SDL its own order.</summary>
    public static string? Choice(Func<string, string?> environment, Func<string, bool> exists)
    {
        if (!OperatingSystem.IsLinux() || WaylandReachable(environment, exists)) return null;
        return X11;
    }

    // Where the Wayland library looks: a socket handed over by number, else WAYLAND_DISPLAY (a path, or a name in the
    // runtime folder; "wayland-0" when unset).
    static bool WaylandReachable(Func<string, string?> environment, Func<string, bool> exists)
    {
        if (!string.IsNullOrEmpty(environment("WAYLAND_SOCKET"))) return true;
        string display = environment("WAYLAND_DISPLAY") is { Length: > 0 } named ? named : "wayland-0";
        if (Path.IsPathRooted(display)) return exists(display);
        string? runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && Path.IsPathRooted(runtime) && exists(Path.Combine(runtime, display));
    }
}
