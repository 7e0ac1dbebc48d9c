using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tovrin.Services.Server;

/// <summary>Reading request bodies: one JSON object of bounded size, members of the expected kinds, or a 4xx.</summary>
static class Requests
{
    public const string SessionHeader = "X-Secret-Session";
    /// <summary>What a route reads when it names no larger limit: its few members and their texts.</summary>
    public const long DefaultBodyBytes = 16 * 1024;
    /// <summary>Saves are a few hundred kilobytes at most; a body far larger is refused unread.</summary>
    public const long SaveBodyBytes = 4 * 1024 * 1024;

    public sealed class Refused(int status, string why) : Exception(why)
    {
        public int Status { get; } = status;
    }

    /// <summary>
    /// Holds each request to its route's <see cref="BodyLimit"/>: a body that says it is larger is answered 413 and
    /// the connection closed before a byte of it is read; one that does not say (chunked) is cut off at the limit.
    /// </summary>
    public static async Task Limit(HttpContext http, RequestDelegate next)
    {
        long limit = http.GetEndpoint()?.Metadata.GetMetadata<BodyLimit>()?.Bytes ?? DefaultBodyBytes;
        if (http.Request.ContentLength > limit)
        {
            http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            http.Response.Headers.Connection = "close";
            return;
        }
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size) size.MaxRequestBodySize = limit;
        await next(http);
    }

    public static Task<JsonElement> ReadObject(HttpContext context) => ReadObject(context, body => body.Clone());

    /// <summary>
    /// Reads the body as one JSON object and hands it to <paramref name="read"/>, which takes what it needs: the body
    /// lies in a pooled buffer that is given back afterwards, so nothing of it outlives the call.
    /// </summary>
    public static async Task<T> ReadObject<T>(HttpContext context, Func<JsonElement, T> read)
    {
        // Bounded by the route's limit (Limit above): a longer body throws a 413 from the server.
        var body = context.Request.BodyReader;
        byte[] buffer = Buffers.Rent((int)Math.Clamp(context.Request.ContentLength ?? 0, 256, SaveBodyBytes));
        int length = 0;
        try
        {
            while (true)
            {
                var got = await body.ReadAsync(context.RequestAborted);
                foreach (var part in got.Buffer)
                {
                    if (length + part.Length > buffer.Length)
                    {
                        var larger = Buffers.Rent(Math.Max(buffer.Length * 2, length + part.Length));
                        buffer.AsSpan(0, length).CopyTo(larger);
                        Buffers.Return(buffer);
                        buffer = larger;
                    }
                    part.Span.CopyTo(buffer.AsSpan(length));
                    length += part.Length;
                }
                body.AdvanceTo(got.Buffer.End);
                if (got.IsCompleted) break;
            }
            return Parse(buffer.AsMemory(0, length), read);
        }
        finally { Buffers.Return(buffer); }
    }

    static T Parse<T>(ReadOnlyMemory<byte> bytes, Func<JsonElement, T> read)
    {
        if (JsonEscapes.HasLoneSurrogate(bytes.Span)) throw new Refused(StatusCodes.Status400BadRequest, "a text holds half of a character");
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new Refused(StatusCodes.Status400BadRequest, "not an object");
            return read(doc.RootElement);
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
    public static IResult Status(string status) => status == "ok" ? Ok : Json(new { status });
    static readonly IResult Ok = Json(new { status = "ok" });
}

/// <summary>A route's body limit, when it takes more than <see cref="Requests.DefaultBodyBytes"/>.</summary>
public sealed record BodyLimit(long Bytes);
