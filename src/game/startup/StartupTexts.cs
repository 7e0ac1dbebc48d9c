using Tovrin.Game.Tables;

namespace Tovrin.Game.Startup;

/// <summary>
/// The texts shown before the tables are loaded, which ship with the application (content/text/startup.json): the
/// loading lines, the start-up prompts, the login screen's words, the connection message and the credits.
/// </summary>
public static class StartupTexts
{
    public const int Connecting = 1, ServerLogin = 2, Tables = 3, Art = 4, PlayerData = 5, Entering = 6;
    public const int UpdateRecommended = 1002, Maintenance = 1003, UpdateRequired = 1004, LoginFailed = 1005,
        ServerFailure = 1006, DownloadFailed = 1007, Blocked = 1008;
    public const int TapToStart = 9003, Guest = 9004, Starlight = 9005, Moonlight = 9006, ConnectionLost = 9009, Credits = 9010;

    const string Resource = "startup.json";
    static LocalStringSetting? shipped;

    /// <summary>The texts that ship inside the game (its built-in text file) and the credits roll's settings.</summary>
    public static LocalStringSetting BuiltIn()
    {
        if (shipped != null) return shipped;
        using var stream = typeof(StartupTexts).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException("the built-in texts are not in the game");
        using var reader = new StreamReader(stream);
        return shipped = Tovrin.Platform.Data.Json.FromJson<LocalStringSetting>(reader.ReadToEnd());
    }

    /// <summary>Every built-in text by number.</summary>
    public static IEnumerable<(int No, string Text)> All => BuiltIn().kr.Select(e => (e.key, e.value));

    public static string Get(int no) => Strings.getLocal(no);
}
