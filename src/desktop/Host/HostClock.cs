using Tovrin.Platform;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The machine's UTC clock, read once a frame, so that a whole frame sees one time and a pause can be raised while
/// the clock still shows the moment before the gap.
/// </summary>
sealed class HostClock : IDeviceClock
{
    public DateTime UtcNow { get; private set; } = DateTime.UtcNow;

    public void Catch() => UtcNow = DateTime.UtcNow;
}
