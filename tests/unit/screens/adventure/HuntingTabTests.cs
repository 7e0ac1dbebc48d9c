namespace Tovrin.Tests.Screens.Adventure;

// The hunting contracts in the whole game, by real clicks: kills in battle fill a contract, a claim pays once however
// fast the taps come, and a contract that costs is paid once, and refused when its price is gone by the OK.
[Collection("Config")]
public sealed class HuntingTabTests
{
    const int FreePack = 1, PaidPack = 2;

    [Fact]
    public void KillsInBattleFillTheContractAndADoubleTapClaimsOnce()
    {
        using var a = new AdventureRun();
        var hunt = Data.Monster.GetHunting(FreePack);
        Assert.True(hunt.active);
        int need = hunt.currentQuest.req_hunt_count;
        a.Open();
        a.Tab("BtnQuest");
        // Under the one contract of a new account stands where the next one opens.
        Assert.Equal("다음 사냥 의뢰는 난이도 2에 이르면 열립니다.", a.Driver.ReadLabel("LblNextContract"));
        // The battle goes on behind the screen: its kills of the contract's monsters count, and the open row follows.
        const int Kills = 5;
        int seen = 0;
        for (int waited = 0; hunt.exp < Kills; waited += 10)
        {
            Assert.True(waited < 300, $"the battle's kills reached {hunt.exp} in {waited} s");
            a.Seconds(10);
            a.Run.WakeUp();
            if (seen == 0 && hunt.exp > 0) seen = hunt.exp;
        }
        Assert.InRange(seen, 1, Kills);
        Assert.Equal($"Lv.0 ({hunt.exp}/{need})", a.Driver.ReadLabel($"Hunt{FreePack}/Content/Row/LblLevel"));
        Assert.False(a.Driver.Find("BtnReward")!.Get<Tovrin.Platform.UI.Button>()!.Interactable);
        // The rest of the quest as the monster manager counts a kill: later stages field other monsters, and filling
        // it by battle alone takes a quarter hour of play.
        hunt.addExp(need);
        Assert.Equal($"Lv.0 ({need}/{need})", a.Driver.ReadLabel($"Hunt{FreePack}/Content/Row/LblLevel"));
        var reward = hunt.currentQuest.reward_item_no;
        var before = AdventureRun.Count(reward);
        a.Driver.Click("BtnReward");
        a.Seconds(0.3f);
        Assert.Equal(1, hunt.level);
        Assert.Equal(0, hunt.exp);
        Assert.Equal(before + hunt.currentQuest.reward_item_amount, AdventureRun.Count(reward));
        a.Ok();
        a.Look("adventure-hunt-claimed");
        Assert.StartsWith("Lv.1 (", a.Driver.ReadLabel($"Hunt{FreePack}/Content/Row/LblLevel"));

        // Full again at once: a tap within the claim interval is refused, and restarts the interval.
        hunt.addExp(need);
        a.Seconds(0.5f);
        a.Driver.Click("BtnReward");
        a.Seconds(2.2f);
        a.Driver.Click("BtnReward");
        Assert.Equal(1, hunt.level);
        a.Seconds(3.2f);
        a.Driver.Click("BtnReward");
        a.Seconds(0.3f);
        Assert.Equal(2, hunt.level);
        a.Ok();
    }

    [Fact]
    public void AContractSlidesInAtItsDifficultyAndItsPriceIsPaidOnceAndAskedAgainAtOk()
    {
        using var a = new AdventureRun();
        var hunt = Data.Monster.GetHunting(PaidPack);
        a.Open();
        a.Tab("BtnQuest");
        Assert.False(a.Driver.Exists($"Hunt{PaidPack}"));
        Data.Stage.mainContent!.maxDifficult = hunt.config.ui_open_difficulty;
        GlobalEvent.onChangeMainLastDifficult?.Invoke();
        a.Seconds(0.5f);
        Assert.True(a.Driver.Exists($"Hunt{PaidPack}"));

        // Too little: a notice, no question.
        a.Driver.Click($"Hunt{PaidPack}/Content/Opening");
        Assert.False(AdventureRun.Showing<PopupCurrencyOKCancel>());
        int cost = hunt.config.open_item_no;
        InfiniteNumber price = hunt.config.open_item_amount;
        AdventureRun.Give(cost, price * 2);
        a.Seconds(3.5f);
        // The price spent while the question is open: OK refuses, nothing opens.
        a.Driver.Click($"Hunt{PaidPack}/Content/Opening");
        Assert.True(AdventureRun.Showing<PopupCurrencyOKCancel>());
        Data.Item.addCount(cost, -(price * 2));
        a.Ok();
        Assert.False(hunt.active);
        Assert.True(AdventureRun.Count(cost) < price);

        AdventureRun.Give(cost, price * 2);
        a.Seconds(3.5f);
        a.Driver.Click($"Hunt{PaidPack}/Content/Opening");
        a.Seconds(0.6f);
        a.Driver.Click(UiNames.Ok);
        a.Driver.Click(UiNames.Ok);
        a.Seconds(0.5f);
        Assert.True(hunt.active);
        // Paid once: the battle's gold comes on top, but a second payment would have left less than the price.
        Assert.True(AdventureRun.Count(cost) >= price && AdventureRun.Count(cost) < price * 2);
        a.Look("adventure-hunt-opened");
    }
}
