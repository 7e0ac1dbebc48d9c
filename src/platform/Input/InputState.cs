using System.Numerics;

namespace Tovrin.Platform;

public enum InputKind : byte { PointerDown, PointerUp, PointerMove, Wheel, KeyDown, KeyUp, TextInput, TextEditing }

/// <summary>Keys the game knows; the host maps its own codes to these.</summary>
public enum Key : byte { None, Escape, Enter, Backspace, Delete, Left, Right, Home, End, Tab, Space, Paste, Copy, SelectAll, Other }

/// <summary>
/// One thing the player did, in window pixels (y down). Text input carries committed text; text editing carries
/// the composition in progress (an unfinished Hangul syllable) or an empty string when it ends.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position, Key Key = Key.None, string? Text = null, float Wheel = 0);

/// <summary>The player's input of this frame. The mouse's left button is the one touch; Escape is the back key.</summary>
public sealed class InputState
{
    readonly List<InputEvent> queued = new();
    readonly List<InputEvent> frame = new();
    readonly HashSet<Key> held = new();
    int pressedBack;

    /// <summary>This frame's events, in the order they happened.</summary>
    public IReadOnlyList<InputEvent> Events => frame;
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    /// <summary>A touch began this frame, even if it also ended inside it.</summary>
    public bool PointerPressedThisFrame { get; private set; }
    /// <summary>A touch ended this frame, even if it also began inside it.</summary>
    public bool PointerReleasedThisFrame { get; private set; }
    /// <summary>
    /// How many touches have begun so far; the latest is the one held or just let go. Something opened by a tap (a
    /// tooltip) notes it and closes on a later touch's release: closing on the press would let the same tap on its
    /// icon reopen it, and the release of the opening tap itself must not count.
    /// </summary>
    public int TouchCount { get; private set; }
    public bool BackPressedThisFrame => pressedBack > 0;
    public bool IsHeld(Key k) => held.Contains(k);
    /// <summary>Anything at all this frame (idle timers listen to it).</summary>
    public bool AnyThisFrame => frame.Count > 0;

    /// <summary>Called by the host between frames.</summary>
    public void Push(InputEvent e)
    {
        lock (queued) queued.Add(e);
    }

    /// <summary>Moves queued events into this frame; the engine calls it as the frame begins.</summary>
    internal void BeginFrame()
    {
        frame.Clear();
        lock (queued) { frame.AddRange(queued); queued.Clear(); }
        PointerPressedThisFrame = PointerReleasedThisFrame = false;
        pressedBack = 0;
        foreach (var e in frame)
        {
            switch (e.Kind)
            {
                case InputKind.PointerDown: PointerHeld = true; PointerPressedThisFrame = true; TouchCount++; PointerPosition = e.Position; break;
                case InputKind.PointerUp: PointerHeld = false; PointerReleasedThisFrame = true; PointerPosition = e.Position; break;
                case InputKind.PointerMove: PointerPosition = e.Position; break;
                case InputKind.KeyDown: held.Add(e.Key); if (e.Key == Key.Escape) pressedBack++; break;
                case InputKind.KeyUp: held.Remove(e.Key); break;
            }
        }
    }

    internal void EndFrame() { }
}
