namespace Tovrin.Game.Startup;

/// <summary>The settings the start-up reads: the codec key, addresses, ids and keys of the outside services. The host fills them.</summary>
public sealed record StartupSettings
{
    public string CodecKey { get; init; } = "";
    /// <summary>The game server's scheme and host.</summary>
    public string GameServerUrl { get; init; } = "";
    /// <summary>The launching service (mail notices): scheme and host, and its app key.</summary>
    public string LaunchingUrl { get; init; } = "";
    public string LaunchingAppKey { get; init; } = "";
    public string ChatProjectId { get; init; } = "";
    public string AdUnitId { get; init; } = "";
    public string ForumCommunityId { get; init; } = "";
    public string ForumClientId { get; init; } = "";
    public string ForumClientSecret { get; init; } = "";
    /// <summary>The store's details page of the app, opened by the update prompts.</summary>
    public string StorePageUrl { get; init; } = "";
    /// <summary>The device's temporary cache folder, where the packages are downloaded.</summary>
    public string CacheRoot { get; init; } = "";
}
