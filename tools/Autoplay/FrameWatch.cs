using Tovrin.Platform;

namespace Tovrin.Tools.Autoplay;

/// <summary>Calls back once a frame of the game, inside every frame the player's errands step as well.</summary>
sealed class FrameWatch : Component
{
    public Action? Tick;
    protected override bool WantsUpdate => true;
    protected override void Update() => Tick?.Invoke();
}
