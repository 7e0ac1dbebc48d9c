namespace Tovrin.Platform.Services;

/// <summary>Why a request failed, in the terms the game's answers are built from.</summary>
public enum HttpFailure
{
    None,
    /// <summary>The server answered with an error status (4xx, 5xx); the status and body are kept.</summary>
    HttpStatus,
    ConnectionRefused,
    ConnectionClosed,
    Timeout,
    NameResolution,
    /// <summary>The secure channel failed, a certificate check included.</summary>
    SecureChannel,
    SendFailure,
    ReceiveFailure,
    Other,
}

public sealed record OutgoingRequest(string Method, string Url)
{
    public const string JsonContentType = "application/json";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    public string Body { get; init; } = "";
    public string ContentType { get; init; } = JsonContentType;
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    public static OutgoingRequest Post(string url, string json) => new("POST", url) { Body = json };
    public static OutgoingRequest Get(string url) => new("GET", url);
}

/// <summary>The outcome of a request: a status and body text, or a failure kind with a message for the log.</summary>
public sealed record HttpResult(int Status, string Body, HttpFailure Failure, string Message = "")
{
    public bool IsSuccess => Failure == HttpFailure.None && Status is >= 200 and < 300;
}

/// <summary>HTTP with text bodies. A request never throws: every failure comes back as a result.</summary>
public interface IHttpClient
{
    Task<HttpResult> SendAsync(OutgoingRequest request, CancellationToken cancel = default);
}

public static class HttpClientExtensions
{
    /// <summary>Sends, and hands the result to the main thread in a later frame.</summary>
    public static void Send(this IHttpClient client, OutgoingRequest request, Action<HttpResult> onComplete, MainThreadQueue? queue = null)
    {
        var q = queue ?? MainThreadQueue.Shared;
        q.Begin();
        _ = Deliver(client, request, onComplete, q);
    }

    static async Task Deliver(IHttpClient client, OutgoingRequest request, Action<HttpResult> onComplete, MainThreadQueue queue)
    {
        HttpResult result;
        try { result = await client.SendAsync(request).ConfigureAwait(false); }
        catch (Exception e) { result = new HttpResult(0, "", HttpFailure.Other, e.Message); }
        queue.Complete(() => onComplete(result));
    }
}
