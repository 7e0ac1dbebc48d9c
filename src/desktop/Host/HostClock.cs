using Tovrin.Platform;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The machine's UTC clock, read once a frame, so that a whole frame sees one time and a pause can be raised while
/// the clock still shows the moment before the gap.
/// </summary>
sealed class HostClock(Func<DateTime> machine) : IDeviceClock
{
    public HostClock() : this(() => DateTime.UtcNow) { }

    public DateTime UtcNow { get; private set; } = machine();

    /// <summary>Reads the machine's clock; until the next call every reader sees this time.</summary>
    public void Catch() => UtcNow = machine();
}
