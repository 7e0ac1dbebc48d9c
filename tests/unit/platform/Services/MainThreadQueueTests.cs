/*
 * Checks that MainThreadQueue holds posted callbacks until the engine's next frame and runs them
 * on the thread that calls Frame. Install ties the queue to an engine, and callbacks enter through
 * Post or through an HTTP client's Send. SlowHttp answers after a short delay, so waiting for
 * answers is tested without a network.
 */
using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Tests.Platform.Services;

public class MainThreadQueueTests
{
    [Fact]
    public void WorkPostedFromAnyThreadRunsOnTheMainThreadAtTheNextFrame()
    {
        var engine = new Engine();
        var queue = new MainThreadQueue();
        queue.Install(engine);
        // A second Install must change nothing: if the queue ran twice per frame, "next frame"
        // would already be in the list after the first one.
        queue.Install(engine);
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<string>();
        var threads = new List<int>();

        var t = new Thread(() => queue.Post(() => { ran.Add("from worker"); threads.Add(Environment.CurrentManagedThreadId); }));
        t.Start();
        // Joining the worker puts its callback ahead of the one posted below, which fixes the
        // expected order.
        t.Join();
        queue.Post(() =>
        {
            ran.Add("first");
            // Work posted by a callback waits for the next frame.
            queue.Post(() => ran.Add("next frame"));
            throw new InvalidOperationException("a failing callback");
        });
        Assert.Empty(ran);

        var failures = new List<Exception>();
        // The throwing callback must be reported here once and not escape from Frame.
        engine.OnFailure = failures.Add;
        engine.Frame(0.016f);
        Assert.Equal(["from worker", "first"], ran);
        Assert.Equal([mainThread], threads);
        Assert.Single(failures);
        engine.Frame(0.016f);
        Assert.Equal(["from worker", "first", "next frame"], ran);
        engine.Shutdown();
    }

    sealed class SlowHttp : IHttpClient
    {
        public async Task<HttpResult> SendAsync(OutgoingRequest request, CancellationToken cancel = default)
        {
            await Task.Delay(50, cancel);
            return new HttpResult(200, request.Url, HttpFailure.None);
        }
    }

    [Fact]
    public void TheHostCanWaitForOutstandingAnswersWhichStillArriveInTheNextFrame()
    {
        var engine = new Engine();
        var queue = new MainThreadQueue();
        queue.Install(engine);
        HttpResult? got = null;
        new SlowHttp().Send(OutgoingRequest.Get("https://server/a"), r => got = r, queue);
        Assert.Equal(1, queue.Outstanding);
        // A zero timeout only asks: the 50 ms delay is still running, so the answer is no.
        Assert.False(queue.WaitForOutstanding(TimeSpan.Zero));
        Assert.True(queue.WaitForOutstanding(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, queue.Outstanding);
        // Waiting lets the answer arrive but doesn't run its callback; that takes a frame.
        Assert.Null(got);
        engine.Frame(0.016f);
        Assert.Equal("https://server/a", got!.Body);
        engine.Shutdown();
    }
}
