namespace Tovrin.Platform.Services;

/// <summary>The outside services of the running game; the host installs the real ones or the local stand-ins.</summary>
public static class OutsideServices
{
    public static IPlatformSdk? Platform { get; set; }
    public static IPatchService? Patch { get; set; }
    public static IChatService? Chat { get; set; }
    public static IAdsService? Ads { get; set; }
    public static IForumService? Forum { get; set; }
    public static IHttpClient? Http { get; set; }
    public static ServiceAddresses? Addresses { get; set; }

    static T Need<T>(T? service, string what) where T : class =>
        service ?? throw new InvalidOperationException($"no {what} service is installed");

    public static IPlatformSdk RequirePlatform() => Need(Platform, "platform");
    public static IPatchService RequirePatch() => Need(Patch, "patch");
    public static IChatService RequireChat() => Need(Chat, "chat");
    public static IAdsService RequireAds() => Need(Ads, "ads");
    public static IForumService RequireForum() => Need(Forum, "forum");
    public static IHttpClient RequireHttp() => Need(Http, "HTTP");
    public static ServiceAddresses RequireAddresses() => Need(Addresses, "address");

    /// <summary>Forgets every installed service (the host's shutdown, a test's clean-up).</summary>
    public static void Clear()
    {
        Platform = null; Patch = null; Chat = null; Ads = null; Forum = null; Http = null; Addresses = null;
    }
}
