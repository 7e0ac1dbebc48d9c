/*
 * Parses a client JSON file, insists on an object at the root and returns it without comments or
 * indentation, or null after reporting why.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrin.Tools.Packer;

// A client file source is readable JSON; the package carries it compact. A syntax error is reported with its line.
static class ClientJson
{
    static readonly JsonWriterOptions CompactOptions = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string? Compact(string path, string shownAs, Problems problems)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { problems.Add(shownAs, 1, "the file must hold one JSON object"); return null; }
            using var buffer = new MemoryStream();
            // Disposing the writer flushes its pending output, so this must happen before the
            // buffer is read.
            using (var writer = new Utf8JsonWriter(buffer, CompactOptions)) doc.WriteTo(writer);
            return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
        }
        catch (JsonException e)
        {
            // LineNumber counts from 0, hence the 1 added; an unknown line is reported as 1.
            problems.Add(shownAs, (int)(e.LineNumber ?? 0) + 1, e.Message);
            return null;
        }
    }
}
