/*
 * Drives the coupon screen through a running game, and checks the grant calculation directly. Open
 * raises the account's difficulty, goes through the settings screen and waits for the coupon
 * popup; Redeem then enters one code and waits for its answer, so Open must come first. A paid
 * code replaces the coupon screen with a reward popup, while a refused one leaves the screen up
 * with a message, which lets several refusals run in a row.
 */
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Coupon;
using Tovrin.Tests.Screens.Settings;

namespace Tovrin.Tests.Screens.Coupon;

// Coupons by clicks from the settings screen: a code pays once, and each kind of refusal says its own thing.
[Collection("Config")]
public sealed class CouponTests
{
    static void Open(SettingsRun s)
    {
        // Puts the highest difficulty reached exactly at the configured coupon limit, so a new
        // account meets that condition before the button is clicked.
        Data.Stage.mainContent!.maxDifficult = Config.settings!.couponUseableDifficult;
        s.OpenSettings();
        s.Driver.Click("BtnCoupon");
        s.Until(() => SettingsRun.Showing<PopupCoupon>(), "the coupon screen");
    }

    static void Redeem(SettingsRun s, string code)
    {
        s.Driver.Click(PopupCoupon.InputName);
        // A refusal leaves the screen open, so the box can still hold the last code; it is emptied
        // key by key or the next code would be appended to it.
        var box = s.Driver.Find(PopupCoupon.InputName)!.Get<Tovrin.Platform.Text.TextBox>()!;
        while (box.Text.Length > 0) s.Driver.Key(Tovrin.Platform.Key.Backspace);
        if (code.Length > 0) s.Driver.Type(code);
        s.Driver.Click(PopupCoupon.RedeemName);
        s.Until(() => !UILoadDim.isShow, "the answer");
        s.Seconds(0.3f);
    }

    [Fact]
    public void ACodePaysOnceAndEachRefusalHasItsMessage()
    {
        // After the end of the services' spring coupon.
        using var s = new SettingsRun(start: new DateTime(2026, 7, 1, 0, 0, 0, DateTimeKind.Utc));
        Open(s);
        var before = Data.Item.getCount(3002);
        Redeem(s, "tovrin2027");
        Assert.True(SettingsRun.Showing<PopupReward>());
        Assert.False(SettingsRun.Showing<PopupCoupon>());
        Assert.Equal(before + 500, Data.Item.getCount(3002));
        s.Seconds(1);
        s.Driver.Click(UiNames.Ok);
        s.Until(() => !SettingsRun.Showing<PopupReward>(), "the reward to close");

        // Back on the settings screen, which stayed open under the coupon screen.
        s.Driver.Click("BtnCoupon");
        s.Until(() => SettingsRun.Showing<PopupCoupon>(), "the coupon screen");
        // The first case is the code already paid above in lower case, so a used code is
        // recognised whatever its case. The empty one presses redeem with nothing typed.
        foreach (var (code, text) in new[] { ("TOVRIN2027", CouponTexts.Used), ("OLDSPRING", CouponTexts.Expired), ("NO-SUCH-CODE", CouponTexts.Wrong), ("", CouponTexts.Wrong) })
        {
            Redeem(s, code);
            Assert.True(SettingsRun.Showing<PopupCoupon>(), code + " closed the screen; reward " + SettingsRun.Showing<PopupReward>());
            Assert.Equal(Strings.get(text), PopupManager.getPopup<PopupCoupon>()!.lbMessage.Text);
        }
        Assert.Equal(before + 500, Data.Item.getCount(3002));
    }

    [Fact]
    public void BenefitsAddUpPerItemAndUnreadablePacksAreSkipped()
    {
        using var s = new SettingsRun();
        var rewards = CouponGrant.Rewards([
            new Wire_CouponItem { itemId = "1", amount = 3 },
            new Wire_CouponItem { itemId = "x1", amount = 1 },
            new Wire_CouponItem { itemId = "-2", amount = 1 },
            new Wire_CouponItem { itemId = "2", amount = 0 },
            new Wire_CouponItem { itemId = "999", amount = 1 },
            new Wire_CouponItem { itemId = "1", amount = 1 },
        ]);
        var pack = Config.getInfoCoupon(1)!;
        Assert.Equal(pack.Select(r => r.item_no), rewards.Select(r => r.itemNo));
        // Only the two entries for pack 1 survive, 3 + 1 = 4 packs, so each item comes to four
        // times its amount in the pack.
        Assert.All(rewards, r => Assert.Equal(pack.First(p => p.item_no == r.itemNo).item_amount * 4, r.amount));
    }
}
