/*
 * Redeems a coupon for the signed-in account: the code is looked up, its end checked, and the
 * insert into coupon_uses decides whether the benefits are returned.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>Coupons: each code once per account, until its end.</summary>
static class CouponRoutes
{
    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapPost("/secure/coupon", ServerContext.Handle(async http =>
        {
            string user = s.SessionUser(http);
            string code = (await Requests.ReadObject(http)).Text("coupon");
            var coupon = s.Coupons.Find(code);
            if (coupon == null) return Requests.Status("fail");
            var now = s.Now;
            // The end is exclusive: a request at exactly that instant is already "expired"; a
            // coupon without one skips this.
            if (coupon.Expires is { } end && now >= end) return Requests.Status("expired");
            // Check and claim are one statement: a conflicting row makes the count 0, not 1, so no
            // separate lookup can race with it.
            bool fresh = s.Store.Write((c, t) => c.Exec(t,
                "INSERT INTO coupon_uses(user_id,code,used) VALUES(@u,@c,@t) ON CONFLICT DO NOTHING",
                ("@u", user), ("@c", coupon.Code), ("@t", ServerContext.Iso(now))) == 1);
            if (!fresh) return Requests.Status("used");
            return Requests.Json(new
            {
                status = "ok",
                data = new { title = coupon.Title, benefits = coupon.Benefits.Select(b => new { itemId = b.ItemId, amount = b.Amount }) },
            });
        }));
    }
}
