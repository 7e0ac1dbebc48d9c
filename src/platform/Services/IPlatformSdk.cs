namespace Tovrin.Platform.Services;

/// <summary>The identity providers a player can log in with, under the names the platform uses.</summary>
public static class LoginProvider
{
    public const string Guest = "guest";
    public const string Starlight = "starlight";
    public const string Moonlight = "moonlight";
    public const string Sunlight = "sunlight";

    public static readonly IReadOnlyList<string> All = [Guest, Starlight, Moonlight, Sunlight];
    public static bool IsKnown(string name) => All.Contains(name);
}

/// <summary>The launch information the platform answers initialisation with.</summary>
public sealed record LaunchInfo(int Status, string Message, IReadOnlyList<PlatformNotice> Notices)
{
    /// <summary>Where the newer build can be fetched, when the status asks for an update.</summary>
    public string UpdateUrl { get; init; } = "";
}

/// <summary>A notice shown at start: text, or a picture with a link.</summary>
public sealed record PlatformNotice(string Title, string Body, string ImageUrl = "", string LinkUrl = "");

public enum PlatformEventKind { LaunchStatusChanged, Kicked, ForcedUpdate, Maintenance }

/// <summary>News the platform pushes while the game runs.</summary>
public sealed record PlatformEvent(PlatformEventKind Kind, int Code, string Message);

/// <summary>
/// A platform failure. <see cref="ForcingMappingTicket"/> comes with a mapping refused because the identity
/// belongs to another account; <see cref="HasUpdateInfo"/> with a client the platform does not know.
/// </summary>
public sealed record PlatformError(int Code, string Message)
{
    public string ForcingMappingTicket { get; init; } = "";
    public bool HasUpdateInfo { get; init; }
    public string BanReason { get; init; } = "";
}

/// <summary>
/// The game platform: launch status, notices, login, account linking, withdrawal and events.
/// Every call returns at once; its handler runs later on the main thread, exactly once, with null for success.
/// </summary>
public interface IPlatformSdk
{
    string AppVersion { get; set; }
    bool DebugMode { get; set; }
    /// <summary>"ko" or "en".</summary>
    string DisplayLanguage { get; set; }

    void Initialize(Action<PlatformError?, LaunchInfo?> onComplete);
    /// <summary>The launch status of the last initialisation or status change; 0 before.</summary>
    int LaunchStatus { get; }
    LaunchInfo? Launch { get; }
    /// <summary>Shows the launch's picture notices; the handler runs when the player has closed them.</summary>
    void ShowImageNotices(Action onClosed);
    /// <summary>Raised on the main thread.</summary>
    event Action<PlatformEvent>? Events;

    void Login(string provider, Action<PlatformError?> onComplete);
    /// <summary>Logs in again with the last provider, without asking the player.</summary>
    void LoginAuto(Action<PlatformError?> onComplete);
    /// <summary>The provider of the last login, or "" when none.</summary>
    string LastProvider { get; }
    void AddMapping(string provider, Action<PlatformError?> onComplete);
    /// <summary>Switches the login to the account that owns an identity, with the ticket of a refused mapping.</summary>
    void ChangeLogin(string forcingMappingTicket, Action<PlatformError?> onComplete);
    void Logout(Action<PlatformError?> onComplete);
    void Withdraw(Action<PlatformError?> onComplete);

    bool IsLoggedIn { get; }
    string UserId { get; }
    /// <summary>The token the game server checks at login. Never log it.</summary>
    string AccessToken { get; }
    bool IsNetworkConnected { get; }
    void OpenCustomerCentre(Action<PlatformError?> onComplete);
    /// <summary>Opens the app store's page of the game (the update prompts).</summary>
    void OpenStorePage();
    /// <summary>
    /// Raised on the main thread when a platform that opens no real site shows a page of its own instead (the
    /// customer centre, the store page): the game shows it as a notice.
    /// </summary>
    event Action<PlatformNotice>? PageOpened;
}
