using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>The frame-rate label: hidden, it counts nothing.</summary>
public sealed class UIFPS : Component
{
    public Label lbFps = null!;
    public float deltaTime;
    protected override void OnCreate() => lbFps.Node.SetActive(false);
}
