using Tovrin.Platform.Data;

namespace Tovrin.Game.Online;

/// <summary>Reads the server's JSON answers by member name: a missing number is 0, a missing text empty.</summary>
static class WireReader
{
    /// <summary>The answer as a JSON object, or none when it is not one.</summary>
    public static JsonNode? Object(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            var node = JsonNode.Parse(text);
            return node.IsObject ? node : null;
        }
        catch (System.Text.Json.JsonException) { return null; }
    }

    public static Wire_Rank Rank(JsonNode n) => new()
    {
        resultCode = n["resultCode"].AsInt(),
        userId = n["userId"].AsString(),
        score = n["score"].AsDouble(),
        rank = n["rank"].AsInt(),
        extra = n["extra"].AsString(),
        date = n["date"].AsString(),
        totalUserCountInFactor = n["totalUserCountInFactor"].AsInt(),
    };

    public static Wire_Coupon Coupon(JsonNode n)
    {
        var c = new Wire_Coupon { title = n["title"].AsString() };
        foreach (var b in n["benefits"].Items)
            c.benefits.Add(new Wire_CouponItem { itemId = b["itemId"].AsString(), amount = b["amount"].AsInt() });
        return c;
    }
}
