namespace Tovrin.Platform.Device;

/// <summary>Turns a Wi-Fi signal strength in dBm into a few levels, for hosts that read the strength.</summary>
public static class WifiSignal
{
    public const int Levels = 3;
    const int WeakestDbm = -100, StrongestDbm = -55;

    public static int Level(int dbm, int levels = Levels)
    {
        if (dbm <= WeakestDbm) return 0;
        if (dbm >= StrongestDbm) return levels - 1;
        return (dbm - WeakestDbm) * (levels - 1) / (StrongestDbm - WeakestDbm);
    }
}
