using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Tovrin.Platform.Services;

namespace Tovrin.Tools.ServerBench;

/// <summary>
/// One account of the load, speaking to the server as the game does: signed in on the platform stand-in as a
/// guest, then logged in to the game server; it uploads saves of its own, posts scores, and moves to another
/// server process when its own went away (the session lives in the store, so it goes on there).
/// </summary>
sealed class BenchPlayer(int index, IHttpClient http, List<string> urls)
{
    public int Index { get; } = index;
    public int Server { get; set; } = index % urls.Count;
    public string UserId { get; private set; } = "";
    public string Token { get; private set; } = "";
    public string Session { get; private set; } = "";
    /// <summary>The number in the last save the server acknowledged; -1 before any.</summary>
    public int Acknowledged { get; set; } = -1;

    string Url => urls[Server];

    static string Secret() => Convert.ToHexString(RandomNumberGenerator.GetBytes(24));

    public async Task<bool> SignIn()
    {
        var r = await http.SendAsync(OutgoingRequest.Post(Url + "/platform/login",
            JsonSerializer.Serialize(new { provider = LoginProvider.Guest, identity = Secret(), device = Secret() })));
        if (!r.IsSuccess) return false;
        using var doc = JsonDocument.Parse(r.Body);
        UserId = doc.RootElement.GetProperty("userId").GetString()!;
        Token = doc.RootElement.GetProperty("token").GetString()!;
        return await Login() && await Nickname();
    }

    public async Task<bool> Login()
    {
        var r = await http.SendAsync(OutgoingRequest.Post(Url + "/login", JsonSerializer.Serialize(new { userId = UserId, token = Token })));
        if (!r.IsSuccess) return false;
        using var doc = JsonDocument.Parse(r.Body);
        if (!doc.RootElement.TryGetProperty("sessionId", out var s)) return false;
        Session = s.GetString()!;
        return true;
    }

    async Task<bool> Nickname() =>
        (await Send("/secure/nickname/register", JsonSerializer.Serialize(new { nickname = string.Create(CultureInfo.InvariantCulture, $"bench{Index}") }))).IsSuccess;

    /// <summary>The body of an upload of <paramref name="save"/>, made before the clock starts, as the save is.</summary>
    public static string UploadBody(string save) => JsonSerializer.Serialize(new { data = save });

    public Task<HttpResult> Upload(string body) => Send("/secure/objects/upload", body);

    public Task<HttpResult> Score(double score) => Send("/secure/leaderboard/factors/20/score", JsonSerializer.Serialize(new { score, extra = "" }));

    public Task<HttpResult> Download() => http.SendAsync(With(OutgoingRequest.Get(Url + "/secure/objects/download")));

    Task<HttpResult> Send(string path, string body) => http.SendAsync(With(OutgoingRequest.Post(Url + path, body)));

    OutgoingRequest With(OutgoingRequest r) => r with { Headers = new Dictionary<string, string> { ["X-Secret-Session"] = Session } };
}
