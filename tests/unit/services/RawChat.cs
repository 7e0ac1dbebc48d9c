using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Tovrin.Services.Server.Chat;

namespace Tovrin.Tests.Services;

/// <summary>
/// A hand-written chat client, as a hostile player would write one: it sends exactly the frames it is given, never
/// reconnects, and reads only when asked (so it answers the server's pings only then).
/// </summary>
public sealed class RawChat : IAsyncDisposable
{
    public const string Channel = "tovrin-ko-1";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly ClientWebSocket socket = new();
    readonly byte[] buffer = new byte[Protocol.MaxFrameBytes];
    // Lines that arrived while a reply was awaited (on one process a line can overtake its own reply).
    readonly Queue<JsonElement> lines = new();
    long nextId = 100;

    public static async Task<RawChat> Open(string serverUrl, string certificateFile)
    {
        var trusted = X509CertificateLoader.LoadCertificateFromFile(certificateFile).Thumbprint;
        var chat = new RawChat();
        chat.socket.Options.RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHashString() == trusted;
        await chat.socket.ConnectAsync(new Uri(serverUrl.Replace("https://", "wss://", StringComparison.Ordinal) + Protocol.Path), CancellationToken.None);
        return chat;
    }

    /// <summary>Opens a connection, says hello with the account's token and subscribes; both must be taken.</summary>
    public static async Task<RawChat> Member(string serverUrl, string certificateFile, string user, string token)
    {
        var chat = await Open(serverUrl, certificateFile);
        Assert.Equal(Protocol.Ok, Code(await chat.Ask("hello", new { userId = user, token })));
        Assert.Equal(Protocol.Ok, Code(await chat.Ask("subscribe", new { channel = Channel })));
        return chat;
    }

    public static int Code(JsonElement reply) => reply.GetProperty("code").GetInt32();

    public Task SendRaw(string frame) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>A request as the game frames it; its reply (lines that come first are kept for <see cref="NextLine"/>).</summary>
    public async Task<JsonElement> Ask(string op, object fields)
    {
        long id = ++nextId;
        await SendRaw(Protocol.Request(op, id, fields));
        return await ReplyTo(id);
    }

    public async Task<JsonElement> ReplyTo(long id)
    {
        while (true)
        {
            var frame = await Next() ?? throw new InvalidOperationException("closed before the reply");
            string op = frame.GetProperty("op").GetString()!;
            if (op == "reply" && frame.GetProperty("id").GetInt64() == id) return frame;
            if (op == "msg") lines.Enqueue(frame);
        }
    }

    /// <summary>The next line from the channel (op "msg"), replies passed over; null when the connection ended.</summary>
    public async Task<JsonElement?> NextLine()
    {
        if (lines.TryDequeue(out var kept)) return kept;
        while (await Next() is { } frame)
            if (frame.GetProperty("op").GetString() == "msg") return frame;
        return null;
    }

    /// <summary>The next frame; null when the server closed or dropped the connection.</summary>
    public async Task<JsonElement?> Next()
    {
        using var wait = new CancellationTokenSource(Patience);
        int used = 0;
        try
        {
            while (true)
            {
                var r = await socket.ReceiveAsync(buffer.AsMemory(used), wait.Token);
                if (r.MessageType == WebSocketMessageType.Close) return null;
                used += r.Count;
                if (r.EndOfMessage) return JsonDocument.Parse(buffer.AsMemory(0, used)).RootElement.Clone();
            }
        }
        catch (WebSocketException) { return null; }
    }

    /// <summary>Whether the server ends the connection (frames that come first are read and dropped).</summary>
    public async Task<bool> Ends()
    {
        try
        {
            while (await Next() != null) { }
            return true;
        }
        catch (OperationCanceledException) { return false; }
    }

    public ValueTask DisposeAsync()
    {
        socket.Abort();
        socket.Dispose();
        return ValueTask.CompletedTask;
    }
}
