/*
 * Turns each platform operation into a JSON POST to one server and its answer into a callback.
 * Call serializes and sends the body, Read sorts the reply into an error or a body, and the
 * operation's own lambda updates state before it tells the caller. Signing in runs through LoginAs
 * or ChangeLogin to SignedIn, which stores the user and token that mapping, logout and withdrawal
 * send later, and has the device keys remember the provider for LoginAuto. Refusals decided on the
 * device are posted to the same queue that delivers the answers.
 */
using System.Text.Json;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Services.Platform;

namespace Tovrin.Services.Remote;

/// <summary>
/// The game platform on a server shared by many players: launch information and accounts come from its sign-in
/// stand-in; this device proves itself with the secrets it keeps. A provider's identity is a local name (as on the
/// local platform), made unique to this device by its secret. Every call answers once, in a later frame on the
/// main thread; a server out of reach answers as a network failure.
/// </summary>
public sealed class RemotePlatformSdk : IPlatformSdk
{
    readonly string baseUrl;
    readonly IHttpClient http;
    readonly MainThreadQueue queue;
    readonly DeviceKeys keys;
    /// <summary>
    /// Held for every read and write of userId, token and identityNames, so that SetLogin replaces
    /// user and token as one step.
    /// </summary>
    readonly Lock gate = new();
    readonly Dictionary<string, string> identityNames = new(StringComparer.Ordinal);
    /// <summary>
    /// An empty userId is what signed out means: IsLoggedIn tests nothing else.
    /// </summary>
    string userId = "", token = "";

    public RemotePlatformSdk(string baseUrl, IHttpClient http, MainThreadQueue queue, string keysFolder)
    {
        // The request paths begin with a slash, so one left at the end of the base would be
        // doubled.
        this.baseUrl = baseUrl.TrimEnd('/');
        this.http = http;
        this.queue = queue;
        keys = DeviceKeys.Load(keysFolder);
    }

    public string AppVersion { get; set; } = "";
    public bool DebugMode { get; set; }
    public string DisplayLanguage { get; set; } = "ko";
    public int LaunchStatus { get; private set; }
    public LaunchInfo? Launch { get; private set; }
    public event Action<PlatformEvent>? Events;
    public event Action<PlatformNotice>? PageOpened;

    public bool IsLoggedIn { get { lock (gate) return userId.Length > 0; } }
    public string UserId { get { lock (gate) return userId; } }
    public string AccessToken { get { lock (gate) return token; } }
    public bool IsNetworkConnected => true;
    public string LastProvider => keys.Provider;

    /// <summary>The local name a provider's identity logs in with; two names make two accounts.</summary>
    public void SetIdentityName(string provider, string name) { lock (gate) identityNames[provider] = name; }

    /// <summary>
    /// A failed call passes null as the info and leaves Launch and LaunchStatus as they were.
    /// </summary>
    public void Initialize(Action<PlatformError?, LaunchInfo?> onComplete) => Call("/platform/init", new { appVersion = AppVersion }, (error, body) =>
    {
        LaunchInfo? info = null;
        if (error == null)
        {
            var notices = body.TryGetProperty("notices", out var list) && list.ValueKind == JsonValueKind.Array
                ? list.EnumerateArray().Select(n => new PlatformNotice(Str(n, "title"), Str(n, "body"), Str(n, "imageUrl"), Str(n, "linkUrl"))).ToList()
                : [];
            // The status has to be in a successful answer as a whole number, since GetProperty
            // throws without it; a missing message or notice list just reads as empty.
            info = new LaunchInfo(body.GetProperty("status").GetInt32(), Str(body, "message"), notices);
            // Stored before onComplete runs, so the callback can already read both properties.
            Launch = info;
            LaunchStatus = info.Status;
        }
        onComplete(error, info);
    });

    public void ShowImageNotices(Action onClosed) => queue.Post(onClosed);

    public void Login(string provider, Action<PlatformError?> onComplete) => LoginAs(provider, onComplete);

    public void LoginAuto(Action<PlatformError?> onComplete)
    {
        // An empty provider is what Logout and Withdraw write through Remember, so after either of
        // them no request is sent from here.
        if (keys.Provider.Length == 0)
            queue.Post(() => onComplete(new PlatformError(LocalPlatformCodes.NoRememberedLogin, "no login is remembered on this device")));
        else LoginAs(keys.Provider, onComplete);
    }

    void LoginAs(string provider, Action<PlatformError?> onComplete)
    {
        if (!LoginProvider.IsKnown(provider)) { queue.Post(() => onComplete(new PlatformError(PlatformCodes.ErrorNetwork, "unknown provider"))); return; }
        Call("/platform/login", new { provider, identity = Identity(provider), device = keys.Device }, (error, body) =>
        {
            // The login is stored first, so that IsLoggedIn and AccessToken already hold the new
            // account when the caller's callback runs.
            if (error == null) SignedIn(provider, body);
            onComplete(error);
        });
    }

