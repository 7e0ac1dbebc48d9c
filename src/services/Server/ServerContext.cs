using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>What every route of the game server shares: the store, the platform, the clock and the rules' data.</summary>
public sealed class ServerContext
{
    public required IServerStore Store { get; init; }
    /// <summary>The platform that vouches for logins; the accounts in the store when none is given (a server for many machines).</summary>
    public IAccountAuthority? Accounts { get; init; }
    public required ServerFaults Faults { get; init; }
    public required Func<DateTimeOffset> Clock { get; init; }
    public required int ResetHour { get; init; }
    public required CouponBook Coupons { get; init; }
    public required WordList BlockedWords { get; init; }
    public required string MailNoticesJson { get; init; }
    public required string LaunchingAppKey { get; init; }
    /// <summary>The codec key of the settings: an upload must decode with it.</summary>
    public required byte[] CodecKey { get; init; }
    /// <summary>Requests a second per account; null sets no limit (the server inside the game serves one player).</summary>
    public RateLimit? RateLimit { get; init; }

    /// <summary>Limits by client address for the routes outside a session; null sets none.</summary>
    public AddressLimits? Addresses { get; init; }

    /// <summary>
    /// A session ends after this long without a request; null keeps it until its account signs in again or out.
    /// </summary>
    public TimeSpan? SessionIdle { get; init; }

    /// <summary>The launch status the sign-in stand-in answers with.</summary>
    public int LaunchStatus { get; init; } = Tovrin.Platform.Services.PlatformCodes.StatusPlayable;
    /// <summary>The folder of the published packages the patch download serves; none when empty.</summary>
    public string PublishedPackages { get; init; } = "";
    /// <summary>The chat master's key for notices (empty: none are taken), and the id and name they are sent under.</summary>
    public string ChatMasterKey { get; init; } = "";
    public string ChatMasterId { get; init; } = "tovrin_gm";
    public string ChatMasterName { get; init; } = "운영자";
    /// <summary>
    /// Chat lines each account may send through this process. A player types a line every few seconds at most and
    /// an item of note announces itself now and then, a few at once after a summon; the limit sits far above both.
    /// </summary>
    public RateLimit ChatRate { get; init; } = new(ChatLinesPerSecond, ChatLinesBurst);
    public const double ChatLinesPerSecond = 10, ChatLinesBurst = 50;

    /// <summary>This process's chat; lines pass between processes through its relay.</summary>
    public Chat.ChatHub Chat { get; init; } = new(new Chat.LocalChatRelay());

    /// <summary>Where a line for each request goes (a server on its own logs them); none by default.</summary>
    public Action<string>? RequestLog { get; init; }

    /// <summary>What this process answered, for the load tools.</summary>
    public ServerStats Stats { get; } = new();

    StoreAccounts? platformAccounts;
    /// <summary>The sign-in stand-in's accounts, in the store.</summary>
    public StoreAccounts PlatformAccounts => platformAccounts ??= new StoreAccounts(Store);
    public IAccountAuthority Authority => Accounts ?? PlatformAccounts;

    public DateTimeOffset Now => Clock();

    /// <summary>The idle time after which a shared server ends a session.</summary>
    public static readonly TimeSpan DefaultSessionIdle = TimeSpan.FromDays(1);
    /// <summary>How stale a session's last-seen time may grow before a request writes it again.</summary>
    static readonly TimeSpan SeenStep = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The account of the request's session. Unknown, missing and idle sessions are refused with 401; an account
    /// past its rate with 429.
    /// </summary>
    public string SessionUser(HttpContext context)
    {
        string stored = StoredSession(context);
        var found = Store.Read(c => c.Rows(null, FindSession, SessionRow, ("@s", stored)));
        var (user, verdict, now) = Judge(found);
        if (verdict == Verdict.Ended) Store.Write((c, t) => c.Exec(t, EndSession, ("@s", stored)));
        Admit(user, verdict);
        if (verdict == Verdict.Touch) Store.Write((c, t) => c.Exec(t, TouchSession, ("@n", Iso(now)), ("@s", stored)));
        return user;
    }

