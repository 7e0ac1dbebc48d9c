using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>
/// Tells the host when a text box gains or loses the keyboard, so it can start or stop the system's text input
/// (and place the input method's window at the box, given in window pixels).
/// </summary>
public static class TextInputFocus
{
    public static event Action<bool, PixelRect>? Changed;

    /// <summary>The box that has the keyboard, if any.</summary>
    public static TextBox? Current { get; private set; }

    internal static void Set(TextBox? box, PixelRect rect)
    {
        if (box == Current) return;
        Current = box;
        Changed?.Invoke(box != null, rect);
    }
}
