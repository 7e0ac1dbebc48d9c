using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

/// <summary>
/// The client of the game server. Requests of the common path go one at a time, in the order they were asked for,
/// each with the session id current when it was asked, so an older save never lands after a newer one nor on the
/// next account. Answers reach the callers on the main thread. A lost connection sends the player back to the login.
/// </summary>
public static partial class SingleServer
{
    public const string SessionHeader = "X-Secret-Session";
    public const string ContentType = "application/json; charset=UTF-8";

    /// <summary>Scheme and host, without a trailing "/"; a setting.</summary>
    public static string serverUrl = "";
    public static string sessionID = "";
    public static string serverTime = "";

    /// <summary>The HTTP client; the installed one when not set.</summary>
    public static IHttpClient? http;
    /// <summary>What a lost connection does besides the local save: set by the start-up (login screen and message).</summary>
    public static Action? connectionLost;

    static readonly Queue<ServerCall> waiting = new();
    static ServerCall? inFlight;

    /// <summary>A request of the common path is in flight.</summary>
    public static bool reqing => inFlight != null;
    public static int Waiting => waiting.Count;

    static IHttpClient Http => http ?? OutsideServices.RequireHttp();

    public static void httpCall(string method, string sub_url, JsonBody? data = null, Action<string>? actionResult = null,
        Action<int, string>? actionResult2 = null)
    {
        waiting.Enqueue(new ServerCall(method, sub_url, data?.ToString() ?? "", sessionID) { OnText = actionResult, OnCode = actionResult2 });
        if (inFlight == null) StartNext();
    }

    static void StartNext()
    {
        if (!waiting.TryDequeue(out var call)) return;
        Send(call);
    }

    static void Send(ServerCall call)
    {
        inFlight = call;
        var outgoing = new OutgoingRequest(call.Method, serverUrl + call.SubUrl)
        {
            Body = call.Body,
            ContentType = ContentType,
            Headers = new Dictionary<string, string> { [SessionHeader] = call.Session },
        };
        Http.Send(outgoing, r => Deliver(call, r));
    }

    static void Deliver(ServerCall call, HttpResult r)
    {
        if (r.Failure == HttpFailure.HttpStatus && r.Status == 401 && CanRenew(call))
        {
            Renew(call, r);
            return;
        }
        call.Take(r);
        inFlight = null;
        try
        {
            call.OnText?.Invoke(call.result);
            call.OnCode?.Invoke(call.code2, call.result);
            if (call.showConnectFail) connectFail();
        }
        finally
        {
            if (inFlight == null) StartNext();
        }
    }

    /// <summary>
    /// The reaction to a lost connection: keep what was played in the local copy first, then the login screen and
    /// its message (outside the start scene).
    /// </summary>
    public static void connectFail()
    {
        var doc = NetworkManager.playerData;
        if (doc != null && !doc.ready_delete) NetworkManager.savePlayerDataLocal(true);
        connectionLost?.Invoke();
    }

    // Tests start with nothing queued.
    internal static void Reset()
    {
        waiting.Clear();
        inFlight = null;
        sessionID = serverTime = loginUser = "";
    }
}
