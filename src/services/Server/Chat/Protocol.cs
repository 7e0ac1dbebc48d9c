using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Tovrin.Services.Server.Chat;

/// <summary>
/// The chat connection's frames: JSON text, one object a frame. A client's request carries "op" and a number "id"
/// that the reply repeats with "code" (0 for success); a line from the channel comes as op "msg".
/// </summary>
public static class Protocol
{
    public const string Path = "/chat";
    /// <summary>The largest frame either side reads; a line is far smaller.</summary>
    public const int MaxFrameBytes = 16 * 1024;

    public const int Ok = 0, BadRequest = 400, Unauthorized = 401, Forbidden = 403, NotFound = 404, TooLong = 413, TooMany = 429, Unavailable = 503;

    static readonly JsonSerializerOptions Out = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static string Reply(long id, int code, string message = "", object? extra = null) =>
        JsonSerializer.Serialize(new { op = "reply", id, code, message, channels = extra }, Out);

    public static string Message(ChatLine line) => JsonSerializer.Serialize(new
    {
        op = "msg",
        channel = line.Channel,
        senderId = line.SenderId,
        senderName = line.SenderName,
        senderProfile = line.SenderProfile,
        text = line.Text,
    }, Out);

    public static string Request(string op, long id, object fields)
    {
        var all = new Dictionary<string, object?> { ["op"] = op, ["id"] = id };
        foreach (var p in fields.GetType().GetProperties()) all[p.Name] = p.GetValue(fields);
        return JsonSerializer.Serialize(all, Out);
    }
}
