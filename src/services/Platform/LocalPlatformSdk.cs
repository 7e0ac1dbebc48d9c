using System.Security.Cryptography;
using System.Text;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Services.Server;

namespace Tovrin.Services.Platform;

/// <summary>
/// The game platform on this machine: launch status and notices from settings, accounts in the data folder, one
/// answer per call in a later frame on the main thread. Guest login keeps one account per device until it is
/// withdrawn or linked; the other providers are local named identities. Tests set the launch status, queue
/// failures per call and push events.
/// </summary>
public sealed class LocalPlatformSdk : IPlatformSdk, IAccountAuthority
{
    public const string GuestIdentity = "device";
    public const string DefaultIdentity = "local";

    readonly PlatformAccounts accounts;
    readonly MainThreadQueue queue;
    readonly object gate = new();
    readonly Dictionary<PlatformCall, Queue<PlatformError>> failures = new();
    readonly Dictionary<string, string> identityNames = new(StringComparer.Ordinal);
    readonly Dictionary<string, (string user, string provider)> tickets = new(StringComparer.Ordinal);
    string userId = "", token = "";

    public LocalPlatformSdk(IServerStore store, MainThreadQueue queue, Func<string>? newUserId = null)
    {
        accounts = new PlatformAccounts(store, newUserId);
        this.queue = queue;
    }

    public string AppVersion { get; set; } = "";
    public bool DebugMode { get; set; }
    public string DisplayLanguage { get; set; } = "ko";

    /// <summary>The launch status the next initialisation answers with.</summary>
    public int NextLaunchStatus { get; set; } = PlatformCodes.StatusPlayable;
    public string LaunchMessage { get; set; } = "";
    public List<PlatformNotice> Notices { get; } = new();
    public bool NetworkConnected { get; set; } = true;
    /// <summary>Titles of the local pages opened (customer centre, store page), for tests and the tour.</summary>
    public List<string> OpenedPages { get; } = new();

    public int LaunchStatus { get; private set; }
    public LaunchInfo? Launch { get; private set; }
    public event Action<PlatformEvent>? Events;

    /// <summary>The next call of that kind fails with the error; queued failures are used in order.</summary>
    public void FailNext(PlatformCall call, PlatformError error)
    {
        lock (gate)
        {
            if (!failures.TryGetValue(call, out var q)) failures[call] = q = new();
            q.Enqueue(error);
        }
    }

    /// <summary>The local name a provider's identity logs in with; two names make two accounts.</summary>
    public void SetIdentityName(string provider, string name) { lock (gate) identityNames[provider] = name; }

    /// <summary>Pushes a platform event (a status change or a kick-out) in the next frame.</summary>
    public void Raise(PlatformEvent e)
    {
        if (e.Kind == PlatformEventKind.LaunchStatusChanged) NextLaunchStatus = e.Code;
        queue.Post(() =>
        {
            if (e.Kind == PlatformEventKind.LaunchStatusChanged) LaunchStatus = e.Code;
            Events?.Invoke(e);
        });
    }

    public void Initialize(Action<PlatformError?, LaunchInfo?> onComplete)
    {
        var error = TakeFailure(PlatformCall.Initialize);
        var info = error == null ? new LaunchInfo(NextLaunchStatus, LaunchMessage, Notices.ToList()) : null;
        queue.Post(() =>
        {
            if (info != null) { Launch = info; LaunchStatus = info.Status; }
            onComplete(error, info);
        });
    }

    public void ShowImageNotices(Action onClosed) => queue.Post(onClosed);

    public void Login(string provider, Action<PlatformError?> onComplete) =>
        Answer(PlatformCall.Login, onComplete, () => LoginAs(provider));

    public void LoginAuto(Action<PlatformError?> onComplete) => Answer(PlatformCall.LoginAuto, onComplete, () =>
    {
        var (_, provider) = accounts.Remembered;
        return provider.Length == 0
            ? new PlatformError(LocalPlatformCodes.NoRememberedLogin, "no login is remembered on this device")
            : LoginAs(provider);
    });

    public string LastProvider => accounts.Remembered.provider;

    public void AddMapping(string provider, Action<PlatformError?> onComplete) => Answer(PlatformCall.AddMapping, onComplete, () =>
    {
        if (!IsLoggedIn) return new PlatformError(LocalPlatformCodes.NotLoggedIn, "not logged in");
        if (!LoginProvider.IsKnown(provider) || provider == LoginProvider.Guest)
            return new PlatformError(PlatformCodes.ErrorMappingRefused, "this provider cannot be added");
        string name = IdentityName(provider);
        var owner = accounts.Owner(provider, name);
        if (owner == UserId) return null;
        if (owner != null)
        {
            string ticket = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
            lock (gate) tickets[ticket] = (owner, provider);
            return new PlatformError(PlatformCodes.ErrorMappedToOther, "the identity belongs to another account") { ForcingMappingTicket = ticket };
        }
        accounts.Link(UserId, provider, name);
        return null;
    });

