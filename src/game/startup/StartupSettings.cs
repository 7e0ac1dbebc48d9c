namespace Tovrin.Game.Startup;

/// <summary>
/// What the start-up needs of the host besides the outside services (whose addresses and ids come with them): the
/// codec key, the device's cache folder for the downloads, and the store page of the update prompts.
/// </summary>
public sealed record StartupSettings
{
    public string CodecKey { get; init; } = "";
    public string CacheRoot { get; init; } = "";
    public string StorePageUrl { get; init; } = "";
}
