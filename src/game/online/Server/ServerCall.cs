using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

/// <summary>
/// One request of the common path: what to send, with the session id it was asked under, and once answered its
/// text ("server_fail" on any failure) and code.
/// </summary>
sealed class ServerCall(string method, string subUrl, string body, string session)
{
    public const string ServerFail = "server_fail";
    public const int ClosedCode = 410, FailCode = 500, UnavailableCode = 503;

    public string Method { get; } = method;
    public string SubUrl { get; } = subUrl;
    public string Body { get; } = body;
    /// <summary>The session it goes under: the one it was asked with, or the same account's next one once the server ended that.</summary>
    public string Session { get; set; } = session;
    /// <summary>Whether it was sent again after the client signed in anew: a second 401 then stands.</summary>
    public bool Renewed { get; set; }
    public Action<string>? OnText { get; init; }
    public Action<int, string>? OnCode { get; init; }

    public string result = "";
    public int code2 = 200;
    public bool showConnectFail;

    /// <summary>Turns the client's outcome into the text and code the callers know, with the log line of a failure.</summary>
    public void Take(HttpResult r)
    {
        switch (r.Failure)
        {
            case HttpFailure.None:
                result = r.Body;
                code2 = r.Status;
                return;
            case HttpFailure.ConnectionRefused or HttpFailure.ConnectionClosed:
                Fail(ClosedCode, lost: true);
                break;
            case HttpFailure.HttpStatus:
                Fail(r.Status, lost: r.Status == UnavailableCode);
                break;
            default:
                Fail(FailCode, lost: false);
                break;
        }
        Tovrin.Platform.Log.Error($"http exception: {SubUrl} / {r.Message} / {r.Failure}");
    }

    void Fail(int code, bool lost)
    {
        result = ServerFail;
        code2 = code;
        showConnectFail = lost;
    }
}