    public void ChangeLogin(string forcingMappingTicket, Action<PlatformError?> onComplete) => Answer(PlatformCall.ChangeLogin, onComplete, () =>
    {
        (string user, string provider) target;
        lock (gate)
        {
            if (!tickets.Remove(forcingMappingTicket, out target))
                return new PlatformError(LocalPlatformCodes.UnknownTicket, "unknown ticket");
        }
        accounts.Switch(target.user, target.provider);
        SetLogin(target.user);
        return null;
    });

    public void Logout(Action<PlatformError?> onComplete) => Answer(PlatformCall.Logout, onComplete, () =>
    {
        string user = UserId;
        accounts.Forget();
        SetLogin("");
        if (user.Length > 0) AccountEnded?.Invoke(user, false);
        return null;
    });

    public void Withdraw(Action<PlatformError?> onComplete) => Answer(PlatformCall.Withdraw, onComplete, () =>
    {
        if (!IsLoggedIn) return new PlatformError(LocalPlatformCodes.NotLoggedIn, "not logged in");
        string user = UserId;
        accounts.Withdraw(user);
        SetLogin("");
        AccountEnded?.Invoke(user, true);
        return null;
    });

    /// <summary>An account logged out (false) or withdrew (true): the game server ends what it kept for it.</summary>
    public event Action<string, bool>? AccountEnded;

    public bool IsLoggedIn { get { lock (gate) return userId.Length > 0; } }
    public string UserId { get { lock (gate) return userId; } }
    public string AccessToken { get { lock (gate) return token; } }
    public bool IsNetworkConnected => NetworkConnected;

    public static readonly PlatformNotice CustomerCentrePage = new("고객 센터", "이 기기에서는 문의를 보낼 고객 센터 페이지를 열 수 없습니다. 궁금한 점은 공지사항과 커뮤니티의 안내를 확인해 주세요.");
    public static readonly PlatformNotice StorePage = new("스토어", "이 기기에서는 스토어 페이지 대신 이 안내를 보여 줍니다.");

    public event Action<PlatformNotice>? PageOpened;

    public void OpenCustomerCentre(Action<PlatformError?> onComplete) => Answer(PlatformCall.CustomerCentre, onComplete, () =>
    {
        ShowPage(CustomerCentrePage);
        return null;
    });

    public void OpenStorePage() => ShowPage(StorePage);

    void ShowPage(PlatformNotice page)
    {
        lock (gate) OpenedPages.Add(page.Title);
        queue.Post(() => PageOpened?.Invoke(page));
    }

    public bool CheckToken(string user, string given)
    {
        lock (gate)
        {
            if (userId.Length == 0 || user != userId || token.Length == 0) return false;
            return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(token));
        }
    }

    // One device holds every session of this process.
    public bool IsDeviceLoggedIn(string sessionUser, string user) { lock (gate) return userId.Length > 0 && user == userId; }

    PlatformError? LoginAs(string provider)
    {
        if (!LoginProvider.IsKnown(provider)) return new PlatformError(PlatformCodes.ErrorNetwork, "unknown provider");
        SetLogin(accounts.LoginIdentity(provider, IdentityName(provider)));
        return null;
    }

    string IdentityName(string provider)
    {
        if (provider == LoginProvider.Guest) return GuestIdentity;
        lock (gate) return identityNames.GetValueOrDefault(provider, DefaultIdentity);
    }

    void SetLogin(string user)
    {
        lock (gate)
        {
            userId = user;
            token = user.Length == 0 ? "" : Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
        }
    }

    PlatformError? TakeFailure(PlatformCall call)
    {
        lock (gate) return failures.TryGetValue(call, out var q) && q.Count > 0 ? q.Dequeue() : null;
    }

    // The work runs now; its answer is delivered in a later frame. A queued failure replaces the work.
    void Answer(PlatformCall call, Action<PlatformError?> onComplete, Func<PlatformError?> work)
    {
        var error = TakeFailure(call) ?? Stored(work);
        queue.Post(() => onComplete(error));
    }

    // The account store on this device refusing a write (a full disk, a folder turned read-only) is answered as a
    // platform out of reach, which the caller retries, rather than thrown into the caller's frame.
    static PlatformError? Stored(Func<PlatformError?> work)
    {
        try { return work(); }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.Warning($"platform: the account store refused ({e.SqliteErrorCode}: {e.Message})");
            // A connection that opened read-only stays so in the pool: the retry opens afresh.
            SqliteStore.ReleaseAll();
            return new PlatformError(PlatformCodes.ErrorNetwork, "the account store on this device cannot be written");
        }
    }
}
