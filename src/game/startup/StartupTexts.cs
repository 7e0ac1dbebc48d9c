using Tovrin.Game.Tables;
using Tovrin.Platform.Data;

namespace Tovrin.Game.Startup;

/// <summary>
/// The texts shown before the tables are loaded, which ship with the application: the loading lines, the start-up
/// prompts, the login screen's words and the connection message. Their numbers stand here; the texts themselves, and
/// the credits roll, in content/text/startup.json alone.
/// </summary>
public static class StartupTexts
{
    public const int Connecting = 1, ServerLogin = 2, Tables = 3, Art = 4, PlayerData = 5, Entering = 6;
    public const int UpdateRecommended = 1002, Maintenance = 1003, UpdateRequired = 1004, LoginFailed = 1005,
        ServerFailure = 1006, DownloadFailed = 1007, Blocked = 1008, DiskFull = 1009;
    public const int TapToStart = 9003, Guest = 9004, Starlight = 9005, Moonlight = 9006, ConnectionLost = 9009, Credits = 9010;

    /// <summary>The built-in texts and the credits roll, as the application ships them (content/text/startup.json).</summary>
    public static LocalStringSetting BuiltIn() => Json.FromJson<LocalStringSetting>(Tovrin.Game.BuiltIn.Read("startup.json"));

    /// <summary>Every built-in text by its number.</summary>
    public static IReadOnlyList<(int No, string Text)> All => all ??= BuiltIn().kr.Select(t => (t.key, t.value)).ToArray();
    static (int No, string Text)[]? all;

    /// <summary>Why a download failed, in the player's words: a full device is named, anything else is "no data came".</summary>
    public static int DownloadFailure() => Online.CDNController.diskFull ? DiskFull : DownloadFailed;
}