    /// <summary><see cref="SessionUser"/> for the busiest routes, which let the thread go while the store answers.</summary>
    public async Task<string> SessionUserAsync(HttpContext context)
    {
        string stored = StoredSession(context);
        var found = await Store.ReadAsync(c => c.RowsAsync(null, FindSession, SessionRow, ("@s", stored)));
        var (user, verdict, now) = Judge(found);
        if (verdict == Verdict.Ended) { recent.Forget(stored); await Store.WriteOneAsync(EndSession, ("@s", stored)); }
        Admit(user, verdict);
        if (verdict == Verdict.Touch) await Store.WriteOneAsync(TouchSession, ("@n", Iso(now)), ("@s", stored));
        recent.Note(stored, user, verdict == Verdict.Touch ? now : Seen(found));
        return user;
    }

    /// <summary>
    /// The session of a route whose one statement checks it in the store: a session this process confirmed lately
    /// is taken from its notes with no trip to the store (its rate still counts); any other is read as
    /// <see cref="SessionUserAsync"/> reads it.
    /// </summary>
    public async Task<RequestSession> SessionAsync(HttpContext context)
    {
        string stored = StoredSession(context);
        if (recent.UserOf(stored, Now - SeenStep) is { } user)
        {
            Admit(user, Verdict.Good);
            return new RequestSession(this, context, stored, user, confirmed: false);
        }
        return new RequestSession(this, context, stored, await SessionUserAsync(context), confirmed: true);
    }

    readonly RecentSessions recent = new();

    static DateTimeOffset Seen(List<(string user, string seen)> found) =>
        DateTimeOffset.Parse(found[0].seen, System.Globalization.CultureInfo.InvariantCulture);

    const string FindSession = "SELECT user_id, seen FROM account_sessions WHERE id=@s";
    const string EndSession = "DELETE FROM account_sessions WHERE id=@s";
    const string TouchSession = "UPDATE account_sessions SET seen=@n WHERE id=@s";
    static (string user, string seen) SessionRow(System.Data.Common.DbDataReader r) => (r.GetString(0), r.GetString(1));

    enum Verdict { Good, Touch, Ended }

    static string StoredSession(HttpContext context)
    {
        string id = context.Request.Headers[Requests.SessionHeader].ToString();
        if (id.Length == 0) throw new Requests.Refused(StatusCodes.Status401Unauthorized, "no session");
        return StoredSessionId(id);
    }

    // Whether the session found goes on as it is, goes on with its last-seen time written, or has idled out.
    (string user, Verdict verdict, DateTimeOffset now) Judge(List<(string user, string seen)> found)
    {
        if (found.Count == 0) throw new Requests.Refused(StatusCodes.Status401Unauthorized, "unknown session");
        var (user, seenText) = found[0];
        var now = Now;
        var seen = DateTimeOffset.Parse(seenText, System.Globalization.CultureInfo.InvariantCulture);
        if (SessionIdle is not { } idle) return (user, Verdict.Good, now);
        if (now - seen > idle) return (user, Verdict.Ended, now);
        return (user, now - seen > SeenStep ? Verdict.Touch : Verdict.Good, now);
    }

    void Admit(string user, Verdict verdict)
    {
        if (verdict == Verdict.Ended) throw new Requests.Refused(StatusCodes.Status401Unauthorized, "session ended");
        if (RateLimit is { } limit && !limit.Take(user)) throw new Requests.Refused(StatusCodes.Status429TooManyRequests, "too many requests");
    }

    public static string NewSessionId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(24));

    /// <summary>The store keeps only a hash of each session id, so a copy of the file opens no session.</summary>
    public static string StoredSessionId(string id) => Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(id)));

    /// <summary>The wire form of a time: ISO 8601 in UTC.</summary>
    public static string Iso(DateTimeOffset t) => t.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A route's handler; a refusal becomes its 4xx with a short reason, and nothing is stored.</summary>
    public static RequestDelegate Handle(Func<HttpContext, Task<IResult>> route) => async http =>
    {
        IResult result;
        try { result = await route(http); }
        catch (Requests.Refused r) { result = Results.Text(r.Message, "text/plain; charset=utf-8", statusCode: r.Status); }
        catch (BadHttpRequestException b) { result = Results.Text("bad request", "text/plain; charset=utf-8", statusCode: b.StatusCode); }
        await result.ExecuteAsync(http);
    };

    public static RequestDelegate Handle(Func<HttpContext, IResult> route) => Handle(http => Task.FromResult(route(http)));

    /// <summary>A whole number of the route's path.</summary>
    public static int RouteNumber(HttpContext http, string name) =>
        int.Parse((string)http.Request.RouteValues[name]!, System.Globalization.CultureInfo.InvariantCulture);
}
