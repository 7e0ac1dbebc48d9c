using System.Numerics;
using Tovrin.Platform.UI;

namespace Tovrin.Platform.Text;

// Focus and the keyboard. Events reach the box through the text input system, before the frame's updates.
public partial class TextBox
{
    const float BlinkPeriod = 1f;
    double blinkStart;

    protected internal override void OnEnable() => TextInputSystem.For(Engine).Add(this);

    protected internal override void OnDisable()
    {
        Blur();
        TextInputSystem.For(Engine).Remove(this);
    }

    /// <summary>The text input system has already focused the box and placed the caret; this keeps the touch from passing on.</summary>
    public void OnPointerDown(PointerEvent e) { }

    public void Focus()
    {
        if (IsFocused || !Interactable) return;
        TextInputFocus.Current?.Blur();
        ResetBlink();
        TextInputFocus.Set(this, PixelBounds);
    }

    /// <summary>Gives up the keyboard; a syllable still being composed is committed, as the input method would.</summary>
    public void Blur()
    {
        if (!IsFocused) return;
        string pending = Composition;
        Composition = "";
        Insert(pending);
        TextInputFocus.Set(null, PixelBounds);
    }

    /// <summary>Places the caret at a point in window pixels.</summary>
    public void PlaceCaretAt(Vector2 pixel)
    {
        if (!Matrix3x2.Invert(PixelMatrix, out var inv)) return;
        var local = Vector2.Transform(pixel, inv) - BoxOrigin - new Vector2(Padding - scroll, 0);
        Refresh();
        int charIndex = Block.Layout.IndexAt(local);
        CaretIndex = StringIndexOf(DisplayText(), charIndex);
    }

    /// <summary>One event of the frame, while the box has the keyboard.</summary>
    internal void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.TextEditing:
                Composition = Clean(e.Text ?? "");
                ResetBlink();
                break;
            case InputKind.TextInput:
                Composition = "";
                Insert(e.Text);
                break;
            case InputKind.KeyDown:
                Key(e);
                break;
        }
    }

    void Key(in InputEvent e)
    {
        // While a syllable is being composed the input method owns the editing keys.
        if (Composition.Length > 0 && e.Key is not Platform.Key.Enter and not Platform.Key.Paste) return;
        switch (e.Key)
        {
            case Platform.Key.Backspace: Backspace(); break;
            case Platform.Key.Delete: DeleteForward(); break;
            case Platform.Key.Left: MoveCaret(-1); break;
            case Platform.Key.Right: MoveCaret(1); break;
            case Platform.Key.Home: CaretIndex = 0; break;
            case Platform.Key.End: CaretIndex = text.Length; break;
            case Platform.Key.Paste: Insert(e.Text); break;
            case Platform.Key.Enter:
                if (Composition.Length > 0) { string pending = Composition; Composition = ""; Insert(pending); }
                Submit();
                break;
        }
    }

    void ResetBlink() => blinkStart = Time.RealSinceStart;

    bool CaretShown => IsFocused && (Time.RealSinceStart - blinkStart) % BlinkPeriod < BlinkPeriod / 2;
}
