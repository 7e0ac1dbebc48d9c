namespace Tovrin.Services.Server.Chat;

/// <summary>
/// What one server process allows a chat connection. The game says hello as soon as its socket opens, keeps one
/// connection per account (two for a moment while it reconnects), and reads every frame as it comes; the limits
/// sit well above that.
/// </summary>
public sealed record ChatLimits
{
    /// <summary>A connection that has not proved its account by then is closed.</summary>
    public TimeSpan HelloWithin { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Connections one account may hold on this process; a further hello closes the oldest.</summary>
    public int ConnectionsPerAccount { get; init; } = 3;

    /// <summary>Frames a member may fall behind by before its connection is closed; it reconnects and reads on.</summary>
    public int Backlog { get; init; } = 256;

    /// <summary>How often the server pings an idle connection, and how long it waits for the answer before closing it.</summary>
    public TimeSpan PingEvery { get; init; } = TimeSpan.FromSeconds(20);
    public TimeSpan PongWithin { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long the rank a member shows stands before its next line looks it up again.</summary>
    public TimeSpan RankFresh { get; init; } = TimeSpan.FromMinutes(5);
}
