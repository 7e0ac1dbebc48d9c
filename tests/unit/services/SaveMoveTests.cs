/*
 * Plays out an account switch against the server's move endpoint, once per store.
 * GuestMeetsOtherAccount builds the conflict that both tests start from and returns the ids and
 * the guest's session in a Switch. Each test then posts one of the player's two choices and reads
 * both saves back to see which changed. In either case the guest's score must be gone from the
 * board, which AssertGuestLeftTheBoard checks last.
 */
using System.Text.Json;
using Tovrin.Platform.Services;
using static Tovrin.Tests.Services.ServicesFixture;

namespace Tovrin.Tests.Services;

/// <summary>Saves and the account switch: a guest links an identity that another account owns.</summary>
public class SaveMoveTests
{
    /// <summary>
    /// Guest is a server session, while GuestId and OtherId are account ids; the session stays
    /// usable after the platform has moved to the other account.
    /// </summary>
    sealed record Switch(ServicesFixture F, string Guest, string GuestId, string OtherId);

    // The other account has a save and a nickname; the guest has a save, a nickname and a score; then the guest
    // links the other account's identity and the platform switches to it, while the session stays the guest's.
    static async Task<Switch> GuestMeetsOtherAccount(ServicesFixture f)
    {
        string other = await f.Login(LoginProvider.Starlight);
        string otherId = f.Services.Platform.UserId;
        await f.Post("/secure/objects/upload", Json(new { data = f.Save("other") }), other);
        await f.Post("/secure/nickname/register", Json(new { nickname = "먼저온이" }), other);
        // The platform holds one login at a time, so the other account has to leave before the
        // guest can sign in.
        await f.Answer<PlatformError?>(h => f.Services.Platform.Logout(h));

        string guest = await f.Login();
        string guestId = f.Services.Platform.UserId;
        await f.Post("/secure/objects/upload", Json(new { data = f.Save("guestmarked") }), guest);
        await f.Post("/secure/nickname/register", Json(new { nickname = "손님" }), guest);
        await f.Post("/secure/leaderboard/factors/20/score", Json(new { score = 100000000.0, extra = "손님" }), guest);

        // The refused link carries a ticket in its error, and ChangeLogin needs that ticket to
        // switch to the identity's owner.
        var mapping = await f.Answer<PlatformError?>(h => f.Services.Platform.AddMapping(LoginProvider.Starlight, h));
        Assert.Equal(PlatformCodes.ErrorMappedToOther, mapping!.Code);
        Assert.Null(await f.Answer<PlatformError?>(h => f.Services.Platform.ChangeLogin(mapping.ForcingMappingTicket, h)));
        Assert.Equal(otherId, f.Services.Platform.UserId);
        return new Switch(f, guest, guestId, otherId);
    }

    /// <summary>
    /// Reads the save of any given user with the caller's session, so the guest's session can look
    /// at the other account's save.
    /// </summary>
    static async Task<string> SaveOf(ServicesFixture f, string session, string user) =>
        (await f.Post("/secure/objects/downloadSimple", Json(new { userId = user }), session)).Body;

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task KeepingThisDevicesProgressMovesItAndTheNickname(string store)
    {
        await using var f = await Start(store: store);
        var s = await GuestMeetsOtherAccount(f);
        Assert.Equal("other", f.NickOf(await SaveOf(f, s.Guest, s.OtherId)));

        // In a move, userId is the account that receives and userId2 the one given up. Here
        // userId2 is not the session's own account, hence 403; the next request names the right
        // one but sends no save, hence 400. Neither may touch the receiver's save.
        var wrongFrom = await f.Post("/secure/objects/move", Json(new { userId = s.OtherId, userId2 = s.OtherId, data = f.Save("x") }), s.Guest);
        Assert.Equal(403, wrongFrom.Status);
        var empty = await f.Post("/secure/objects/move", Json(new { userId = s.OtherId, userId2 = s.GuestId, data = "" }), s.Guest);
        Assert.Equal(400, empty.Status);
        Assert.Equal("other", f.NickOf(await SaveOf(f, s.Guest, s.OtherId)));

        var moved = await f.Post("/secure/objects/move", Json(new { userId = s.OtherId, userId2 = s.GuestId, data = f.Save("device") }), s.Guest);
        Assert.Equal(200, moved.Status);
        // The receiver gets the save sent in the request ("device"), not the one the server held
        // for the guest ("guestmarked"), which stays where it was.
        Assert.Equal("device", f.NickOf(await SaveOf(f, s.Guest, s.OtherId)));
        Assert.Equal("guestmarked", f.NickOf((await f.Get("/secure/objects/download", s.Guest)).Body));

        // The nickname went with the progress: the other account now owns it.
        string otherSession = await NewSession(f, s.OtherId);
        var nick = await f.Post("/secure/nickname/register", Json(new { nickname = "손님" }), otherSession);
        Assert.Contains("\"owned\"", nick.Body);
        await AssertGuestLeftTheBoard(f, s);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task KeepingTheOtherAccountLeavesItsSaveAlone(string store)
    {
        await using var f = await Start(store: store);
        var s = await GuestMeetsOtherAccount(f);
        // An empty userId is the choice to keep the other account: it is answered 200 with no
        // data, where an empty save for a named receiver gets 400.
        var moved = await f.Post("/secure/objects/move", Json(new { userId = "", userId2 = s.GuestId, data = "" }), s.Guest);
        Assert.Equal(200, moved.Status);
        Assert.Equal("other", f.NickOf(await SaveOf(f, s.Guest, s.OtherId)));
        Assert.Equal("guestmarked", f.NickOf((await f.Get("/secure/objects/download", s.Guest)).Body));
        await AssertGuestLeftTheBoard(f, s);
    }

    /// <summary>
    /// Only the guest ever posted a score in these tests, so an empty board means its row is gone.
    /// </summary>
    static async Task AssertGuestLeftTheBoard(ServicesFixture f, Switch s)
    {
        var board = await f.Post("/leaderboard/factors/20/users", Json(new { start = 1, size = 500 }), s.Guest);
        Assert.Empty(JsonDocument.Parse(board.Body).RootElement.GetProperty("users").EnumerateArray());
    }

    /// <summary>
    /// The token is that of the platform's current login, so user must be the account the platform
    /// is on; after GuestMeetsOtherAccount that is OtherId.
    /// </summary>
    static async Task<string> NewSession(ServicesFixture f, string user)
    {
        var r = await f.Post("/login", Json(new { userId = user, token = f.Services.Platform.AccessToken }));
        return JsonDocument.Parse(r.Body).RootElement.GetProperty("sessionId").GetString()!;
    }
}
