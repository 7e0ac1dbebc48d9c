/*
 * Measures chat delivery under a fixed sending rate. Open connects and subscribes the members one
 * after another and starts a reader for each; Run then sends from one task per member, while the
 * readers count what arrives; DisposeAsync closes the sockets. A member's sender and reader meet
 * in Waiting, where the sender puts a line's due time and the reader takes it out to get the
 * latency. Counts and latencies build up for the object's whole life, so each measured run needs a
 * freshly opened one.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Tovrin.Services.Server.Chat;

namespace Tovrin.Tools.ServerBench;

/// <summary>
/// Chat lines through the server's WebSocket: a few members on the processes in turn, all in the one channel; each
/// line is timed from when it was due until the sender's own copy comes back through the channel (from whichever
/// process took it), and every member counts the lines it received.
/// </summary>
sealed class BenchChat : IAsyncDisposable
{
    const string Channel = "tovrin-ko-1";
    readonly List<Member> members = new();

    sealed class Member(ClientWebSocket socket, string userId)
    {
        public ClientWebSocket Socket { get; } = socket;
        public string UserId { get; } = userId;
        /// <summary>
        /// A field because Interlocked needs a reference to it: the reader adds while Run reads.
        /// </summary>
        public long Received;
        /// <summary>Lines this member sent, by text, with when each was due; taken off when its copy arrives.</summary>
        public ConcurrentDictionary<string, long> Waiting { get; } = new(StringComparer.Ordinal);
        public ConcurrentBag<double> Latencies { get; } = new();
        public Task? Reader;
        long id;
        public long NextId() => Interlocked.Increment(ref id);
    }

    public static async Task<BenchChat> Open(IEnumerable<BenchPlayer> players, List<string> urls, X509Certificate2 root)
    {
        var chat = new BenchChat();
        foreach (var p in players)
        {
            var socket = new ClientWebSocket();
            // Compares hashes, so the server must present this very certificate; one merely issued
            // by it is refused.
            socket.Options.RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHashString() == root.Thumbprint;
            await socket.ConnectAsync(new Uri(urls[p.Server].Replace("https://", "wss://", StringComparison.Ordinal) + Protocol.Path), CancellationToken.None);
            var m = new Member(socket, p.UserId);
            await Ask(m, Protocol.Request("hello", m.NextId(), new { userId = p.UserId, token = p.Token }));
            await Ask(m, Protocol.Request("subscribe", m.NextId(), new { channel = Channel }));
            // Started only after both replies are in, since a socket allows one pending receive
            // and Ask does its own.
            m.Reader = Task.Run(() => Read(m));
            chat.members.Add(m);
        }
        return chat;
    }

    // Before the reader runs: one request and its reply.
    static async Task Ask(Member m, string frame)
    {
        await m.Socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, CancellationToken.None);
        var buffer = new byte[Protocol.MaxFrameBytes];
        var r = await m.Socket.ReceiveAsync(buffer, CancellationToken.None);
        using var doc = JsonDocument.Parse(buffer.AsMemory(0, r.Count));
        if (doc.RootElement.GetProperty("code").GetInt32() != Protocol.Ok) throw new InvalidOperationException("chat: refused " + frame[..Math.Min(20, frame.Length)]);
    }

    static async Task Read(Member m)
    {
        var buffer = new byte[Protocol.MaxFrameBytes];
        try
        {
            while (m.Socket.State == WebSocketState.Open)
            {
                var r = await m.Socket.ReceiveAsync(buffer, CancellationToken.None);
                if (r.MessageType == WebSocketMessageType.Close) break;
                using var doc = JsonDocument.Parse(buffer.AsMemory(0, r.Count));
                // Frames with another op are passed over, so Received counts channel lines only.
                if (doc.RootElement.GetProperty("op").GetString() != "msg") continue;
                Interlocked.Increment(ref m.Received);
                // TryRemove gives each line at most one latency; a repeated copy would still raise
                // Received.
                if (doc.RootElement.GetProperty("senderId").GetString() == m.UserId
                    && m.Waiting.TryRemove(doc.RootElement.GetProperty("text").GetString()!, out long due))
                    m.Latencies.Add(Stopwatch.GetElapsedTime(due).TotalMilliseconds);
            }
        }
        catch (WebSocketException) { }
    }

    /// <summary>Sends <paramref name="rate"/> lines a second in all for <paramref name="length"/>; the latencies and the share delivered.</summary>
    public async Task<(List<double> latencies, long sent, double deliveredPct, double seconds)> Run(double rate, TimeSpan length)
    {
        // Each member's own spacing: at 20 lines a second, 4 members send every 0.2 s each.
        double interval = members.Count / rate;
        // A tenth of a second ahead, so the tasks can be up before the first line is due.
        long start = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 10;
        long sent = 0;
        await Task.WhenAll(members.Select((m, i) => Task.Run(async () =>
        {
            for (int n = 0; ; n++)
            {
                // Members are staggered by 1/rate: at rate 20 with 4 members, member 1 sends at
                // 0.05, 0.25, 0.45 s. A late sender skips the delay and catches up, as the
                // schedule never shifts.
                double due = i / rate + n * interval;
                if (due >= length.TotalSeconds) break;
                double wait = due - Stopwatch.GetElapsedTime(start).TotalSeconds;
                if (wait > 0.001) await Task.Delay(TimeSpan.FromSeconds(wait));
                string text = $"{i}:{n}";
                // Entered before the send, or the copy could arrive first and find nothing. It
                // holds the due time, not the sending time, so a sender's lag counts as latency.
                m.Waiting[text] = start + (long)(due * Stopwatch.Frequency);
                await m.Socket.SendAsync(Encoding.UTF8.GetBytes(Protocol.Request("send", m.NextId(), new { channel = Channel, text })),
                    WebSocketMessageType.Text, true, CancellationToken.None);
                Interlocked.Increment(ref sent);
            }
        })));
        // The last lines' copies are on their way.
        for (int i = 0; i < 50 && members.Any(m => !m.Waiting.IsEmpty); i++) await Task.Delay(100);
        // Includes the wait for the last copies, which lasts about five seconds at most.
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Each line should reach every member, its sender included: 200 lines among 4 members make
        // 800, and 792 received give 99%.
        long expected = sent * members.Count, received = members.Sum(m => Interlocked.Read(ref m.Received));
        return (members.SelectMany(m => m.Latencies).ToList(), sent, expected == 0 ? 0 : 100.0 * received / expected, seconds);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var m in members)
        {
            // Sends the close without receiving the answer, which is left to the reader; a
            // connection already broken does not keep the remaining sockets from being closed.
            try { await m.Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None); }
            catch (WebSocketException) { }
            m.Socket.Dispose();
        }
    }
}
