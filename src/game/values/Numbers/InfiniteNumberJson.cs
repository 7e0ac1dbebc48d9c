/*
 * Reads and writes a big number as text inside an object, so its digits never pass through a JSON
 * number. Read walks the members up to the closing brace and leaves the parsing to
 * InfiniteNumber.parse.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovrin.Game.Values;

/// <summary>The JSON form of a big number: an object whose one member "serializedValue" holds the decimal text.</summary>
public sealed class InfiniteNumberJson : JsonConverter<InfiniteNumber>
{
    const string Member = "serializedValue";

    public override InfiniteNumber Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a big number is an object");
        // Stays the result when the member is absent or not a string; if it is repeated, the last
        // string wins.
        var value = InfiniteNumber.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string? name = reader.GetString();
            reader.Read();
            if (name == Member && reader.TokenType == JsonTokenType.String) value = InfiniteNumber.parse(reader.GetString());
            else reader.Skip();
        }
        return value;
    }

    public override void Write(Utf8JsonWriter writer, InfiniteNumber value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString(Member, value.ToString());
        writer.WriteEndObject();
    }
}
