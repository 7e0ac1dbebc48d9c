using System.Globalization;
using System.Text.Json;

namespace Tovrin.Services.Server;

/// <summary>One coupon: its code, title, coupon packs (numbers as text) with how often each is granted, and its end.</summary>
public sealed record CouponDefinition(string Code, string Title, IReadOnlyList<CouponBenefit> Benefits, DateTimeOffset? Expires);

public sealed record CouponBenefit(string ItemId, int Amount);

/// <summary>The coupons the server redeems, read from a data file of the services.</summary>
public sealed class CouponBook(IEnumerable<CouponDefinition> coupons)
{
    readonly Dictionary<string, CouponDefinition> byCode = coupons.ToDictionary(c => c.Code, StringComparer.OrdinalIgnoreCase);

    public CouponDefinition? Find(string code) => byCode.GetValueOrDefault(code.Trim());

    public static CouponBook Read(string path)
    {
        if (!File.Exists(path)) return new CouponBook([]);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var list = new List<CouponDefinition>();
        foreach (var c in doc.RootElement.EnumerateArray())
        {
            var benefits = c.GetProperty("benefits").EnumerateArray()
                .Select(b => new CouponBenefit(b.GetProperty("itemId").GetString()!, b.GetProperty("amount").GetInt32())).ToList();
            DateTimeOffset? expires = c.TryGetProperty("expires", out var e) && e.GetString() is { Length: > 0 } s
                ? DateTimeOffset.Parse(s, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
                : null;
            list.Add(new CouponDefinition(c.GetProperty("code").GetString()!, c.GetProperty("title").GetString()!, benefits, expires));
        }
        return new CouponBook(list);
    }
}
