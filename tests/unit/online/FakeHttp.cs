using Tovrin.Platform.Services;

namespace Tovrin.Tests.Online;

/// <summary>An HTTP client that records each request and answers from a handler, after the test lets it go.</summary>
sealed class FakeHttp(Func<OutgoingRequest, HttpResult> answer) : IHttpClient
{
    public readonly List<OutgoingRequest> Sent = new();
    readonly List<(OutgoingRequest Request, TaskCompletionSource<HttpResult> Done)> open = new();

    /// <summary>When set, answers wait for <see cref="ReleaseAll"/>, so tests can see what is in flight.</summary>
    public bool Hold { get; set; }

    public Task<HttpResult> SendAsync(OutgoingRequest request, CancellationToken cancel = default)
    {
        lock (Sent) Sent.Add(request);
        if (!Hold) return Task.FromResult(answer(request));
        var done = new TaskCompletionSource<HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (open) open.Add((request, done));
        return done.Task;
    }

    /// <summary>Requests held back and not yet let go.</summary>
    public int Holding
    {
        get { lock (open) return open.Count; }
    }

    public void ReleaseAll()
    {
        List<(OutgoingRequest Request, TaskCompletionSource<HttpResult> Done)> now;
        lock (open) { now = new(open); open.Clear(); }
        foreach (var (outgoing, done) in now) done.SetResult(answer(outgoing));
    }

    public static HttpResult Ok(string body) => new(200, body, HttpFailure.None);
    public static HttpResult Status(int code) => new(code, "", HttpFailure.HttpStatus, "status");
    public static HttpResult Refused() => new(0, "", HttpFailure.ConnectionRefused, "refused");
}
