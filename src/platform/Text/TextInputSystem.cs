namespace Tovrin.Platform.Text;

/// <summary>
/// Routes the frame's input to text boxes before anything else runs: a touch on a box gives it the keyboard and
/// places its caret, a touch elsewhere takes the keyboard away, and key and text events go to the focused box.
/// </summary>
public sealed class TextInputSystem : IFrameSystem
{
    // Before the widget toolkit's pointer routing, so a button pressed beside a box sees its committed text.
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
                var hit = HitAt(e.Position);
                if (hit == null) TextInputFocus.Current?.Blur();
                else { hit.Focus(); hit.PlaceCaretAt(e.Position); }
                continue;
            }
            var focused = TextInputFocus.Current;
            if (focused != null && boxes.Contains(focused)) focused.Handle(e);
        }
    }

    // Of boxes that overlap, the one enabled last wins.
    TextBox? HitAt(System.Numerics.Vector2 pixel)
    {
        for (int i = boxes.Count - 1; i >= 0; i--)
            if (boxes[i].Interactable && boxes[i].IsActiveAndEnabled && boxes[i].PixelBounds.Contains(pixel)) return boxes[i];
        return null;
    }
}
