/*
 * Speaks a JSON request-and-reply protocol over a WebSocket and passes incoming chat lines on as
 * events. Connect opens the socket through Open, which starts ReadLoop for incoming frames; once
 * that succeeds, Connect also starts the Keep loop, which reopens the socket after a drop. Request
 * files a waiter in pending under a fresh id, and Take completes it when the reply with that id
 * arrives. The token from life stops both loops, so Connect and Disconnect work by replacing or
 * cancelling it. Until Connect has opened a socket, requests end as a 503 error.
 */
using System.Collections.Concurrent;
using System.Net.Security;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Services.Server.Chat;

namespace Tovrin.Services.Remote;

/// <summary>
/// Chat on a server shared by many players, over one WebSocket. The member proves its account with the platform's
/// token. When the connection drops without <see cref="Disconnect"/>, it is opened again in the background with the
/// same name, profile and subscriptions, and chat goes on; meanwhile calls fail and lines are missed. Answers run in a
/// later frame on the main thread; <see cref="MessageReceived"/> is raised on the connection's thread.
/// </summary>
public sealed class RemoteChatService : IChatService, IDisposable
{
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    readonly Uri address;
    readonly Func<(string user, string token)> credentials;
    readonly RemoteCertificateValidationCallback? checkCertificate;
    readonly MainThreadQueue queue;
    /// <summary>
    /// Waiters by request id. Take, the end of ReadLoop and the end of Request all remove entries
    /// with TryRemove, so a waiter is handed to just one of them.
    /// </summary>
    readonly ConcurrentDictionary<long, TaskCompletionSource<JsonElement>> pending = new();
    /// <summary>
    /// Guards the swap of life and each use of subscribed, which the read loop checks while calls
    /// from other threads change it.
    /// </summary>
    readonly Lock gate = new();
    /// <summary>
    /// A WebSocket allows one outstanding send at a time, so concurrent requests take turns here.
    /// </summary>
    readonly SemaphoreSlim sending = new(1, 1);
    readonly HashSet<string> subscribed = new(StringComparer.Ordinal);
    ClientWebSocket? socket;
    CancellationTokenSource? life;
    /// <summary>
    /// The nickname and profile are stored only after the server accepted them, so that Restore can
    /// send them again; an empty one is skipped there.
    /// </summary>
    string memberId = "", nickname = "", profile = "";
    long nextId;
    volatile bool connected;

    public RemoteChatService(string baseUrl, Func<(string user, string token)> credentials, RemoteCertificateValidationCallback? checkCertificate, MainThreadQueue queue)
    {
        var b = new UriBuilder(baseUrl.TrimEnd('/') + Protocol.Path);
        b.Scheme = b.Scheme == "https" ? "wss" : "ws";
        address = b.Uri;
        this.credentials = credentials;
        this.checkCertificate = checkCertificate;
        this.queue = queue;
    }

    public string ProjectId { get; private set; } = "";
    public string Region { get; set; } = "";
    public bool IsConnected => connected;
    /// <summary>Times the connection was opened again after it dropped.</summary>
    public int Reconnects { get; private set; }
    public event Action<ChatMessage>? MessageReceived;

    public void Initialize(string projectId) => ProjectId = projectId;

    public void Connect(string memberId, Action<ServiceError?> onComplete)
    {
        Run(onComplete, async () =>
        {
            if (memberId.Length == 0) return new ServiceError(400, "a member id is needed");
            CancellationTokenSource mine;
            lock (gate)
            {
                // Cancelling the previous life first stops the loops of an earlier Connect, which
                // would otherwise go on reopening a connection of their own.
                life?.Cancel();
                life = mine = new CancellationTokenSource();
                this.memberId = memberId;
                subscribed.Clear();
            }
            var error = await Open(mine.Token);
            // The watcher starts only after a successful first opening. A failed Connect is
            // reported to the caller and not retried; only later drops are.
            if (error == null) _ = Task.Run(() => Keep(mine.Token));
            return error;
        });
    }

    public void Disconnect()
    {
        CancellationTokenSource? ending;
        lock (gate) { ending = life; life = null; subscribed.Clear(); }
        connected = false;
        // Cancelled before the abort, so that Keep sees an ended life and returns instead of
        // taking the closed socket for a drop.
        ending?.Cancel();
        socket?.Abort();
    }

    /// <summary>
    /// Code gives null for an accepted request, and only then does the right side of ?? run and
    /// store the name. After a refusal the earlier name stays in place for Restore.
    /// </summary>
    public void SetNickname(string nickname, Action<ServiceError?> onComplete) =>
        Run(onComplete, async () => Code(await Request("nick", new { name = nickname })) ?? Keep(() => this.nickname = nickname));

