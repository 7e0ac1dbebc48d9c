using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.World;

namespace Tovrin.Desktop.Demo;

/// <summary>
/// Moves its node to wherever the touch goes down or drags, through the camera, so a click in the window shows where
/// the world thinks it landed; the back key sends it home. Typed text is noted in the log by length only.
/// </summary>
sealed class FollowTouch : Component
{
    public Camera? Camera;
    bool held;

    protected internal override bool WantsUpdate => true;

    protected internal override void Update()
    {
        if (Camera == null) return;
        foreach (var e in Engine.Input.Events)
        {
            switch (e.Kind)
            {
                case InputKind.PointerUp:
                    held = false;
                    break;
                case InputKind.PointerDown:
                case InputKind.PointerMove when held:
                    held = true;
                    var at = Camera.ScreenPixelsToWorld(e.Position);
                    Node.LocalPosition = new Vector3(at.X, at.Y, 0);
                    break;
                case InputKind.KeyDown when e.Key == Key.Escape:
                    Node.LocalPosition = Vector3.Zero;
                    break;
                case InputKind.TextInput:
                    Log.Info($"demo: {e.Text!.Length} letters typed");
                    break;
            }
        }
    }
}
