using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tovrin.Services.Server.Chat;

/// <summary>
/// One client's open chat connection: who it proved to be, the name and profile the others see, its subscriptions,
/// and the lines waiting to be written to it. A client that falls far behind is dropped; it reconnects.
/// </summary>
sealed class ChatMember(WebSocket socket)
{
    /// <summary>Lines a client may fall behind by before its connection is closed.</summary>
    public const int Backlog = 2000;

    readonly Channel<string> outbox = Channel.CreateBounded<string>(new BoundedChannelOptions(Backlog) { FullMode = BoundedChannelFullMode.DropWrite, SingleReader = true });
    readonly HashSet<string> subscribed = new(StringComparer.Ordinal);
    readonly Lock gate = new();

    public string UserId { get; set; } = "";
    public string Name { get; set; } = "";
    public string Profile { get; set; } = "";

    public bool IsSubscribed(string channel) { lock (gate) return subscribed.Contains(channel); }
    public void Subscribe(string channel) { lock (gate) subscribed.Add(channel); }

    public bool Enqueue(ChatLine line) => Send(Protocol.Message(line));

    public bool Send(string frame)
    {
        if (outbox.Writer.TryWrite(frame)) return true;
        Close();
        return false;
    }

    public void Close() => outbox.Writer.TryComplete();

    /// <summary>Writes queued frames until the connection or the queue closes.</summary>
    public async Task WriteLoop(CancellationToken cancel)
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(cancel))
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, cancel);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException) { }
    }
}