    public void AddMapping(string provider, Action<PlatformError?> onComplete)
    {
        // The login is checked before the provider: a signed-out caller adding the guest provider
        // gets NotLoggedIn, not ErrorMappingRefused.
        if (!IsLoggedIn) { queue.Post(() => onComplete(new PlatformError(LocalPlatformCodes.NotLoggedIn, "not logged in"))); return; }
        if (!LoginProvider.IsKnown(provider) || provider == LoginProvider.Guest)
        {
            queue.Post(() => onComplete(new PlatformError(PlatformCodes.ErrorMappingRefused, "this provider cannot be added")));
            return;
        }
        // Kept for ChangeLogin, which receives only a ticket and still has to remember a provider.
        // It is set before the request because the ticket comes back in that request's error.
        pendingProvider = provider;
        Call("/platform/mapping", new { userId = UserId, token = AccessToken, provider, identity = Identity(provider), device = keys.Device }, (error, _) =>
        {
            // The account and token stay the same; only the remembered provider changes, so the
            // next LoginAuto goes through the one just added.
            if (error == null) keys.Remember(provider, UserId);
            onComplete(error);
        });
    }

    public void ChangeLogin(string forcingMappingTicket, Action<PlatformError?> onComplete) =>
        Call("/platform/changeLogin", new { ticket = forcingMappingTicket, device = keys.Device }, (error, body) =>
        {
            // The ticket's provider is the one that was being added.
            if (error == null) SignedIn(pendingProvider, body);
            onComplete(error);
        });

    public void Logout(Action<PlatformError?> onComplete) => Call("/platform/logout", new { userId = UserId, token = AccessToken }, (error, _) =>
    {
        // Only a confirmed logout clears the device: after a network failure the account stays
        // signed in and remembered, and the caller can try again.
        if (error == null) { keys.Remember("", ""); SetLogin("", ""); }
        onComplete(error);
    });

    public void Withdraw(Action<PlatformError?> onComplete)
    {
        // Refused without a request when nobody is signed in, whereas Logout sends its request in
        // any case.
        if (!IsLoggedIn) { queue.Post(() => onComplete(new PlatformError(LocalPlatformCodes.NotLoggedIn, "not logged in"))); return; }
        Call("/platform/withdraw", new { userId = UserId, token = AccessToken }, (error, _) =>
        {
            if (error == null) { keys.Remember("", ""); SetLogin("", ""); }
            onComplete(error);
        });
    }

    public void OpenCustomerCentre(Action<PlatformError?> onComplete) => queue.Post(() =>
    {
        PageOpened?.Invoke(LocalPlatformSdk.CustomerCentrePage);
        onComplete(null);
    });

    public void OpenStorePage() => queue.Post(() => PageOpened?.Invoke(LocalPlatformSdk.StorePage));

    /// <summary>Pushes a platform event in the next frame, as the server's own news would.</summary>
    public void Raise(PlatformEvent e) => queue.Post(() =>
    {
        // The status changes before the handlers run, so they read the new value from
        // LaunchStatus. Launch keeps the info of the last successful Initialize.
        if (e.Kind == PlatformEventKind.LaunchStatusChanged) LaunchStatus = e.Code;
        Events?.Invoke(e);
    });

    string pendingProvider = "";

    string Identity(string provider)
    {
        // A guest takes a fixed name, so SetIdentityName has no effect on it.
        if (provider == LoginProvider.Guest) return keys.Identity(provider, LocalPlatformSdk.GuestIdentity);
        lock (gate) return keys.Identity(provider, identityNames.GetValueOrDefault(provider, LocalPlatformSdk.DefaultIdentity));
    }

    void SignedIn(string provider, JsonElement body)
    {
        string user = Str(body, "userId");
        SetLogin(user, Str(body, "token"));
        keys.Remember(provider, user);
    }

    void SetLogin(string user, string given) { lock (gate) { userId = user; token = given; } }

    /// <summary>
    /// A property that is missing, null or of another type reads as an empty string, so callers
    /// never see null.
    /// </summary>
    static string Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    // One request; its answer (a platform error, or the body of a success) is handled on the main thread.
    void Call(string path, object body, Action<PlatformError?, JsonElement> handle) =>
        http.Send(OutgoingRequest.Post(baseUrl + path, JsonSerializer.Serialize(body)), r =>
        {
            var (error, answer) = Read(r);
            handle(error, answer);
        }, queue);

    static (PlatformError?, JsonElement) Read(HttpResult r)
    {
        // Platform error codes are read from successful HTTP results only; the body of any other
        // result is ignored, and just a timeout keeps a code of its own.
        if (!r.IsSuccess)
        {
            Log.Info($"platform: the server did not answer ({r.Failure} {r.Status})");
            int code = r.Failure == HttpFailure.Timeout ? PlatformCodes.ErrorNetworkTimeout : PlatformCodes.ErrorNetwork;
            return (new PlatformError(code, "the platform is out of reach"), default);
        }
        try
        {
            using var doc = JsonDocument.Parse(r.Body);
            // The document is disposed on return while the handler still reads the body, so the
            // element needs a copy that outlives it.
            var body = doc.RootElement.Clone();
            // An answer without a code counts as a success: {"userId":"a"} gives code 0 and no
            // error, while {"code":7,"message":"m"} gives error 7 with the text m.
            int code = body.TryGetProperty("code", out var c) && c.TryGetInt32(out var n) ? n : 0;
            if (code == 0) return (null, body);
            return (new PlatformError(code, Str(body, "message")) { ForcingMappingTicket = Str(body, "ticket") }, body);
        }
        catch (JsonException) { return (new PlatformError(PlatformCodes.ErrorNetwork, "the platform's answer is not JSON"), default); }
    }
}
