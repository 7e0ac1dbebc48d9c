using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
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
    /// <summary>The longest line, as the game's chat entry allows; the profile carries a rank.</summary>
    public const int MaxLine = 100, MaxProfile = 16;
    public const string MasterKeyHeader = "X-Chat-Master-Key";

    public static void Map(WebApplication app, ServerContext s)
    {
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(20) });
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
    const int MaxFrameText = MaxLine + 32;

    static bool FixedEquals(string a, string b) =>
        System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    static async Task Serve(ServerContext s, WebSocket socket, CancellationToken cancel)
    {
        var member = new ChatMember(socket);
        var writer = member.WriteLoop(cancel);
        s.Chat.Join(member);
        try
        {
            var buffer = new byte[Protocol.MaxFrameBytes];
            while (socket.State == WebSocketState.Open)
            {
                var frame = await ReadFrame(socket, buffer, cancel);
                if (frame == null) break;
                member.Send(await Answer(s, member, frame));
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException) { }
        finally
        {
            s.Chat.Leave(member);
            member.Close();
            await writer;
            if (cancel.IsCancellationRequested) socket.Abort();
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

    static async Task<string> Answer(ServerContext s, ChatMember m, string frame)
    {
        long id = 0;
        try
        {
            using var doc = JsonDocument.Parse(frame);
            var body = doc.RootElement;
            if (body.ValueKind != JsonValueKind.Object) return Protocol.Reply(0, Protocol.BadRequest, "not an object");
            id = body.TryGetProperty("id", out var i) && i.TryGetInt64(out var n) ? n : 0;
            string op = body.Text("op");
            if (op == "hello")
            {
                string user = body.Text("userId", allowEmpty: false), token = body.Text("token", allowEmpty: false);
                if (!s.Authority.CheckToken(user, token)) return Protocol.Reply(id, Protocol.Unauthorized, "not signed in");
                m.UserId = user;
                m.Name = RegisteredName(s, user) ?? "";
                return Protocol.Reply(id, Protocol.Ok);
            }
            if (m.UserId.Length == 0) return Protocol.Reply(id, Protocol.Unauthorized, "say hello first");
            switch (op)
            {
                case "nick":
                    // The name others see is the one the server registered, never one the client makes up: an
                    // account with none yet speaks with no name until it has one.
                    _ = body.Text("name");
                    m.Name = RegisteredName(s, m.UserId) ?? "";
                    return Protocol.Reply(id, Protocol.Ok);
                case "profile":
                    m.Profile = Clean(body.Text("text"), MaxProfile);
                    return Protocol.Reply(id, Protocol.Ok);
                case "channels":
                    int offset = Math.Max(0, body.Whole("offset")), count = Math.Max(0, body.Whole("count"));
                    return Protocol.Reply(id, Protocol.Ok, extra: s.Chat.Channels.Skip(offset).Take(count).Select(c => new { id = c.Id, name = c.Name }).ToList());
                case "subscribe":
                    string channel = body.Text("channel");
                    if (!s.Chat.HasChannel(channel)) return Protocol.Reply(id, Protocol.NotFound, "no such channel");
                    m.Subscribe(channel);
                    return Protocol.Reply(id, Protocol.Ok);
                case "send":
                    string to = body.Text("channel"), text = body.Text("text", allowEmpty: false);
                    if (!m.IsSubscribed(to)) return Protocol.Reply(id, Protocol.Forbidden, "not subscribed");
                    if (text.Length > MaxLine) return Protocol.Reply(id, Protocol.TooLong, "too long");
                    // Refused like any other line it may not send; the connection stays, and so do its lines to come.
                    if (!s.ChatLines.Take(m.UserId)) return Protocol.Reply(id, Protocol.TooMany, "too many lines");
                    text = Clean(text, MaxLine);
                    if (text.Length == 0) return Protocol.Reply(id, Protocol.BadRequest, "nothing to show");
                    // A new player connects before choosing a name and tells the chat nothing when it is taken.
                    if (m.Name.Length == 0) m.Name = RegisteredName(s, m.UserId) ?? "";
                    try { await s.Chat.Publish(new ChatLine(to, m.UserId, m.Name, m.Profile, text)); }
                    catch (Exception e) when (e is not OperationCanceledException)
                    {
                        Tovrin.Platform.Log.Warning($"chat: a line could not be passed on ({e.GetType().Name})");
                        return Protocol.Reply(id, Protocol.Unavailable, "chat is out of reach");
                    }
                    return Protocol.Reply(id, Protocol.Ok);
                default:
                    return Protocol.Reply(id, Protocol.BadRequest, "unknown op");
            }
        }
        catch (JsonException) { return Protocol.Reply(id, Protocol.BadRequest, "not JSON"); }
        catch (Requests.Refused r) { return Protocol.Reply(id, r.Status, r.Message); }
    }

    static string? RegisteredName(ServerContext s, string user) =>
        s.Store.Read(c => c.Scalar(null, "SELECT nick FROM nicknames WHERE user_id=@u", ("@u", user)) as string);

    // Control and direction characters never reach another client's screen.
    static string Clean(string text, int max)
    {
        var kept = new StringBuilder();
        foreach (var ch in text)
            if (!char.IsControl(ch) && char.GetUnicodeCategory(ch) != System.Globalization.UnicodeCategory.Format && kept.Length < max) kept.Append(ch);
        return kept.ToString();
    }
}
