/*
 * Exercises the local chat, rewarded ad and forum services through the same interfaces the game
 * uses. Answers and events arrive by way of the fixture's queue, so a test starts an operation and
 * then turns frames with Answer or Frames until the result is there. Collecting events in a list
 * lets a test check their order and number as well as their content.
 */
using Tovrin.Platform.Services;
using Tovrin.Services.Ads;
using Tovrin.Services.Chat;

namespace Tovrin.Tests.Services;

public class ChatAdsForumTests
{
    [Fact]
    public async Task ChatEchoesToTheSenderAndCarriesOtherSpeakers()
    {
        await using var f = await ServicesFixture.Start();
        var chat = f.Services.Chat;
        var got = new List<ChatMessage>();
        chat.MessageReceived += got.Add;
        // A nickname set before Connect gets an error; the same kind of call succeeds once
        // connected.
        Assert.NotNull(await f.Answer<ServiceError?>(h => chat.SetNickname("너무일러", h)));

        Assert.Null(await f.Answer<ServiceError?>(h => chat.Connect("TVME", h)));
        Assert.Null(await f.Answer<ServiceError?>(h => chat.SetNickname("별지기", h)));
        Assert.Null(await f.Answer<ServiceError?>(h => chat.SetProfile("7", h)));
        var (error, channels) = await f.Answer<(ServiceError?, IReadOnlyList<ChatChannel>)>(h => chat.ListChannels(0, 10, (e, l) => h((e, l))));
        Assert.Null(error);
        Assert.Equal([LocalChatService.Channel], channels);
        Assert.Null(await f.Answer<ServiceError?>(h => chat.Subscribe(channels[0].Id, h)));

        chat.Send(channels[0].Id, "안녕하세요");
        chat.Say("tovrin_gm", "운영자", "", "[show_sec:5]점검 안내");
        // Neither message may arrive inside the call itself; both wait for a frame.
        Assert.Empty(got);
        await f.Frames(() => got.Count == 2);
        Assert.Equal(new ChatMessage("TVME", "별지기", "7", "안녕하세요"), got[0]);
        Assert.Equal("tovrin_gm", got[1].SenderId);

        chat.Disconnect();
        chat.Say("TVOTHER", "남", "1", "안 보임");
        // Running the queue first proves the line was dropped after Disconnect, not merely still
        // waiting.
        f.Queue.RunPending();
        Assert.Equal(2, got.Count);
    }

    [Fact]
    public async Task AnAdIsUsedUpAndRewardsOnlyWhenWatchedToTheEnd()
    {
        await using var f = await ServicesFixture.Start();
        var adapters = await f.Answer<IReadOnlyList<AdapterStatus>>(h => f.Services.Ads.Initialize(h));
        Assert.NotEmpty(adapters);
        var ad = (LocalRewardedAd)f.Services.Ads.CreateRewarded(f.Services.Addresses.AdUnitId);
        var events = new List<string>();
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += e => events.Add("load-failed");
        ad.FailedToShow += e => events.Add("show-failed");
        ad.Opened += () => events.Add("opened");
        ad.RewardEarned += () => events.Add("reward");
        ad.Closed += () => events.Add("closed");

        // The count is the running total of events, not those of this step. The last close goes
        // from 7 to 9 because it raises both reward and closed.
        async Task Step(Action act, int count)
        {
            act();
            await f.Frames(() => events.Count >= count);
        }
        await Step(ad.Show, 1);
        await Step(ad.Load, 2);
        await Step(ad.Show, 3);
        // One second is less than the full watch, so the close brings no reward. The ad is spent
        // all the same: the next Show fails until another Load.
        f.RealTime += 1;
        await Step(ad.Close, 4);
        await Step(ad.Show, 5);
        await Step(ad.Load, 6);
        await Step(ad.Show, 7);
        // Moving the clock by the whole PlaceholderSeconds earns the reward, which must come
        // before closed.
        f.RealTime += LocalRewardedAd.PlaceholderSeconds;
        await Step(ad.Close, 9);
        ad.FailNextLoad = new AdError(LocalRewardedAd.NoFill, "no fill");
        await Step(ad.Load, 10);
        Assert.Equal(["show-failed", "loaded", "opened", "closed", "show-failed", "loaded", "opened", "reward", "closed", "load-failed"], events);
    }

    [Fact]
    public async Task TheForumOpensAClosableLocalPage()
    {
        await using var f = await ServicesFixture.Start();
        var forum = f.Services.Forum;
        forum.Initialize("c", "id", "secret");
        // The handler is attached before ShowBoard is called, so the opening cannot be missed.
        var page = await f.Answer<ForumPage>(h => { forum.Opened += h; forum.ShowBoard(3); });
        Assert.Equal(3, page.BoardNo);
        bool closed = false;
        forum.Closed += () => closed = true;
        forum.Close();
        await f.Frames(() => closed);
        Assert.Null(forum.Open);
    }
}
