/*
 * Plays weapon summons through the running game, once with the automatic switch on and once
 * through the ad offer. Each test sets the item counts before it opens the summon screen, presses
 * buttons by name, and steps the host until the popup or ad it needs has settled. The checks
 * compare the static game data with what the live popups show, so popups are looked up again after
 * steps that may change them.
 */
using Tovrin.Game.Screens.Summon;
using Tovrin.Platform.UI;
using Tovrin.Services.Ads;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Summon;

// Automatic summoning and the ad offers, played through the game.
[Collection("Config")]
public sealed class SummonAutoAndAdTests
{
    const int AdCharge = 3051;
    [Fact]
    public void AutomaticSummoningRepeatsUntilNothingCanBePaidAndATogglePairMidRevealStartsNoSecondSummon()
    {
        using var game = new SummonRun();
        var run = game.Run;
        Data.Item.setCount(SummonRun.Scroll, 45);
        Data.Item.setCount(SummonRun.Crystal, 0);
        SummonRun.OpenScreen(run);
        // This record is held for the whole test and read again after the last draw, so the start
        // value has to be copied out now.
        var exp = Data.Summon.getLevelData(SummonCategory.Weapon)!;
        int expAtStart = exp.exp;
        run.Driver.Click(SummonRun.Button(SummonCategory.Weapon, 2));
        var result = PopupManager.getPopup<PopupSummonResult>()!;
        Assert.True(result.playingEffect);

        // The switch is reachable while the cells drop in; off and on again must not start a summon inside this reveal.
        run.Driver.Click("BtnAuto");
        run.Driver.Click("BtnAuto");
        // With the press above the other two this makes three, on, off and on, so the switch ends
        // on.
        run.Driver.Click("BtnAuto");
        Assert.True(result.tgAuto.isOn);
        // Only the first summon has been paid, 45 - 10 = 35; a second one started inside this
        // reveal would leave 25.
        Assert.Equal(35, (int)Data.Item.getCount(SummonRun.Scroll));

        run.Host.WaitUntil(() => !result.tgAuto.isOn, 60, "automatic summoning to stop");
        result = SummonRun.WaitForReveal(run);
        // Every ten-summon adds 10 experience, so the gain counts the draws. The scrolls go 45,
        // 35, 25, 15, 5: four draws, and the 5 left cannot pay a fifth.
        int draws = (exp.exp - expAtStart) / 10;
        Assert.Equal(4, draws);
        Assert.Equal(5, (int)Data.Item.getCount(SummonRun.Scroll));
        Assert.Equal(Strings.get(SummonTexts.NotEnough), NoticeText());
        Assert.True(run.Driver.Exists("BtnOk"));
        Assert.False(result.tgAuto.Interactable);
        run.Driver.Click("BtnTitleClose");
        run.Host.Step(10);
        run.Close();
    }

    [Fact]
    public void TheAdOfferShowsAnAdDrawsAndCountsDownOnceItsChargesAreSpent()
    {
        using var game = new SummonRun();
        var run = game.Run;
        // A full set of charges, just recharged.
        Data.Item.setCount(AdCharge, 3);
        // Stamping the recharge clock with the present keeps the countdown near its full length,
        // which the 59-minute pattern below relies on.
        Data.Summon.getAdData(SummonCategory.Weapon)!.lastChargeTime = GlobalTime.ticks;
        SummonRun.OpenScreen(run);
        var ads = run.Services.Ads;
        for (int charge = 3; charge >= 1; charge--)
        {
            run.Driver.Click(SummonRun.Button(SummonCategory.Weapon, 1));
            run.Host.WaitUntil(() => ads.Created.Exists(a => a.IsShowing) && run.Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
            // Steps past the placeholder's full length, at 60 frames a second plus 10 spare,
            // because the reward counts as earned only once that time has run.
            run.Host.Step(60 * (int)LocalRewardedAd.PlaceholderSeconds + 10);
            Assert.Equal(Strings.get(AdPlaceholder.TextEarned), run.Driver.ReadLabel("LblAdCountdown"));
            run.Driver.Click(AdPlaceholder.CloseName);
            SummonRun.WaitForReveal(run);
            Assert.Equal(charge - 1, (int)Data.Item.getCount(AdCharge));
            Assert.Equal(5, PopupManager.getPopup<PopupSummonResult>()!.itemLst.Count);
            // The result popup may offer repeats, but none that is paid by an ad, even while
            // charges remain.
            Assert.DoesNotContain(PopupManager.getPopup<PopupSummonResult>()!.btns, b => b.Node.ActiveSelf && b.data!.summon_pay_type == PayType.AD);
            run.Driver.Click("BtnOk");
            run.Host.Step(10);
        }
        Assert.False(UILoadDim.isShow);
        var button = run.Driver.Find(SummonRun.Button(SummonCategory.Weapon, 1))!.Get<UISummonButton>()!;
        Assert.False(button.btn.Interactable);
        string first = button.lbADTime.Text;
        Assert.Matches(@"^00:59:\d\d$", first);
        // At 60 frames a second this is a little over two seconds, enough for the seconds shown to
        // change.
        run.Host.Step(130);
        Assert.NotEqual(first, button.lbADTime.Text);

        // An ad closed before its reward draws nothing and takes the dim down.
        // A charge arriving is seen by the countdown's refresh, within a second.
        Data.Item.setCount(AdCharge, 1);
        run.Host.Step(70);
        Assert.True(button.btn.Interactable);
        run.Driver.Click(SummonRun.Button(SummonCategory.Weapon, 1));
        run.Host.WaitUntil(() => run.Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
        run.Driver.Click(AdPlaceholder.CloseName);
        run.Host.Step(10);
        Assert.Null(PopupManager.getPopup<PopupSummonResult>());
        // The charge is spent only when the reward is earned, so the early close leaves it at 1.
        Assert.Equal(1, (int)Data.Item.getCount(AdCharge));
        Assert.False(UILoadDim.isShow);
        Assert.Equal(Strings.get(SummonTexts.AdFailed), NoticeText());
        run.Close();
    }

    /// <summary>
    /// Gives an empty string when no notice is up, so a missing notice fails the text comparison
    /// instead of throwing on null.
    /// </summary>
    static string NoticeText() => PopupManager.getPopup<PopupNoti>() is { IsActiveAndEnabled: true } n ? n.lbTitle.Text : "";
}
