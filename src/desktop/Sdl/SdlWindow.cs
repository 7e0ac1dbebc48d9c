using SDL;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using static SDL.SDL3;

namespace Tovrin.Desktop.Sdl;

/// <summary>The game's one window and its renderer: OpenGL where the machine has it, else SDL's software renderer.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    public const int StartWidth = 1280, StartHeight = 720;
    const int MinWidth = 480, MinHeight = 270;
    public const string Title = "토브린 Tovrin";
    static readonly string[] RendererChoices = ["opengl", "software"];

    // On X11, SDL's XInput2 path reports a press let go within a frame (a plain click, a touchpad's tap) as two presses
    // and two releases. The core X events carry everything the game reads (the left button, the wheel, the keys and
    // the input method's text) and give each press once, so the game asks for them; SDL lets the same-named
    // environment variable override this.
    const string X11XInput2Hint = "SDL_VIDEO_X11_XINPUT2";

    SdlWindow(SDL_Window* window, SDL_Renderer* renderer, string rendererName, bool vsync)
    {
        Window = window; Renderer = renderer; RendererName = rendererName; VSync = vsync;
    }

    public SDL_Window* Window { get; }
    public SDL_Renderer* Renderer { get; }
    public string RendererName { get; }
    public bool VSync { get; }

    public bool Minimized => (SDL_GetWindowFlags(Window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Show() => SDL_ShowWindow(Window);

    /// <summary>Asks the window manager to minimise the window (one may not be there to do it).</summary>
    public void Minimize() => SDL_MinimizeWindow(Window);

    /// <summary>Asks the window manager to bring a minimised window back.</summary>
    public void Restore() => SDL_RestoreWindow(Window);

    /// <summary>Waits for the screen's refresh at each present, or not; <see cref="VSync"/> keeps what the window opened with.</summary>
    public void SetVSync(bool on) => SDL_SetRenderVSync(Renderer, on ? 1 : 0);

    /// <summary>Starts SDL video; false when there is no display to open a window on.</summary>
    public static bool InitVideo()
    {
        if (VideoDriver.Choice(Environment.GetEnvironmentVariable, File.Exists) is { } driver) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        SDL_SetHint(X11XInput2Hint, "0");
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// The window, or null with <paramref name="problem"/> when neither renderer starts; a <paramref name="hidden"/>
    /// one waits for <see cref="Show"/>.
    /// </summary>
    public static SdlWindow? Open(out string? problem, bool hidden = false)
    {
        problem = null;
        var window = SDL_CreateWindow(Title, StartWidth, StartHeight,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0));
        if (window == null) { problem = $"the window could not be opened: {SDL_GetError()}"; return null; }
        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        foreach (var name in RendererChoices)
        {
            var renderer = SDL_CreateRenderer(window, name);
            if (renderer == null)
            {
                Log.Warning($"renderer {name} did not start: {SDL_GetError()}");
                continue;
            }
            bool vsync = SDL_SetRenderVSync(renderer, 1);
            Log.Info($"renderer: {SDL_GetRendererName(renderer)}, vsync {(vsync ? "on" : "off")}, video {SDL_GetCurrentVideoDriver()}");
            return new SdlWindow(window, renderer, name, vsync);
        }
        problem = $"no renderer could start: {SDL_GetError()}";
        SDL_DestroyWindow(window);
        return null;
    }

    /// <summary>The drawable size in pixels, and how many pixels one window point holds (for mouse positions).</summary>
    public (int width, int height, float density) PixelSize()
    {
        int pw, ph, w, h;
        SDL_GetWindowSizeInPixels(Window, &pw, &ph);
        SDL_GetWindowSize(Window, &w, &h);
        return (pw, ph, w > 0 ? (float)pw / w : 1f);
    }

    /// <summary>Starts or stops text input; <paramref name="box"/> (window pixels) is where the input method shows.</summary>
    public void SetTextInput(bool on, PixelRect box)
    {
        if (!on) { SDL_StopTextInput(Window); return; }
        float density = PixelSize().density;
        var area = new SDL_Rect { x = (int)(box.X / density), y = (int)(box.Y / density), w = (int)(box.Width / density), h = (int)(box.Height / density) };
        if (!box.IsNone) SDL_SetTextInputArea(Window, &area, 0);
        SDL_StartTextInput(Window);
    }

    public void SetTextInput(bool on) => SetTextInput(on, PixelRect.None);

    public void Dispose()
    {
        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(Window);
    }
}
