using Tovrin.Platform;

namespace Tovrin.Game.Online;

/// <summary>Moves the game clock once a frame; lives on the persistent root.</summary>
public sealed class ServerClockTicker : Component
{
    protected override bool WantsUpdate => true;
    protected override void Update() => ServerClock.Tick();
}
