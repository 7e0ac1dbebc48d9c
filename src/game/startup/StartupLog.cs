namespace Tovrin.Game.Startup;

/// <summary>
/// The start-up's, the network's and the game's routine lines at error level, which a test run must not count as
/// failures (a talia stone lost to a full bag is one: the workshop means to lose it; a customer centre the platform
/// could not open is another).
/// </summary>
public static class StartupLog
{
    public static readonly string[] RoutineErrorPrefixes =
    [
        "set serverTime", "Data merge:", "http exception:", "GameServer error", "table package",
        "유료재화 충전", State.Data.Item.TaliaBagFullLog, UI.PopupSetting.CustomerCentreFailedLog,
    ];
}