    public void SetProfile(string profile, Action<ServiceError?> onComplete) =>
        Run(onComplete, async () => Code(await Request("profile", new { text = profile })) ?? Keep(() => this.profile = profile));

    public void ListChannels(int offset, int count, Action<ServiceError?, IReadOnlyList<ChatChannel>> onComplete)
    {
        queue.Begin();
        _ = Task.Run(async () =>
        {
            var reply = await Request("channels", new { offset, count });
            var error = Code(reply);
            // The list is empty, not null, when the request failed or the reply holds no channels
            // array.
            IReadOnlyList<ChatChannel> list = error == null && reply.TryGetProperty("channels", out var c) && c.ValueKind == JsonValueKind.Array
                ? c.EnumerateArray().Select(x => new ChatChannel(x.GetProperty("id").GetString()!, x.GetProperty("name").GetString()!)).ToList()
                : [];
            queue.Complete(() => onComplete(error, list));
        });
    }

    /// <summary>
    /// The channel joins the set only after the server accepted it; Take drops lines from channels
    /// that are not in the set.
    /// </summary>
    public void Subscribe(string channelId, Action<ServiceError?> onComplete) =>
        Run(onComplete, async () => Code(await Request("subscribe", new { channel = channelId })) ?? Keep(() => { lock (gate) subscribed.Add(channelId); }));

    public void Send(string channelId, string text, Action<ServiceError?>? onComplete = null) =>
        Run(onComplete ?? (_ => { }), async () => Code(await Request("send", new { channel = channelId, text })));

    static ServiceError? Keep(Action change) { change(); return null; }

    // Opens the socket and proves the account; on a reconnect also restores the name, profile and subscriptions.
    async Task<ServiceError?> Open(CancellationToken cancel)
    {
        var ws = new ClientWebSocket();
        if (checkCertificate != null) ws.Options.RemoteCertificateValidationCallback = checkCertificate;
        try
        {
            // The attempt ends after RequestTimeout or when the life is cancelled, whichever is
            // first. Both surface as OperationCanceledException and become the 503 below.
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(RequestTimeout);
            await ws.ConnectAsync(address, timeout.Token);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or HttpRequestException or IOException)
        {
            ws.Dispose();
            return new ServiceError(503, "chat is out of reach");
        }
        socket?.Dispose();
        socket = ws;
        // The socket must be stored and its read loop running before "hello" is sent: Request
        // sends on the stored socket, and its reply arrives only through ReadLoop.
        _ = Task.Run(() => ReadLoop(ws, cancel));
        // Asked again on each opening, so a reconnect sends whatever token the delegate returns at
        // that time. If the account is no longer the one given to Connect, no token is sent.
        var (user, token) = credentials();
        if (user != memberId) return new ServiceError(401, "the member is not the signed-in account");
        var error = Code(await Request("hello", new { userId = user, token }));
        if (error != null) return error;
        connected = true;
        return null;
    }

    /// <summary>
    /// Keep runs this after a successful Open. The first refused or unanswered request ends it, and
    /// Keep then sets connected back to false.
    /// </summary>
    async Task<ServiceError?> Restore()
    {
        string[] channels;
        // Copied because a lock cannot be held across the awaits below, while Subscribe may change
        // the set in the meantime.
        lock (gate) channels = subscribed.ToArray();
        if (nickname.Length > 0 && Code(await Request("nick", new { name = nickname })) is { } e1) return e1;
        if (profile.Length > 0 && Code(await Request("profile", new { text = profile })) is { } e2) return e2;
        foreach (var c in channels)
            if (Code(await Request("subscribe", new { channel = c })) is { } e3) return e3;
        return null;
    }

