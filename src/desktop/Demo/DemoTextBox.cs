using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Desktop.Demo;

/// <summary>A canvas with one text box over the test scene, for trying typing, Hangul and paste in the real window.</summary>
static class DemoTextBox
{
    static readonly Vector2 BoxSize = new(720, 90), BoxCentre = new(960, 110);

    public static TextBox Add(Node root)
    {
        var canvas = root.AddChild(new Node("Canvas"));
        canvas.Add<Canvas>();
        var n = new Node("NameInput");
        var rect = n.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = BoxSize;
        rect.AnchoredPosition = BoxCentre;
        canvas.AddChild(n);
        var box = n.Add<TextBox>();
        box.PlaceholderText = "여기에 입력";
        box.Block.FontSize = box.Placeholder.FontSize = 44;
        box.OnSubmit += text => Log.Info($"demo: {text.Length} letters submitted");
        return box;
    }
}
