using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>Outlined text of a kind, which shrinks to fit its box (no font is committed, so sizes vary).</summary>
    public static Node Text(string text, TextStyle style = TextStyle.Body, HAlign align = HAlign.Center, string name = "Label") =>
        Text(out _, text, style, align, name);

    public static Node Text(out Label label, string text, TextStyle style = TextStyle.Body, HAlign align = HAlign.Center,
        string name = "Label")
    {
        var n = Box(name);
        label = n.Add(new Label { Text = text });
        Style(label, style, align);
        return n;
    }

    /// <summary>A text laid over a widget, covering it less an inset; it takes no touches, so presses reach the widget.</summary>
    public static Node Caption(out Label label, string text, TextStyle style, float inset = 8, HAlign align = HAlign.Center)
    {
        var n = Text(out label, text, style, align, "Caption");
        n.Fill(inset);
        return n;
    }

    /// <summary>Restyles a label, for a screen that switches a line between kinds (a good or a plain value).</summary>
    public static void Restyle(Label label, TextStyle style) => Style(label, style, label.HAlign);
}
