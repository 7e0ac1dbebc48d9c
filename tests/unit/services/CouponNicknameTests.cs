/*
 * Checks the coupon, nickname and mail notice endpoints of the game server over HTTP, each on both
 * stores. Coupon and nickname requests carry the session that Login returned, and a different
 * login provider gives a second account. Their outcome is in the body's status field, which Status
 * reads. The mail test also holds the served notices against the game's own tables through
 * FirstColumn.
 */
using System.Globalization;
using System.Text.Json;
using Tovrin.Platform.Services;
using static Tovrin.Tests.Services.ServicesFixture;

namespace Tovrin.Tests.Services;

public class CouponNicknameTests
{
    /// <summary>
    /// Looks at the body alone and not at the HTTP code; a body without a status member throws and
    /// fails the test there.
    /// </summary>
    static string Status(HttpResult r) => JsonDocument.Parse(r.Body).RootElement.GetProperty("status").GetString()!;

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ACouponIsRedeemedOncePerAccountUntilItsEnd(string store)
    {
        await using var f = await Start(store: store);
        string first = await f.Login();
        // Sent in lower case here and in capitals below, where it counts as used: the case of a
        // code makes no difference.
        var ok = await f.Post("/secure/coupon", Json(new { coupon = "welcomehero" }), first);
        var data = JsonDocument.Parse(ok.Body).RootElement;
        Assert.Equal("ok", data.GetProperty("status").GetString());
        var benefits = data.GetProperty("data").GetProperty("benefits").EnumerateArray().ToList();
        // Order matters in both lists, and they pair up: one of item 2, then two of item 1. The id
        // is a JSON string, the amount a number.
        Assert.Equal(["2", "1"], benefits.Select(b => b.GetProperty("itemId").GetString()));
        Assert.Equal([1, 2], benefits.Select(b => b.GetProperty("amount").GetInt32()));

        Assert.Equal("used", Status(await f.Post("/secure/coupon", Json(new { coupon = "WELCOMEHERO" }), first)));
        Assert.Equal("fail", Status(await f.Post("/secure/coupon", Json(new { coupon = "NOSUCHCODE" }), first)));
        // A known coupon past its end is told apart from an unknown code, which gives "fail".
        Assert.Equal("expired", Status(await f.Post("/secure/coupon", Json(new { coupon = "OLDSPRING" }), first)));

        string second = await f.Login(LoginProvider.Moonlight);
        Assert.Equal("ok", Status(await f.Post("/secure/coupon", Json(new { coupon = "WELCOMEHERO" }), second)));
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task NicknamesAreUniqueAndFree(string store)
    {
        await using var f = await Start(store: store);
        string a = await f.Login();
        string b = await f.Login(LoginProvider.Starlight);
        // The rows run in order against one server and build on each other, so moving one changes
        // what later rows should expect. For example, b is refused a name in row three that it
        // gets in row eight.
        var cases = new (string session, string nick, string status)[]
        {
            (a, "별지기", "ok"),
            (a, "별지기", "owned"),
            (b, "별지기", "duplicate"),
            (b, "진짜운영자", "block"),
            (b, "ADMINkim", "block"),
            (b, "달지기", "ok"),
            (a, "새이름", "ok"),
            (b, "별지기", "ok"), // freed when its owner took another
        };
        foreach (var (session, nick, status) in cases)
            Assert.True(Status(await f.Post("/secure/nickname/register", Json(new { nickname = nick }), session)) == status, $"{nick}: {status}");

        // Switched on only after the table has run, since the fault changes the answer to a
        // registration.
        f.Services.Server!.Faults.NicknameMismatch = true;
        Assert.Equal("mismatch", Status(await f.Post("/secure/nickname/register", Json(new { nickname = "아무개" }), a)));
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task MailNoticesServeOneOneTimeAndOneDailyNotice(string store)
    {
        await using var f = await Start(store: store);
        string key = f.Services.Addresses.LaunchingAppKey;
        var r = await f.Get($"/launching/apps/{key}/configurations?section=client.mail");
        Assert.True(r.IsSuccess);
        var notices = JsonDocument.Parse(r.Body).RootElement.GetProperty("launching").EnumerateObject().Select(p => p.Value).ToList();
        // Sorting puts false before true, so this asks for exactly one notice of each kind in
        // whatever order the server lists them.
        Assert.Equal([false, true], notices.Select(n => n.GetProperty("daily_refresh").GetBoolean()).Order());
        Assert.Equal(notices.Count, notices.Select(n => n.GetProperty("no").GetInt32()).Distinct().Count());
        Assert.All(notices, n => Assert.Equal(0, n.GetProperty("mail_send_expire_date").GetInt32()));
        // Amounts travel as JSON strings although the item numbers beside them are integers; a
        // plain number here fails the test.
        Assert.All(notices, n => Assert.Equal(JsonValueKind.String, n.GetProperty("item_1_amount").ValueKind));

        // Every text and item a notice names is one the game ships.
        var texts = FirstColumn("text.csv");
        var items = FirstColumn("item.csv");
        foreach (var n in notices)
        {
            Assert.Contains(n.GetProperty("mail_title_text_no").GetInt32().ToString(CultureInfo.InvariantCulture), texts);
            Assert.Contains(n.GetProperty("mail_description_text_no").GetInt32().ToString(CultureInfo.InvariantCulture), texts);
            foreach (int place in new[] { 1, 2, 3 })
            {
                int item = n.GetProperty($"item_{place}_no").GetInt32();
                // A number of zero or less means the place holds no item, so there is nothing to
                // look up.
                if (item > 0) Assert.Contains(item.ToString(CultureInfo.InvariantCulture), items);
            }
        }

        Assert.Equal(404, (await f.Get("/launching/apps/WRONGKEY/configurations?section=client.mail")).Status);
    }

    /// <summary>
    /// The tables folder is found relative to the settings file. The header row is skipped, and the
    /// text before the first comma is kept as a string, which is why callers format their numbers
    /// with the invariant culture.
    /// </summary>
    static HashSet<string> FirstColumn(string sheet) =>
        File.ReadLines(Path.Combine(Path.GetDirectoryName(SettingsPath)!, "..", "tables", sheet)).Skip(1).Select(l => l.Split(',')[0]).ToHashSet();
}
