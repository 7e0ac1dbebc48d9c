namespace Tovrin.Game.Startup;

/// <summary>The start-up's and the network's routine lines at error level, which a test run must not count as failures.</summary>
public static class StartupLog
{
    public static readonly string[] RoutineErrorPrefixes =
    [
        "set serverTime", "Data merge:", "http exception:", "GameServer error", "table package",
        "유료재화 충전",
    ];
}
