using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Tovrin.Services.Server;

/// <summary>
/// Limits by client address for what a client may ask before it has a session: the sign-in routes, the login and
/// the package records, and apart from them the accounts an address may make. A player's start sends a handful of
/// these and makes one account in its life; a shared address (a household, a school, a carrier's gateway) may hold
/// a few dozen players starting at once, which the bursts cover. The buckets are this process's own.
/// </summary>
public sealed class AddressLimits(RateLimit requests, RateLimit newAccounts)
{
    public const double DefaultPerSecond = 10, DefaultBurst = 200;
    public const double DefaultNewAccountsPerMinute = 5, DefaultNewAccountsBurst = 30;

    public AddressLimits() : this(new RateLimit(DefaultPerSecond, DefaultBurst), new RateLimit(DefaultNewAccountsPerMinute / 60, DefaultNewAccountsBurst)) { }

    /// <summary>The shipped limits for an address that <paramref name="machines"/> machines share, each with its own share.</summary>
    public static AddressLimits Shared(int machines) => new(
        new RateLimit(DefaultPerSecond * machines, DefaultBurst * machines),
        new RateLimit(DefaultNewAccountsPerMinute / 60 * machines, DefaultNewAccountsBurst * machines));

    public RateLimit Requests { get; } = requests;
    public RateLimit NewAccounts { get; } = newAccounts;

    /// <summary>
    /// The routes outside a session that cost the server work (a store's read or write, a record), known by the
    /// route a request reached, which is found whatever the letter case or a final slash.
    /// </summary>
    static bool Guarded(HttpContext http) =>
        (http.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText is { } route
        && (route.StartsWith("/platform/", StringComparison.Ordinal) || route == "/login" || route == PatchRoutes.RecordPattern);

    /// <summary>Answers 429 to a guarded request past its address's rate; others pass.</summary>
    public static Func<HttpContext, RequestDelegate, Task> Check(ServerContext s) => (http, next) =>
    {
        if (s.Addresses is { } limits && Guarded(http) && !limits.Requests.Take(Key(http))) return limits.Refuse(http);
        return next(http);
    };

    /// <summary>Takes one new account from the request's address; false when it has made its share.</summary>
    public bool MayMakeAccount(HttpContext http) => NewAccounts.Take(Key(http));

    /// <summary>
    /// How long a refused request waits for its answer. A flood waits for each answer before it sends again, so each
    /// of its connections is held to about a request a second for the price of a timer, where answering at once
    /// would let it spend the server's processor on refusals as fast as it could send.
    /// </summary>
    public static readonly TimeSpan RefusalDelay = TimeSpan.FromSeconds(1);
    /// <summary>Refusals held waiting at once; past these the answer comes at once and the connection is closed.</summary>
    const int MaxHeld = 10_000;
    int held;

    async Task Refuse(HttpContext http)
    {
        try
        {
            if (Interlocked.Increment(ref held) <= MaxHeld) await Task.Delay(RefusalDelay, http.RequestAborted);
            else http.Response.Headers.Connection = "close";
        }
        catch (OperationCanceledException) { return; }
        finally { Interlocked.Decrement(ref held); }
        http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
        http.Response.Headers.RetryAfter = "1";
        await http.Response.WriteAsync("too many requests");
    }

    /// <summary>
    /// The bucket of a client's address: an IPv4 address as it is, an IPv6 address by its /64, which one machine
    /// commonly holds whole.
    /// </summary>
    public static string Key(HttpContext http)
    {
        var address = http.Connection.RemoteIpAddress;
        if (address == null) return "";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString();
    }
}
