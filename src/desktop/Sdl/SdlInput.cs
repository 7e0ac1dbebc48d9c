using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Tovrin.Platform;
using static SDL.SDL3;

namespace Tovrin.Desktop.Sdl;

/// <summary>
/// Turns SDL's events into the game's: the left button is the touch, the wheel scrolls, Escape is the back key,
/// Ctrl+V pastes the clipboard, and text input carries committed text and the composition in progress.
/// </summary>
sealed unsafe class SdlInput(InputState input)
{
    const byte LeftButton = 1;
    bool held;
    Vector2 lastPointer;

    /// <summary>Window points to drawable pixels (more than 1 on a high-density screen).</summary>
    public float Density { get; set; } = 1f;

    /// <summary>
    /// Takes every waiting window event, as a frame does first: the window's own (closing, a new size) go to the
    /// host's handlers, and the rest become the game's input.
    /// </summary>
    public void Pump(Action closed, Action resized)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    closed();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    resized();
                    break;
                default:
                    Handle(e);
                    break;
            }
        }
    }

    public void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == LeftButton:
                held = true;
                Pointer(InputKind.PointerDown, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == LeftButton && held:
                held = false;
                Pointer(InputKind.PointerUp, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer(InputKind.PointerMove, e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when held:
                // The button may come up in another window: end the touch here rather than leave it held for good.
                held = false;
                input.Push(new InputEvent(InputKind.PointerUp, lastPointer));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float dy = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                input.Push(new InputEvent(InputKind.Wheel, new Vector2(e.wheel.mouse_x, e.wheel.mouse_y) * Density, Wheel: dy));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                KeyDown(e.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var up = Map(e.key.key);
                if (up != Key.None) input.Push(new InputEvent(InputKind.KeyUp, Vector2.Zero, up));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = Utf8(e.text.text);
                if (text.Length > 0) input.Push(new InputEvent(InputKind.TextInput, Vector2.Zero, Text: text));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Push(new InputEvent(InputKind.TextEditing, Vector2.Zero, Text: Utf8(e.edit.text)));
                break;
        }
    }

    void KeyDown(in SDL_KeyboardEvent k)
    {
        bool ctrl = (k.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        var key = ctrl ? k.key switch
        {
            SDL_Keycode.SDLK_V => Key.Paste,
            SDL_Keycode.SDLK_C => Key.Copy,
            SDL_Keycode.SDLK_A => Key.SelectAll,
            _ => Map(k.key),
        } : Map(k.key);
        if (key == Key.None) return;
        // Held editing keys repeat as a typist expects; a held back key or Enter is one press.
        if (k.repeat && key is not (Key.Backspace or Key.Delete or Key.Left or Key.Right)) return;
        string? text = key == Key.Paste ? SDL_GetClipboardText() ?? "" : null;
        input.Push(new InputEvent(InputKind.KeyDown, Vector2.Zero, key, text));
    }

    static Key Map(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        _ => Key.None,
    };

    void Pointer(InputKind kind, float x, float y)
    {
        lastPointer = new Vector2(x * Density, y * Density);
        input.Push(new InputEvent(kind, lastPointer));
    }

    static string Utf8(byte* text) => text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
}
