/*
 * Looks up each pack that the coupon JSON grants in the loaded tables, so it must run after a
 * table load that succeeded.
 */
using System.Text.Json;
using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>
/// The stand-in server grants coupon packs by number; each pack it names must have rows in "coupon_reward", or a
/// redeemed code gives nothing.
/// </summary>
public static class CouponRules
{
    public const string ServerCoupons = "src/services/Data/coupons.json";

    public static void Check(string repoRoot, Problems problems)
    {
        string path = Path.Combine(repoRoot, ServerCoupons);
        if (!File.Exists(path)) return;
        var lines = File.ReadAllLines(path);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var coupon in doc.RootElement.EnumerateArray())
        {
            string code = coupon.GetProperty("code").GetString() ?? "";
            // JSON elements carry no line number, so the raw text is searched for the quoted code;
            // one not found gives -1 + 1 = 0, meaning no particular line.
            int line = Array.FindIndex(lines, l => l.Contains($"\"{code}\"", StringComparison.Ordinal)) + 1;
            foreach (var benefit in coupon.GetProperty("benefits").EnumerateArray())
            {
                string pack = benefit.GetProperty("itemId").GetString() ?? "";
                // Only bare digits parse: "12" is looked up, while "-12", " 12" or an empty id is
                // reported without a lookup.
                if (!int.TryParse(pack, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int no)
                    || Config.getInfoCoupon(no) is not { Count: > 0 })
                    problems.Add(ServerCoupons, line, $"coupon {code}: pack {pack} has no coupon_reward rows");
            }
        }
    }
}
