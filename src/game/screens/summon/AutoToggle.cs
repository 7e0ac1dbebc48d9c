using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Summon;

/// <summary>The switch for automatic summoning: a button with a box that is ticked while it is on.</summary>
public sealed class AutoToggle : Component
{
    const float BoxSize = 56;

    public Button button = null!;
    public Node tick = null!;
    public bool isOn { get; private set; }

    public bool Interactable { get => button.Interactable; set => button.Interactable = value; }

    public void SetOn(bool on)
    {
        isOn = on;
        tick.SetActive(on);
        Kit.SetKind(button, on ? ButtonKind.Gold : ButtonKind.Blue);
    }

    public static Node Template(out AutoToggle toggle, string caption, Action onClick, string name)
    {
        var root = Kit.ButtonBase(out var button, ButtonKind.Blue, onClick, name);
        var row = Kit.Row(12,
            // A dark well that reads as an empty box, and a tick in it while on; a cell's grey back looked like a blank tile.
            Kit.Picture(KitSprites.Well, "Box").With(Kit.Text("✓", TextStyle.Button, HAlign.Center, "Tick").Fill().Hidden()).Size(BoxSize, BoxSize),
            Kit.Text(caption, TextStyle.Button, HAlign.Left, "LblAuto").Grow());
        row.Get<RowLayout>()!.Padding = new Padding(22, 22, 8, 14);
        root.AddChild(row.Fill());
        toggle = root.Add(new AutoToggle { button = button, tick = root.FindDeep("Tick")! });
        return root.Size(Kit.ButtonWidth, Kit.ButtonHeight);
    }
}
