using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server.Chat;

/// <summary>
/// Chat over a WebSocket the server keeps open. A client first proves its account with the platform's token; the
/// name the others see is the account's registered nickname once it has one. The chat master's notices come in
/// over HTTP with the master's key from the server's settings (no key, no notices).
/// </summary>
static class ChatRoutes
{
    public const string MasterKeyHeader = "X-Chat-Master-Key";

    public static void Map(WebApplication app, ServerContext s)
    {
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = s.Chat.Limits.PingEvery, KeepAliveTimeout = s.Chat.Limits.PongWithin });
        app.Map(Protocol.Path, async http =>
        {
            if (!http.WebSockets.IsWebSocketRequest) { http.Response.StatusCode = StatusCodes.Status400BadRequest; return; }
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            using var ends = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, s.Chat.Dropping);
            await Serve(s, socket, ends.Token);
        });

        app.MapPost("/chat/notice", ServerContext.Handle(async http =>
        {
            string key = http.Request.Headers[MasterKeyHeader].ToString();
            if (s.ChatMasterKey.Length == 0 || !FixedEquals(key, s.ChatMasterKey))
                throw new Requests.Refused(StatusCodes.Status403Forbidden, "not the chat master");
            var body = await Requests.ReadObject(http);
            string channel = body.Text("channel", allowEmpty: false), text = body.Text("text", allowEmpty: false);
            if (!s.Chat.HasChannel(channel)) throw new Requests.Refused(StatusCodes.Status404NotFound, "no such channel");
            if (text.Length > MaxFrameText) throw new Requests.Refused(StatusCodes.Status413PayloadTooLarge, "too long");
            await s.Chat.Publish(new ChatLine(channel, s.ChatMasterId, s.ChatMasterName, "", text));
            return Requests.Status("ok");
        }));
    }

    // A notice may carry its show-time prefix before a full line.
    const int MaxFrameText = ChatAnswers.MaxLine + 32;

    static bool FixedEquals(string a, string b) =>
        System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    static async Task Serve(ServerContext s, WebSocket socket, CancellationToken connection)
    {
        using var member = new ChatMember(socket, s.Chat.Limits.Backlog, connection);
        var ends = member.Ending;
        var writer = member.WriteLoop();
        s.Chat.Join(member);
        // A socket that never proves an account holds a file and a member for nothing.
        await using var hello = new Timer(_ => { if (member.UserId.Length == 0) member.End(); }, null, s.Chat.Limits.HelloWithin, Timeout.InfiniteTimeSpan);
        try
        {
            var buffer = new byte[Protocol.MaxFrameBytes];
            while (socket.State == WebSocketState.Open)
            {
                var frame = await ReadFrame(socket, buffer, ends);
                if (frame == null) break;
                member.Send(await ChatAnswers.Answer(s, member, frame));
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException) { }
        finally
        {
            s.Chat.Leave(member);
            member.Close();
            await writer;
            if (ends.IsCancellationRequested) socket.Abort();
            else if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                try
                {
                    using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", wait.Token);
                }
                catch (Exception e) when (e is WebSocketException or OperationCanceledException) { }
        }
    }

    // One whole text frame, or null when the client closed or sent more than a frame may hold.
    static async Task<string?> ReadFrame(WebSocket socket, byte[] buffer, CancellationToken cancel)
    {
        int used = 0;
        while (true)
        {
            if (used == buffer.Length) return null;
            var r = await socket.ReceiveAsync(buffer.AsMemory(used), cancel);
            if (r.MessageType == WebSocketMessageType.Close) return null;
            used += r.Count;
            if (r.EndOfMessage) return r.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(buffer, 0, used) : "";
        }
    }
}
