using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tovrin.Services.Server.Chat;

/// <summary>
/// One client's open chat connection: who it proved to be, the name and profile the others see, its subscriptions,
/// and the frames waiting to be written to it. A client that falls far behind is dropped; it reconnects.
/// </summary>
sealed class ChatMember : IDisposable
{
    static long joined;

    readonly WebSocket socket;
    readonly Channel<string> outbox;
    readonly CancellationTokenSource ending;
    readonly HashSet<string> subscribed = new(StringComparer.Ordinal);
    readonly Lock gate = new();
    volatile string userId = "";

    public ChatMember(WebSocket socket, int backlog, CancellationToken connection)
    {
        this.socket = socket;
        outbox = Channel.CreateBounded<string>(new BoundedChannelOptions(backlog) { FullMode = BoundedChannelFullMode.DropWrite, SingleReader = true });
        ending = CancellationTokenSource.CreateLinkedTokenSource(connection);
    }

    /// <summary>The order of the connections: an account's oldest goes first when it opens too many.</summary>
    public long Since { get; } = Interlocked.Increment(ref joined);

    /// <summary>The account it proved at hello; empty before.</summary>
    public string UserId { get => userId; set => userId = value; }
    /// <summary>The platform token it proved the account with, checked again before each line it sends.</summary>
    public string Token { get; set; } = "";
    public string Name { get; set; } = "";
    public string Profile { get; set; } = "";
    /// <summary>When <see cref="Profile"/> was looked up on the boards.</summary>
    public DateTimeOffset ProfileAt { get; set; }

    /// <summary>Cancelled when the connection is to end: the reads and writes stop and the socket is aborted.</summary>
    public CancellationToken Ending => ending.Token;

    public bool IsSubscribed(string channel) { lock (gate) return subscribed.Contains(channel); }
    public void Subscribe(string channel) { lock (gate) subscribed.Add(channel); }

    /// <summary>Queues a frame; a member whose queue is full reads too slowly to keep up and is dropped.</summary>
    public bool Send(string frame)
    {
        if (outbox.Writer.TryWrite(frame)) return true;
        End();
        return false;
    }

    public void End()
    {
        outbox.Writer.TryComplete();
        try { ending.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Lets the queue run dry: the writes end once what is queued has gone out.</summary>
    public void Close() => outbox.Writer.TryComplete();

    /// <summary>Writes queued frames until the connection or the queue closes.</summary>
    public async Task WriteLoop()
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(Ending))
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, Ending);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException) { }
    }

    public void Dispose() => ending.Dispose();
}
