/*
 * Turns JSON text into a JsonNode tree in one forward pass over its UTF-8 bytes. Parse reads the
 * root value and then checks that nothing but white space or comments follows it. ReadValue calls
 * itself for nested arrays and objects, all of them moving one shared reader.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tovrin.Platform.Data;

/// <summary>Builds a <see cref="JsonNode"/> tree with the base library's tokenizer.</summary>
static class JsonDocumentReader
{
    /// <summary>
    /// Bounds the recursion of ReadValue too: the tokenizer throws JsonException when a 257th level
    /// opens.
    /// </summary>
    const int MaxDepth = 256;

    static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxDepth,
    };

    public static JsonNode Parse(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, Options);
        if (!reader.Read()) throw new JsonException("the document is empty");
        var root = ReadValue(ref reader);
        if (reader.Read()) throw new JsonException($"unexpected text after the document at byte {reader.TokenStartIndex}");
        return root;
    }

    /// <summary>
    /// Expects the reader on the first token of a value and leaves it on the last. The reader is a
    /// struct, so without ref a nested call would advance a copy and the caller would read the same
    /// tokens again.
    /// </summary>
    static JsonNode ReadValue(ref Utf8JsonReader r)
    {
        switch (r.TokenType)
        {
            case JsonTokenType.Null: return JsonNode.Null;
            case JsonTokenType.True: return JsonNode.Bool(true);
            case JsonTokenType.False: return JsonNode.Bool(false);
            // Keeps the digits as written: 9007199254740993 would turn into 9007199254740992 on
            // its way through a double.
            case JsonTokenType.Number: return JsonNode.Number(Encoding.UTF8.GetString(r.HasValueSequence ? r.ValueSequence.ToArray() : r.ValueSpan));
            case JsonTokenType.String: return JsonNode.String(r.GetString()!);
            case JsonTokenType.StartArray:
                {
                    var items = new List<JsonNode>();
                    while (r.Read() && r.TokenType != JsonTokenType.EndArray) items.Add(ReadValue(ref r));
                    return JsonNode.Array(items);
                }
            case JsonTokenType.StartObject:
                {
                    // A list, not a dictionary, so order and repeated names survive.
                    var members = new List<KeyValuePair<string, JsonNode>>();
                    while (r.Read() && r.TokenType != JsonTokenType.EndObject)
                    {
                        var name = r.GetString()!;
                        r.Read();
                        members.Add(new(name, ReadValue(ref r)));
                    }
                    return JsonNode.Object(members);
                }
            default: throw new JsonException($"unexpected {r.TokenType} at byte {r.TokenStartIndex}");
        }
    }
}
