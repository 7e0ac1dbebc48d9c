/*
 * Turns a plain button into a two-state switch. A press runs flip, which changes the state and
 * then calls onChange, while code that only mirrors a stored value uses SetIsOnWithoutNotify.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>An on-off button: gold with a check while on, grey while off. Setting it from code raises nothing.</summary>
public sealed class SkinToggle : Component
{
    public Button btn = null!;
    public Label caption = null!;
    /// <summary>
    /// The bare caption, kept because the label's text is rebuilt with or without the check mark.
    /// </summary>
    public string word = "";
    public bool isOn;
    public Action<bool>? onChange;

    public static Node Template(out SkinToggle toggle, string word, string name)
    {
        var t = new SkinToggle { word = word };
        var n = Kit.Button(out t.btn, out t.caption, word, t.flip, ButtonKind.Grey, name);
        toggle = n.Add(t);
        // Gives the label, colour and isOn a matching start.
        t.SetIsOnWithoutNotify(false);
        return n;
    }

    public bool interactable
    {
        get => btn.Interactable;
        set => btn.Interactable = value;
    }

    public void SetIsOnWithoutNotify(bool on)
    {
        isOn = on;
        Kit.SetKind(btn, on ? ButtonKind.Gold : ButtonKind.Grey);
        caption.Text = on ? "✓ " + word : word;
    }

    void flip()
    {
        // The state changes first, so a handler reading isOn sees the value it is passed.
        SetIsOnWithoutNotify(!isOn);
        onChange?.Invoke(isOn);
    }
}
