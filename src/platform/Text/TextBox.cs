using System.Numerics;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Platform.Text;

/// <summary>
/// A one-line text input on the canvas: focus by touch, a blinking caret, editing keys, paste, a character limit and
/// Hangul composition. The syllable being composed shows underlined at the caret but is not part of <see cref="Text"/>
/// until the input method commits it; the validation hook and the change event see committed text only.
/// </summary>
public partial class TextBox : UiGraphic, IPointerDown
{
    string text = "";
    int caret;

    /// <summary>What is shown while the box is empty.</summary>
    public TextBlock Placeholder { get; } = new() { Color = new Color(1, 1, 1, 0.45f) };
    /// <summary>The layout of the typed text, which prints as typed, tags and all; its colour is the graphic's.</summary>
    public TextBlock Block { get; } = new() { Rich = false, Wrap = false, VAlign = VAlign.Middle };

    /// <summary>Room between the box's edge and the text, in canvas units.</summary>
    public float Padding { get; set; } = 10;
    /// <summary>The most characters (UTF-16 units) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Sees each piece of committed text before it goes in (typed, pasted) and returns the part to keep.
    /// Composition in progress never reaches it.
    /// </summary>
    public Func<string, string>? Validate { get; set; }

    /// <summary>Raised with the new text whenever the committed text changes by the player's hand or by <see cref="Text"/>.</summary>
    public event Action<string>? OnValueChanged;
    /// <summary>Raised with the text when Enter is pressed.</summary>
    public event Action<string>? OnSubmit;

    public string Text
    {
        get => text;
        set { if (SetTextWithoutNotify(value)) OnValueChanged?.Invoke(text); }
    }

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>; returns whether it changed.</summary>
    public bool SetTextWithoutNotify(string? value)
    {
        value = Clean(value ?? "");
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = TrimTo(value, CharacterLimit);
        caret = Math.Min(caret, value.Length);
        if (value == text) return false;
        text = value;
        caret = text.Length;
        return true;
    }

    /// <summary>The caret as an index into <see cref="Text"/>.</summary>
    public int CaretIndex { get => caret; set { caret = SnapToCodePoint(Math.Clamp(value, 0, text.Length)); ResetBlink(); } }
    /// <summary>The syllable the input method is composing, shown at the caret; empty when none.</summary>
    public string Composition { get; private set; } = "";
    public bool IsFocused => TextInputFocus.Current == this;

    public string PlaceholderText { get => Placeholder.Text; set => Placeholder.Text = value ?? ""; }

    Vector2 Size => Rect.Size;
    /// <summary>The box's bottom-left corner in the node's space.</summary>
    Vector2 BoxOrigin => Rect.LocalRect.Min;
    Matrix3x2 PixelMatrix => CanvasPixels.Of(Node);
    public PixelRect PixelBounds => CanvasPixels.Bounds(PixelMatrix, BoxOrigin, Size);

    // One line only: line breaks from a paste become spaces, other control characters go.
    static string Clean(string s)
    {
        if (!s.AsSpan().ContainsAnyInRange('\0', '\u001f') && !s.Contains('\u007f', StringComparison.Ordinal)) return s;
        var chars = new List<char>(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\r' && i + 1 < s.Length && s[i + 1] == '\n') continue;
            if (c is '\n' or '\r' or '\t') chars.Add(' ');
            else if (c >= ' ' && c != '\u007f') chars.Add(c);
        }
        return new string(chars.ToArray());
    }

    // Never cut a surrogate pair in two.
    static string TrimTo(string s, int length) =>
        length > 0 && length < s.Length && char.IsLowSurrogate(s[length]) ? s[..(length - 1)] : s[..Math.Min(length, s.Length)];

    int SnapToCodePoint(int i) => i > 0 && i < text.Length && char.IsLowSurrogate(text[i]) ? i - 1 : i;
}
