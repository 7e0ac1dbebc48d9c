/*
 * Plays the client game from sign-up onwards against a server started inside the test, once per
 * store that TestStores.Both supplies. Each test starts a SharedServerFixture, runs a GameRun on a
 * client folder, enters the game and then brings about one disruption: a stopped server, an ended
 * session or a withdrawn account. What the player sees is checked through scenes, dialogs and
 * notices, and what the server holds through SQL on its store. The signed-in player lives in
 * statics such as NetworkManager and SingleServer, so values needed after a new sign-in are copied
 * to locals first.
 */
using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Headless;
using Tovrin.Services;
using Tovrin.Services.Server;
using Tovrin.Tests.Services;
using ItemNo = Tovrin.Game.Tables.Defines.ItemNo;

namespace Tovrin.Tests.Online;

// The whole game as a player on another machine plays it: against a server shared by many, which may go away.
[Collection("Config")]
public sealed class SharedServerGameTests : WholeGameTests
{
    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task TheGameSignsUpOnASharedServerAndPlaysOnOnceTheServerIsBack(string store)
    {
        // Declared before the run and so disposed after it: the client closes while its server
        // fixture still exists.
        await using var f = await SharedServerFixture.Start(store, published: GameFixture.Packages);
        using var run = GameRun.Start(f.ClientFolder("player"));
        Assert.True(run.Services.IsRemote);
        run.Nickname = "공유서버";
        run.EnterGame();
        string nick = f.Servers[0].Context.Store.Read(c => (string)c.Scalar(null, "SELECT nick FROM nicknames WHERE user_id=@u", ("@u", NetworkManager.user_id))!);
        Assert.Equal("공유서버", nick);

        Data.Item.addCount(ItemNo.gold, 100);
        // Read back rather than taken as 100, so the comparison after the new login holds whatever
        // gold the account began with.
        long gold = (long)Data.Item.getCount(ItemNo.gold);
        await f.Servers[0].StopAsync();
        // The server is already down, so this upload cannot land; its failure raises the notice
        // and leads back to the load scene.
        NetworkManager.saveLocalAndServer();
        run.Host.WaitUntil(() => GameRun.NoticeShown && run.InScene(GameScenes.Load), 20, "the lost connection's message");
        // The sign-in is the same server's: the login screen asks to try again until it is back.
        run.Host.WaitUntil(() => StartupDialog.IsShown, 20, "the offer to try again");
        Assert.Equal(Tovrin.Game.Tables.Strings.getLocal(StartupTexts.LoginFailed), StartupDialog.Text);
        // Must come before the click on OK, or the retry would have no server to reach.
        await f.Servers[0].StartAsync();
        run.Host.Step(30);
        run.Driver.Click("PopupSystem/Panel/Footer/BtnOK");
        run.Host.WaitUntil(() => !StartupDialog.IsShown, 20, "the retry");
        run.Host.Step(30);
        if (GameRun.NoticeShown) run.Driver.Click(UiNames.Ok);
        run.WaitForLogin();
        if (run.Driver.Exists(LoginNames.Next)) run.Driver.Click(LoginNames.Next);
        run.WaitForGame();
        Assert.Equal(gold, (long)Data.Item.getCount(ItemNo.gold));
        run.Play(5);
        // The chat connects again with the server.
        run.Host.WaitUntil(() => DataChat.isReady && run.Services.ChatService.IsConnected, 20, "the chat");
        run.Close();
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AClientWhoseSessionEndedSignsInAgainAndItsUploadLandsWithNoFailureShown(string store)
    {
        // The endings below set the session's last use back two days, which ends it because this
        // idle limit is shorter than that.
        await using var f = await SharedServerFixture.Start(store, published: GameFixture.Packages, sessionIdle: ServerContext.DefaultSessionIdle);
        using var run = GameRun.Start(f.ClientFolder("player"));
        run.Nickname = "잠든기기";
        run.EnterGame();
        var db = f.Servers[0].Context.Store;
        string user = NetworkManager.user_id;
        // Queries the store on each call, so a value taken before an upload can be compared with
        // one taken after.
        string Saved() => db.Read(c => (string)c.Scalar(null, "SELECT saved FROM saves WHERE user_id=@u", ("@u", user))!);

        // First the machine slept two days: the game server's session idled out, the platform's login stands.
        // Then the platform's login went too: the device signs in again with the identity it keeps.
        var endings = new (string what, string sql)[]
        {
            ("idle", "UPDATE account_sessions SET seen=@old WHERE user_id=@u"),
            ("idle, and the platform's login gone", "UPDATE account_sessions SET seen=@old WHERE user_id=@u; DELETE FROM platform_logins WHERE user_id=@u"),
        };
        foreach (var (what, sql) in endings)
        {
            string before = SingleServer.sessionID, savedBefore = Saved();
            db.Write((c, t) => c.Exec(t, sql, ("@old", ServerContext.Iso(DateTimeOffset.UtcNow.AddDays(-2))), ("@u", user)));
            // Null means no answer yet, which the wait relies on; being declared inside the loop,
            // it starts empty for both endings.
            ResultSavePlayerData? answer = null;
            NetworkManager.reqSavePlayerData(NetworkManager.savePlayerDataLocal(true), r => answer = r);
            run.Host.WaitUntil(() => answer != null, 20, $"{what}: the upload's answer");
            Assert.Equal(ResultSavePlayerData.OK, answer);
            // A new session id proves that the client signed in again, rather than the server
            // still accepting the old session.
            Assert.NotEqual(before, SingleServer.sessionID);
            Assert.NotEqual(savedBefore, Saved());
            // The same user must come back: a fresh guest could also upload without error, but the
            // player's progress would be lost.
            Assert.Equal(user, NetworkManager.user_id);
            Assert.False(GameRun.NoticeShown, what);
            Assert.True(run.InScene(GameScenes.Game), what);
        }
        run.Play(3);
        Assert.False(GameRun.NoticeShown);
        run.Close();
    }
    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task APlayerWhoWithdrawsInTheSettingsLeavesItsNameToTheNextAndItsSessionEnds(string store)
    {
        await using var f = await SharedServerFixture.Start(store, published: GameFixture.Packages);
        using var run = GameRun.Start(f.ClientFolder("player"));
        run.Nickname = "떠날이름";
        run.EnterGame();
        // Taken now because the sign-in after the withdrawal overwrites both statics.
        string first = NetworkManager.user_id, session = SingleServer.sessionID;

        // The settings button may sit behind the menu, which is then opened first.
        if (!run.Driver.Exists("BtnSetting"))
        {
            run.Driver.Click("BtnMenu");
            run.Host.Step(30);
        }
        run.Driver.Click("BtnSetting");
        run.Host.Step(30);
        run.Driver.Click("BtnWithdraw");
        run.Host.Step(30);
        run.Driver.Click(UiNames.Ok);
        run.Host.Step(180);
        // The fresh guest that follows takes the same name: the withdrawal gave it up.
        run.EnterGame();
        Assert.NotEqual(first, NetworkManager.user_id);
        var db = f.Servers[0].Context.Store;
        Assert.Equal(NetworkManager.user_id, db.Read(c => c.Scalar(null, "SELECT user_id FROM nicknames WHERE nick=@n", ("@n", "떠날이름")) as string));
        Assert.Equal(0, db.Read(c => c.Long(null, "SELECT COUNT(*) FROM account_sessions WHERE user_id=@u", ("@u", first))));
        var other = await f.Connect();
        // Sent from a separate connection with the withdrawn player's session id, so the 401 comes
        // from the server and not from anything the game client forgot.
        Assert.Equal(401, (await other.Post("/secure/nickname/register", new { nickname = "되찾기" }, session)).Status);
        run.Close();
    }
}
