using Tovrin.Game.Screens.Pass;
using Tovrin.Tests.Screens.Mail;

namespace Tovrin.Tests.Screens.Pass;

// The pass in the whole game, by real clicks: both tracks, single and all claims, and buying the premium track.
[Collection("Config")]
public sealed class PassScreenTests
{
    const int Crystal = 3002, Scroll = 3003, FreeGroup = 1, PremiumGroup = 2, PremiumItem = 3062;

    /// <summary>Kills counted by the free track's quests until its counter stands at <paramref name="count"/>.</summary>
    static void Hunt(uint count)
    {
        foreach (var q in Data.Pass.getGroup(FreeGroup).questLst) q.dataCount!.count = count - 1;
        Data.Quest.addCount(Config.QuestType.mon_hunting_grade, 1, 1);
    }

    static PopupPass_View View => PopupManager.getPopup<PopupPass>()!.view;

    [Fact]
    public void ClaimsGrantEachStepOnceAndReceiveAllFollowsWhatIsLeft()
    {
        using var s = new MenuRun();
        s.Open<PopupPass>("BtnPass");
        Assert.True(s.Driver.Exists("Track0/Title"));
        Assert.True(s.Driver.Exists("Track1/BuyArea"));
        Assert.False(View.btnAllReceive.Interactable);

        // A step reached while the screen is open turns its free cell and receive-all on; the premium cell stays locked.
        Hunt(300);
        s.Seconds(0.3f);
        Assert.True(View.btnAllReceive.Interactable);
        Assert.True(s.Driver.Exists("Step1/RewardDown/Locked"));
        var crystal = MenuRun.Count(Crystal);
        s.Seconds(3.1f);
        s.Click("Step1", "RewardUp");
        s.Seconds(0.3f);
        Assert.Equal(crystal + 30, MenuRun.Count(Crystal));
        s.CloseReward();
        // The last claimable step went by itself: receive-all has nothing left to take.
        Assert.False(View.btnAllReceive.Interactable);
        Assert.True(s.Driver.Exists("Step1/RewardUp/Received"));

        Hunt(9000);
        s.Seconds(0.3f);
        Assert.True(View.btnAllReceive.Interactable);
        // Each hunting cell tells its own goal: a step passed shows it met, one ahead the kills made against it.
        Assert.Equal("300/300", s.Driver.ReadLabel("Step1/RewardUp/LblCorner"));
        Assert.Equal("9,000/14,000", s.Driver.ReadLabel("Step8/RewardUp/LblCorner"));
        s.Look("pass-free-reached");
        // The dots shown mark the pass's tab and its claimable steps; none floats over the window's title.
        var dots = new List<Tovrin.Platform.Node>();
        void Collect(Tovrin.Platform.Node n)
        {
            if (n.Name == "RedDot" && n.ActiveInHierarchy && n.Get<Tovrin.Platform.UI.Image>() is { Enabled: true }) dots.Add(n);
            foreach (var c in n.Children) Collect(c);
        }
        Collect(PopupManager.getPopup<PopupPass>()!.Node);
        Assert.NotEmpty(dots);
        Assert.All(dots, d =>
        {
            var p = d.Parent;
            while (p != null && !p.Name.StartsWith("Pack", StringComparison.Ordinal) && !p.Name.StartsWith("Step", StringComparison.Ordinal)) p = p.Parent;
            Assert.True(p != null, $"a dot under {d.Parent?.Name} marks neither a pass nor a step");
        });
        crystal = MenuRun.Count(Crystal);
        s.Driver.Click("BtnAllReceive");
        s.Seconds(0.3f);
        Assert.Equal(crystal + 60 + 90 + 120 + 150 + 180 + 210, MenuRun.Count(Crystal));
        Assert.Equal([Crystal], MenuRun.RewardShown());
        s.CloseReward();
        Assert.False(View.btnAllReceive.Interactable);
        Assert.All(Data.Pass.getGroup(FreeGroup).questLst.Take(7), q => Assert.True(q.received));
        Assert.All(Data.Pass.getGroup(PremiumGroup).questLst, q => Assert.False(q.received));
    }

    [Fact]
    public void BuyingThePremiumTrackUnlocksTheStepsAlreadyReached()
    {
        using var s = new MenuRun();
        Hunt(9000);
        MenuRun.Give(Crystal, 1000);
        s.Open<PopupPass>("BtnPass");
        Assert.True(View.btnBuyItems_subs[1].Button.Interactable);
        s.Driver.Click("Track1/BuyArea/ButtonBuy");
        s.Run.Host.WaitUntil(MenuRun.Showing<PopupShop_ViewPackage>, 5, "the package view");
        s.Seconds(1.1f);
        s.Driver.Click("Item/BtnBuy");
        s.Seconds(0.5f);
        Assert.True(MenuRun.Showing<PopupNoti_OK>());
        Assert.Equal(1, MenuRun.Count(PremiumItem));
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.5f);
        if (MenuRun.Showing<PopupShop_ViewPackage>()) s.Driver.Click("BtnClose");
        s.Seconds(0.5f);
        Assert.True(MenuRun.Showing<PopupPass>());
        Assert.True(s.Driver.Exists("Track1/Title"));
        Assert.False(s.Driver.Exists("Track1/BuyArea"));
        Assert.False(s.Driver.Exists("Step7/RewardDown/Locked"));
        Assert.True(View.itemLst[6].rewardDown.btnReceive.Interactable);
        Assert.False(View.itemLst[7].rewardDown.btnReceive.Interactable);
        s.Look("pass-premium-owned");

        var scrolls = MenuRun.Count(Scroll);
        var crystal = MenuRun.Count(Crystal);
        s.Driver.Click("BtnAllReceive");
        s.Seconds(0.3f);
        Assert.Equal(scrolls + 5 + 10 + 15 + 20 + 25 + 30 + 35, MenuRun.Count(Scroll));
        Assert.Equal(crystal + 30 + 60 + 90 + 120 + 150 + 180 + 210, MenuRun.Count(Crystal));
        Assert.Equal([Crystal, Scroll], MenuRun.RewardShown());
    }
}
