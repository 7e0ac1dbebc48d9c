using System.Text.Json;

namespace Tovrin.Services.Server.Chat;

/// <summary>
/// The answer to each request frame of a chat connection. What the others see of a member comes from the server:
/// the account it proved, the registered nickname and the rank on the server's own stage board. A request the
/// server cannot take gets an error reply and the connection stays.
/// </summary>
static class ChatAnswers
{
    /// <summary>The longest line, as the game's chat entry allows.</summary>
    public const int MaxLine = 100;

    public static async Task<string> Answer(ServerContext s, ChatMember m, string frame)
    {
        long id = 0;
        try
        {
            using var doc = JsonDocument.Parse(frame);
            var body = doc.RootElement;
            if (body.ValueKind != JsonValueKind.Object) return Protocol.Reply(0, Protocol.BadRequest, "not an object");
            if (body.TryGetProperty("id", out var i) && !(i.ValueKind == JsonValueKind.Number && i.TryGetInt64(out id)))
                return Protocol.Reply(0, Protocol.BadRequest, "\"id\" must be a whole number");
            string op = body.Text("op");
            if (op == "hello") return Hello(s, m, id, body);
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
                    // The client says its rank; the server knows it from its own board.
                    _ = body.Text("text");
                    SetRank(s, m);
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
                    return await Send(s, m, id, body);
                default:
                    return Protocol.Reply(id, Protocol.BadRequest, "unknown op");
            }
        }
        catch (JsonException) { return Protocol.Reply(id, Protocol.BadRequest, "not JSON"); }
        // A text with half of a surrogate pair reads as no text at all.
        catch (InvalidOperationException) { return Protocol.Reply(id, Protocol.BadRequest, "not a text"); }
        catch (Requests.Refused r) { return Protocol.Reply(id, r.Status, r.Message); }
    }

    static string Hello(ServerContext s, ChatMember m, long id, JsonElement body)
    {
        string user = body.Text("userId", allowEmpty: false), token = body.Text("token", allowEmpty: false);
        if (m.UserId.Length > 0) return Protocol.Reply(id, Protocol.BadRequest, "hello was said");
        if (!s.Authority.CheckToken(user, token)) return Protocol.Reply(id, Protocol.Unauthorized, "not signed in");
        m.Token = token;
        m.UserId = user;
        s.Chat.Admit(m);
        // Withdrawn or logged out between the check and the admission, the account's end may have passed this
        // member by: asked again, the store says so.
        if (!s.Authority.CheckToken(user, token))
        {
            m.End();
            return Protocol.Reply(id, Protocol.Unauthorized, "not signed in");
        }
        m.Name = RegisteredName(s, user) ?? "";
        SetRank(s, m);
        return Protocol.Reply(id, Protocol.Ok);
    }

    static async Task<string> Send(ServerContext s, ChatMember m, long id, JsonElement body)
    {
        string to = body.Text("channel"), text = body.Text("text", allowEmpty: false);
        if (!m.IsSubscribed(to)) return Protocol.Reply(id, Protocol.Forbidden, "not subscribed");
        if (text.Length > MaxLine) return Protocol.Reply(id, Protocol.TooLong, "too long");
        // Refused like any other line it may not send; the connection stays, and so do its lines to come.
        if (!s.ChatRate.Take(m.UserId)) return Protocol.Reply(id, Protocol.TooMany, "too many lines");
        text = ChatText.Clean(text, MaxLine);
        if (text.Length == 0) return Protocol.Reply(id, Protocol.BadRequest, "nothing to show");
        if (!ChatText.MemberMaySend(text)) return Protocol.Reply(id, Protocol.Forbidden, "only the server speaks as the system");
        if (!s.Authority.CheckToken(m.UserId, m.Token))
        {
            m.End();
            return Protocol.Reply(id, Protocol.Unauthorized, "not signed in");
        }
        // A new player connects before choosing a name and tells the chat nothing when it is taken.
        if (m.Name.Length == 0) m.Name = RegisteredName(s, m.UserId) ?? "";
        if (s.Now - m.ProfileAt > s.Chat.Limits.RankFresh) SetRank(s, m);
        try { await s.Chat.Publish(new ChatLine(to, m.UserId, m.Name, m.Profile, text)); }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Tovrin.Platform.Log.Warning($"chat: a line could not be passed on ({e.GetType().Name})");
            return Protocol.Reply(id, Protocol.Unavailable, "chat is out of reach");
        }
        return Protocol.Reply(id, Protocol.Ok);
    }

    static string? RegisteredName(ServerContext s, string user) =>
        s.Store.Read(c => c.Scalar(null, "SELECT nick FROM nicknames WHERE user_id=@u", ("@u", user)) as string);

    // The rank on this week's stage board as decimal text, as the game reads a profile; "0" for none.
    static void SetRank(ServerContext s, ChatMember m)
    {
        var now = s.Now;
        string week = Weeks.Current(now, s.ResetHour);
        long rank = s.Store.Read(c => BoardRanks.Of(c, BoardRanks.Stage, week, m.UserId));
        m.Profile = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m.ProfileAt = now;
    }
}
