namespace Tovrin.Platform.Text;

/// <summary>
/// Routes the frame's input to text boxes, in order and before the widget toolkit sees the touch: a touch on a box
/// gives it the keyboard and places its caret; a touch anywhere else takes the keyboard away (committing a syllable
/// still in composition), so a button pressed beside the box reads its whole text; keys and text go to the focused box.
/// </summary>
public sealed class TextInputSystem : IFrameSystem
{
    const int Order = -100;
    readonly Engine engine;
    readonly List<TextBox> boxes = new();

    TextInputSystem(Engine engine) => this.engine = engine;

    public static TextInputSystem For(Engine engine)
    {
        var system = engine.GetSystem<TextInputSystem>();
        if (system == null) engine.AddSystem(FramePhase.Input, Order, system = new TextInputSystem(engine));
        return system;
    }

    internal void Add(TextBox box) { if (!boxes.Contains(box)) boxes.Add(box); }
    internal void Remove(TextBox box) => boxes.Remove(box);

    public void Tick()
    {
        var events = engine.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputKind.PointerDown)
            {
                var hit = BoxAt(e.Position);
                if (hit == null) TextInputFocus.Current?.Blur();
                else { hit.Focus(); hit.PlaceCaretAt(e.Position); }
                continue;
            }
            var focused = TextInputFocus.Current;
            if (focused != null && boxes.Contains(focused)) focused.Handle(e);
        }
    }

    // The box a touch lands on, as the widget toolkit's hit test sees it: a covered box is not touched.
    TextBox? BoxAt(System.Numerics.Vector2 pixel)
    {
        var ui = UI.EventSystem.Current;
        if (ui == null) return null;
        for (var n = ui.Raycast(pixel); n != null; n = n.Parent)
        {
            var box = n.Get<TextBox>();
            if (box != null && boxes.Contains(box) && box.Interactable) return box;
        }
        return null;
    }
}
