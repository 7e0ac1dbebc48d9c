using Tovrin.Platform.Services;

namespace Tovrin.Services;

/// <summary>How the local services start; every member has a default that suits the game.</summary>
public sealed class LocalServicesOptions
{
    /// <summary>The shipped settings file; by default beside the program, else the source tree's content/client.</summary>
    public string? SettingsPath { get; init; }
    /// <summary>The folder of the published packages; by default "packages" beside the program, else the source tree's out/packages.</summary>
    public string? PackagesPath { get; init; }
    /// <summary>Where answers are handed to the main thread; the shared queue by default.</summary>
    public MainThreadQueue? Queue { get; init; }
    /// <summary>The server's clock (UTC); the device clock of the host by default, so a stepped host steps it too.</summary>
    public Func<DateTimeOffset>? Clock { get; init; }
    /// <summary>Seconds since start for the ads' placeholder; the engine's real time by default.</summary>
    public Func<double>? RealTime { get; init; }
    /// <summary>
    /// The game server's database: a PostgreSQL connection string, or null for SQLite in the data folder.
    /// </summary>
    public string? Database { get; init; }
    /// <summary>Requests a second per account on the game server; none by default (it serves this one player).</summary>
    public Server.RateLimit? RateLimit { get; init; }
    /// <summary>
    /// How long a session lasts without a request; by default until its account signs in again or out. The game
    /// does not sign in again after its machine slept, so the server inside it keeps its one player's session.
    /// </summary>
    public TimeSpan? SessionIdle { get; init; }
    /// <summary>
    /// Return once the game server's port is taken, before it serves: requests made meanwhile wait for it, and
    /// <see cref="LocalServices.ServerStarted"/> tells when it serves or why it could not (off by default).
    /// </summary>
    public bool ServeLater { get; init; }
    /// <summary>
    /// The ids the local platform gives new accounts, in turn; random ones by default, as real accounts get. A tool
    /// whose pictures show the account's number gives a fixed series, so they come out the same in every run.
    /// </summary>
    public Func<string>? NewAccountIds { get; init; }
    /// <summary>Install the services as the game's outside services (on by default).</summary>
    public bool Install { get; init; } = true;
}
