namespace Tovrin.Platform.Services;

/// <summary>
/// Where the outside services are and the ids the game passes to them, from the application's settings (the local
/// stand-ins fill in their own addresses). Keys here are never logged.
/// </summary>
public sealed record ServiceAddresses
{
    /// <summary>The game server: scheme, host and port, no trailing "/".</summary>
    public string GameServerUrl { get; init; } = "";
    /// <summary>The launching service (mail notices): scheme, host and port, no trailing "/".</summary>
    public string LaunchingUrl { get; init; } = "";
    public string LaunchingAppKey { get; init; } = "";
    public string PlatformAppId { get; init; } = "";
    public string PatchAppKey { get; init; } = "";
    public string ChatProjectId { get; init; } = "";
    public string ChatRegion { get; init; } = "";
    public string AdUnitId { get; init; } = "";
    public string ForumCommunityId { get; init; } = "";
    public string ForumClientId { get; init; } = "";
    public string ForumClientSecret { get; init; } = "";
}
