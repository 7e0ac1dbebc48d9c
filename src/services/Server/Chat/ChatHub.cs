using System.Collections.Concurrent;
using Tovrin.Platform.Services;

namespace Tovrin.Services.Server.Chat;

/// <summary>
/// The chat of one server process: the clients connected to it, the channels they subscribed to, and the relay that
/// orders lines across processes. A line reaches every client subscribed to its channel, in the relay's order.
/// </summary>
public sealed class ChatHub : IAsyncDisposable
{
    public static readonly IReadOnlyList<ChatChannel> DefaultChannels = [new("tovrin-ko-1", "모험가 광장")];

    readonly ConcurrentDictionary<ChatMember, byte> members = new();
    readonly CancellationTokenSource stopping = new();
    long delivered;

    public ChatHub(IChatRelay relay, IReadOnlyList<ChatChannel>? channels = null)
    {
        Relay = relay;
        Channels = channels ?? DefaultChannels;
    }

    public IChatRelay Relay { get; }
    public IReadOnlyList<ChatChannel> Channels { get; }
    public ChatLimits Limits { get; init; } = new();
    public int Connected => members.Count;
    /// <summary>Lines handed to this process's clients so far (one per client reached).</summary>
    public long Delivered => Interlocked.Read(ref delivered);

    public Task StartAsync() => Relay.StartAsync(Deliver, EndHere, stopping.Token);

    public bool HasChannel(string id) => Channels.Any(c => c.Id == id);

    CancellationTokenSource generation = new();

    /// <summary>Cancelled when the server stops listening: every open connection ends with it.</summary>
    internal CancellationToken Dropping => generation.Token;

    /// <summary>Closes every open connection (the server stops listening); the clients reconnect when it is back.</summary>
    public void DropAll()
    {
        var old = Interlocked.Exchange(ref generation, new CancellationTokenSource());
        old.Cancel();
        old.Dispose();
    }

    internal void Join(ChatMember m) => members[m] = 0;
    internal void Leave(ChatMember m) => members.TryRemove(m, out _);

    /// <summary>A member has proved its account: the account's oldest connections beyond the limit end.</summary>
    internal void Admit(ChatMember m)
    {
        var same = members.Keys.Where(o => o != m && o.UserId == m.UserId).OrderBy(o => o.Since).ToList();
        foreach (var old in same.Take(same.Count + 1 - Limits.ConnectionsPerAccount)) old.End();
    }

    public Task Publish(ChatLine line) => Relay.PublishAsync(line, stopping.Token);

    /// <summary>Ends the account's connections on every process of the store (it withdrew or logged out).</summary>
    public Task EndAccount(string userId) => Relay.EndAccountAsync(userId, stopping.Token);

    void EndHere(string userId)
    {
        foreach (var m in members.Keys)
            if (m.UserId == userId) m.End();
    }

    void Deliver(ChatLine line)
    {
        string frame = Protocol.Message(line);
        foreach (var m in members.Keys)
            if (m.IsSubscribed(line.Channel) && m.Send(frame)) Interlocked.Increment(ref delivered);
    }

    int disposed;

    /// <summary>Stops the relay once; a server disposed twice (a test's clean-up after the host's) does nothing more.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1) return;
        stopping.Cancel();
        DropAll();
        await Relay.DisposeAsync();
        stopping.Dispose();
    }
}
