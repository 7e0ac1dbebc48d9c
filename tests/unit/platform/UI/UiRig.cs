/*
 * Sets up a running engine with an empty scene and a canvas, and gives tests short ways to build
 * nodes and act as a user. Points are passed in canvas units and become window pixels when an
 * event is pushed. After a push the caller runs Frame so that widgets can respond; Click and Drag
 * do this themselves. The screen size is static, so the newest rig sets it for earlier ones too.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

/// <summary>An engine with one scene and a canvas on a 1920x1080 window, driven by pushed input events.</summary>
sealed class UiRig
{
    /// <summary>
    /// With a fixed step, tests count time in frames: 60 frames are one second.
    /// </summary>
    public const float Dt = 1 / 60f;

    public Engine Engine { get; }
    public Canvas Canvas { get; }
    public Node Root => Canvas.Node;

    public UiRig(int width = 1920, int height = 1080)
    {
        Screen.SetPixelSize(width, height);
        Engine = new Engine();
        // The scene has nothing to build; it is loaded at once because the next lines need its
        // root.
        Engine.Scenes.Register("ui", _ => { });
        Engine.Scenes.LoadNow("ui");
        var node = new Node("Canvas");
        Engine.Scenes.Root!.AddChild(node);
        Canvas = node.Add<Canvas>();
    }

    /// <summary>A node with an image, placed by its bottom-left corner in its parent's rectangle.</summary>
    public static Node Box(Node parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var n = new Node(name);
        var r = n.Add<UiRect>();
        // All at zero, so the anchored position is the bottom-left corner. Under a layout
        // component that places its children, x and y do not last.
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.SizeDelta = new(w, h);
        r.AnchoredPosition = new(x, y);
        n.Add(new Image { Color = color ?? Color.White });
        parent.AddChild(n);
        return n;
    }

    /// <summary>
    /// Clicks are logged by name. Pass the same log to several buttons to record their order;
    /// without one, a new log is made and returned.
    /// </summary>
    public static (Button button, List<string> log) Button(Node parent, string name, float x, float y, float w, float h, List<string>? log = null)
    {
        log ??= new List<string>();
        var n = Box(parent, name, x, y, w, h);
        var b = n.Add<Button>();
        b.OnClick.AddListener(() => log.Add(name));
        return (b, log);
    }

    public static Vector2 Px(Vector2 canvas) => Screen.CanvasToPixels(canvas);

    public void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(Dt);
    }

    public void Down(Vector2 canvas) => Engine.Input.Push(new InputEvent(InputKind.PointerDown, Px(canvas)));
    public void Move(Vector2 canvas) => Engine.Input.Push(new InputEvent(InputKind.PointerMove, Px(canvas)));
    public void Up(Vector2 canvas) => Engine.Input.Push(new InputEvent(InputKind.PointerUp, Px(canvas)));
    public void Wheel(Vector2 canvas, float steps) => Engine.Input.Push(new InputEvent(InputKind.Wheel, Px(canvas), Wheel: steps));

    /// <summary>
    /// Press and release go in separate frames, so widgets see the button held in between.
    /// </summary>
    public void Click(Vector2 canvas) { Down(canvas); Frame(); Up(canvas); Frame(); }

    /// <summary>A touch that moves from one point to another over some frames and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Down(from);
        Frame();
        // The cast avoids integer division, which would give 0 until the last step. At i = steps
        // the move lands exactly on the end point, before the release there.
        for (int i = 1; i <= steps; i++) { Move(Vector2.Lerp(from, to, i / (float)steps)); Frame(); }
        Up(to);
        Frame();
    }
}
