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

    /// <summary>The launch status the sign-in stand-in answers with.</summary>
    public int LaunchStatus { get; init; } = Tovrin.Platform.Services.PlatformCodes.StatusPlayable;
    /// <summary>The folder of the published packages the patch download serves; none when empty.</summary>
    public string PublishedPackages { get; init; } = "";
    /// <summary>The chat master's key for notices (empty: none are taken), and the id and name they are sent under.</summary>
    public string ChatMasterKey { get; init; } = "";
    public string ChatMasterId { get; init; } = "tovrin_gm";
    public string ChatMasterName { get; init; } = "운영자";
    /// <summary>This process's chat; lines pass between processes through its relay.</summary>
    public Chat.ChatHub Chat { get; init; } = new(new Chat.LocalChatRelay());

    StoreAccounts? platformAccounts;
    /// <summary>The sign-in stand-in's accounts, in the store.</summary>
    public StoreAccounts PlatformAccounts => platformAccounts ??= new StoreAccounts(Store);
    public IAccountAuthority Authority => Accounts ?? PlatformAccounts;

    public DateTimeOffset Now => Clock();

    /// <summary>The account of the request's session; unknown or missing sessions are refused with 401.</summary>
    public string SessionUser(HttpContext context)
    {
        string id = context.Request.Headers[Requests.SessionHeader].ToString();
        if (id.Length == 0) throw new Requests.Refused(StatusCodes.Status401Unauthorized, "no session");
        var user = Store.Read(c => c.Scalar(null, "SELECT user_id FROM sessions WHERE id=@s", ("@s", StoredSessionId(id))) as string);
        return user ?? throw new Requests.Refused(StatusCodes.Status401Unauthorized, "unknown session");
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