    // Watches the connection while the member wants it, and opens it again after a drop.
    async Task Keep(CancellationToken cancel)
    {
        var wait = TimeSpan.FromMilliseconds(250);
        while (!cancel.IsCancellationRequested)
        {
            var ws = socket;
            // Polls the state every 100 ms. ReadLoop aborts its socket when it ends, which takes
            // the state out of Open and ends this wait.
            while (!cancel.IsCancellationRequested && ws != null && ws.State == WebSocketState.Open)
                try { await Task.Delay(100, cancel); } catch (OperationCanceledException) { return; }
            if (cancel.IsCancellationRequested) return;
            connected = false;
            try { await Task.Delay(wait, cancel); } catch (OperationCanceledException) { return; }
            // Doubles the pause before each further attempt up to 4 seconds: 250 ms, 500 ms, 1 s,
            // 2 s, 4 s, 4 s. A full success sets it back to 250 ms.
            wait = TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, TimeSpan.FromSeconds(4).Ticks));
            if (await Open(cancel) == null && await Restore() == null)
            {
                Reconnects++;
                wait = TimeSpan.FromMilliseconds(250);
                Log.Info("chat: connected again");
            }
            else connected = false;
        }
    }

    async Task ReadLoop(ClientWebSocket ws, CancellationToken cancel)
    {
        var buffer = new byte[Protocol.MaxFrameBytes];
        try
        {
            while (ws.State == WebSocketState.Open && !cancel.IsCancellationRequested)
            {
                int used = 0;
                ValueWebSocketReceiveResult r;
                do
                {
                    // One message can arrive in several pieces, collected until EndOfMessage. A
                    // buffer that is full with more to come ends the loop and so the connection; a
                    // message of exactly MaxFrameBytes still passes if its last piece carries the
                    // end mark.
                    if (used == buffer.Length) throw new WebSocketException("a frame too large");
                    r = await ws.ReceiveAsync(buffer.AsMemory(used), cancel);
                    if (r.MessageType == WebSocketMessageType.Close) return;
                    used += r.Count;
                } while (!r.EndOfMessage);
                Take(Encoding.UTF8.GetString(buffer, 0, used));
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or JsonException) { }
        finally
        {
            // The default element makes Code answer 503, so waiting callers hear of the drop at
            // once instead of after the full timeout.
            ws.Abort();
            // Requests on this connection will not be answered.
            foreach (var id in pending.Keys)
                if (pending.TryRemove(id, out var waiting)) waiting.TrySetResult(default);
        }
    }

    void Take(string frame)
    {
        using var doc = JsonDocument.Parse(frame);
        var f = doc.RootElement;
        string op = f.TryGetProperty("op", out var o) ? o.GetString() ?? "" : "";
        // The clone is needed because doc is disposed when this method returns, while the waiter
        // reads the reply later on another thread. A reply whose waiter has already timed out
        // finds no entry and is ignored.
        if (op == "reply" && f.TryGetProperty("id", out var i) && pending.TryRemove(i.GetInt64(), out var waiting))
            waiting.TrySetResult(f.Clone());
        else if (op == "msg")
        {
            // Only the lookup is done under the lock; handlers run after it is released, so a slow
            // one does not block calls that need gate.
            bool mine;
            lock (gate) mine = subscribed.Contains(f.GetProperty("channel").GetString() ?? "");
            if (mine)
                MessageReceived?.Invoke(new ChatMessage(f.GetProperty("senderId").GetString()!, f.GetProperty("senderName").GetString()!,
                    f.GetProperty("senderProfile").GetString()!, f.GetProperty("text").GetString()!));
        }
    }

    // The reply to one request, or an undefined element when the connection failed or the reply did not come in time.
    async Task<JsonElement> Request(string op, object fields)
    {
        // A local copy keeps the state check and the send on the same socket even if Keep replaces
        // the field in between.
        var ws = socket;
        if (ws == null || ws.State != WebSocketState.Open) return default;
        long id = Interlocked.Increment(ref nextId);
        // Without this option, completing the waiter could run the rest of Request on the read
        // loop's thread and hold up the next frames.
        var reply = new TaskCompletionSource<JsonElement>(TaskCreationOptions.RunContinuationsAsynchronously);
        pending[id] = reply;
        try
        {
            // One time limit covers the wait for a turn, the send and the reply together.
            using var timeout = new CancellationTokenSource(RequestTimeout);
            await sending.WaitAsync(timeout.Token);
            try { await ws.SendAsync(Encoding.UTF8.GetBytes(Protocol.Request(op, id, fields)), WebSocketMessageType.Text, true, timeout.Token); }
            finally { sending.Release(); }
            return await reply.Task.WaitAsync(timeout.Token);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or TimeoutException)
        {
            return default;
        }
        finally { pending.TryRemove(id, out _); }
    }

    static ServiceError? Code(JsonElement reply)
    {
        // The undefined element that Request returns on failure is not an object, so it ends here
        // as 503.
        if (reply.ValueKind != JsonValueKind.Object) return new ServiceError(503, "chat is out of reach");
        int code = reply.GetProperty("code").GetInt32();
        return code == Protocol.Ok ? null : new ServiceError(code, reply.TryGetProperty("message", out var m) ? m.GetString() ?? "" : "");
    }

    void Run(Action<ServiceError?> onComplete, Func<Task<ServiceError?>> work)
    {
        // Begin is called on the caller's thread before the work starts, and Complete follows once
        // the work has returned or thrown. An unexpected exception reaches the callback as code
        // 500 with its type name.
        queue.Begin();
        _ = Task.Run(async () =>
        {
            ServiceError? error;
            try { error = await work(); }
            catch (Exception e) when (e is not OutOfMemoryException) { error = new ServiceError(500, e.GetType().Name); }
            queue.Complete(() => onComplete(error));
        });
    }

    public void Dispose()
    {
        Disconnect();
        socket?.Dispose();
    }
}
