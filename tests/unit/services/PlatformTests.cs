/*
 * Exercises the platform service through its callback API, against services that ServicesFixture
 * starts for each test. The fixture's Answer turns a callback into an awaited value, where a null
 * error means success, while Frames runs until a condition holds, for answers and events that
 * arrive later. One test follows a guest account through logout, restart, withdrawal and linking;
 * another orders failures and raises events. The last takes a replaced token to the server's own
 * login.
 */
using Tovrin.Platform.Services;
using Tovrin.Services.Platform;

namespace Tovrin.Tests.Services;

public class PlatformTests
{
    [Fact]
    public async Task GuestKeepsOneAccountPerDeviceUntilWithdrawnOrLinked()
    {
        await using var f = await ServicesFixture.Start();
        var p = f.Services.Platform;
        // A fresh fixture has no earlier login, so automatic login must fail with its own code
        // before the guest login gives it one to find.
        var auto = await f.Answer<PlatformError?>(h => p.LoginAuto(h));
        Assert.Equal(LocalPlatformCodes.NoRememberedLogin, auto!.Code);

        string guest = (await f.PlatformLogin(LoginProvider.Guest)).UserId;
        Assert.Equal(LoginProvider.Guest, p.LastProvider);
        // Logout empties UserId but leaves the device's guest account in place, so the next guest
        // login gets the same id back.
        Assert.Null(await f.Answer<PlatformError?>(h => p.Logout(h)));
        Assert.Equal("", p.UserId);
        Assert.Equal(guest, (await f.PlatformLogin(LoginProvider.Guest)).UserId);

        // Remembered across a restart of the services: automatic login finds the same account.
        await f.Restart();
        // Fetched again because p would still refer to the platform from before the restart.
        p = f.Services.Platform;
        Assert.Null(await f.Answer<PlatformError?>(h => p.LoginAuto(h)));
        Assert.Equal(guest, p.UserId);

        // Unlike Logout, Withdraw gives the account up: the guest login after it must produce a
        // different id.
        Assert.Null(await f.Answer<PlatformError?>(h => p.Withdraw(h)));
        string second = (await f.PlatformLogin(LoginProvider.Guest)).UserId;
        Assert.NotEqual(guest, second);

        // Linking a free identity keeps the account and makes the next guest login a new one.
        Assert.Null(await f.Answer<PlatformError?>(h => p.AddMapping(LoginProvider.Moonlight, h)));
        Assert.Equal(second, p.UserId);
        Assert.Equal(LoginProvider.Moonlight, p.LastProvider);
        Assert.Equal(second, (await f.PlatformLogin(LoginProvider.Moonlight)).UserId);
        Assert.NotEqual(second, (await f.PlatformLogin(LoginProvider.Guest)).UserId);
    }

    [Fact]
    public async Task OrderedErrorsAndLaunchStatusAnswerOnce()
    {
        await using var f = await ServicesFixture.Start();
        var p = f.Services.Platform;
        p.NextLaunchStatus = PlatformCodes.StatusMaintenance;
        // Counted up to the end of the logins below: a second call of this first callback would
        // make it 2.
        int answers = 0;
        p.Initialize((e, info) => { answers++; Assert.Null(e); Assert.Equal(PlatformCodes.StatusMaintenance, info!.Status); });
        await f.Frames(() => answers > 0);
        Assert.Equal(PlatformCodes.StatusMaintenance, p.LaunchStatus);

        p.FailNext(PlatformCall.Initialize, new PlatformError(PlatformCodes.ErrorClientNotRegistered, "unknown client"));
        var (error, launch) = await f.Answer<(PlatformError?, LaunchInfo?)>(h => p.Initialize((e, i) => h((e, i))));
        Assert.Equal(PlatformCodes.ErrorClientNotRegistered, error!.Code);
        Assert.Null(launch);

        foreach (int code in new[] { PlatformCodes.ErrorBannedUser, PlatformCodes.ErrorNetwork, PlatformCodes.ErrorNetworkTimeout, PlatformCodes.ErrorServerCheck })
        {
            // An ordered failure is used up by one call, so each pass orders its own and the login
            // after the loop succeeds.
            p.FailNext(PlatformCall.Login, new PlatformError(code, "ordered"));
            Assert.Equal(code, (await f.PlatformLogin(LoginProvider.Guest)).Error!.Code);
            Assert.False(p.IsLoggedIn);
        }
        Assert.Null((await f.PlatformLogin(LoginProvider.Guest)).Error);
        Assert.Equal(1, answers);

        p.FailNext(PlatformCall.AddMapping, new PlatformError(PlatformCodes.ErrorMappingRefused, "refused"));
        Assert.Equal(PlatformCodes.ErrorMappingRefused, (await f.Answer<PlatformError?>(h => p.AddMapping(LoginProvider.Starlight, h)))!.Code);

        PlatformEvent? seen = null;
        p.Events += e => seen = e;
        p.Raise(new PlatformEvent(PlatformEventKind.Kicked, 0, "another device logged in"));
        // Raise only queues the event; handlers run in a later frame, so nothing may be seen yet.
        Assert.Null(seen);
        await f.Frames(() => seen != null);
        Assert.Equal(PlatformEventKind.Kicked, seen!.Kind);

        var page = await f.Answer<PlatformNotice>(h => { p.PageOpened += h; p.OpenStorePage(); });
        Assert.Equal(LocalPlatformSdk.StorePage, page);
    }

    [Fact]
    public async Task TheServerAcceptsOnlyTheCurrentLoginsToken()
    {
        await using var f = await ServicesFixture.Start();
        await f.PlatformLogin(LoginProvider.Guest);
        // Read before Logout, which empties UserId.
        string user = f.Services.Platform.UserId, oldToken = f.Services.Platform.AccessToken;
        await f.Answer<PlatformError?>(h => f.Services.Platform.Logout(h));
        await f.PlatformLogin(LoginProvider.Guest);
        var r = await f.Post("/login", ServicesFixture.Json(new { userId = user, token = oldToken }));
        Assert.Equal(401, r.Status);
        Assert.Contains("\"status\"", r.Body);
    }
}
