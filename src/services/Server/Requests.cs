using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>Reading request bodies: one JSON object of bounded size, members of the expected kinds, or a 4xx.</summary>
static class Requests
{
    public const string SessionHeader = "X-Secret-Session";
    /// <summary>Saves are a few hundred kilobytes at most; anything far larger is refused unread.</summary>
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    public sealed class Refused(int status, string why) : Exception(why)
    {
        public int Status { get; } = status;
    }

    /// <summary>
    /// A body past the limit is still read to its end (and dropped) up to this size, so that the client, still
    /// sending, receives the refusal; beyond it the connection is simply closed.
    /// </summary>
    public const long DrainLimitBytes = 64L * 1024 * 1024;

    public static async Task<JsonElement> ReadObject(HttpContext context)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        long read = 0;
        int n;
        while ((n = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            read += n;
            if (read <= MaxBodyBytes) buffer.Write(chunk, 0, n);
        }
        if (read > MaxBodyBytes) throw new Refused(StatusCodes.Status413PayloadTooLarge, "body too large");
        try
        {
            using var doc = JsonDocument.Parse(buffer.ToArray());
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new Refused(StatusCodes.Status400BadRequest, "not an object");
            return doc.RootElement.Clone();
        }
        catch (JsonException) { throw new Refused(StatusCodes.Status400BadRequest, "not JSON"); }
    }

    public static string Text(this JsonElement body, string name, bool allowEmpty = true)
    {
        if (!body.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String)
            throw new Refused(StatusCodes.Status400BadRequest, $"\"{name}\" must be a text");
        var s = v.GetString()!;
        if (!allowEmpty && s.Length == 0) throw new Refused(StatusCodes.Status400BadRequest, $"\"{name}\" is empty");
        return s;
    }

    public static double Number(this JsonElement body, string name)
    {
        if (!body.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !double.IsFinite(d))
            throw new Refused(StatusCodes.Status400BadRequest, $"\"{name}\" must be a number");
        return d;
    }

    public static bool Flag(this JsonElement body, string name) =>
        body.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? v.GetBoolean()
            : throw new Refused(StatusCodes.Status400BadRequest, $"\"{name}\" must be true or false");

    public static int Whole(this JsonElement body, string name)
    {
        if (!body.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
            throw new Refused(StatusCodes.Status400BadRequest, $"\"{name}\" must be a whole number");
        return i;
    }

    // Korean texts travel as they are, not as \u escapes.
    static readonly JsonSerializerOptions Out = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static IResult Json(object value) => Results.Text(JsonSerializer.Serialize(value, Out), "application/json; charset=utf-8");
    public static IResult Status(string status) => Json(new { status });
}
