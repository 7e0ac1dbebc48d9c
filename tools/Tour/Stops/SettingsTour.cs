/*
 * Walks through the settings screen and the panels reached from it, closing each panel before
 * clicking the next button. Before that it raises the highest difficulty in the stage data to at
 * least the coupon threshold; Math.Max keeps a higher value already there, and the raised value
 * stays after the stop.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The settings: the screen, the link panel, the coupon dialog with a refused code and the withdrawal question.</summary>
sealed class SettingsTour : ITourStop
{
    public int Order => 700;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        // Far enough for coupons.
        Data.Stage.mainContent!.maxDifficult = Math.Max(Data.Stage.mainContent.maxDifficult, Config.settings!.couponUseableDifficult);
        if (!d.Exists("BtnSetting"))
        {
            d.Click("BtnMenu");
            run.Host.Step(30);
        }
        d.Click("BtnSetting");
        run.Host.WaitUntil(() => d.Exists("Environment"), 5, "the settings");
        run.Host.Step(30);
        take("settings");
        d.Click("BtnSyncAccount");
        run.Host.Step(20);
        take("settings-link");
        d.Click("BtnCloseSync");
        run.Host.Step(20);
        d.Click("BtnCoupon");
        run.Host.WaitUntil(() => d.Exists(Game.Screens.Coupon.PopupCoupon.InputName), 5, "the coupon dialog");
        run.Host.Step(30);
        take("coupon");
        d.Click(Game.Screens.Coupon.PopupCoupon.InputName);
        d.Type("쿠폰-없음");
        d.Click(Game.Screens.Coupon.PopupCoupon.RedeemName);
        // The answer counts as arrived once the loading dim is no longer shown; the steps after it
        // let the message settle for the picture.
        run.Host.WaitUntil(() => !UILoadDim.isShow, 10, "the answer");
        run.Host.Step(20);
        take("coupon-refused");
        // The full path picks the coupon dialog's own close button, as the settings screen beneath
        // is closed by the same bare name at the end.
        d.Click("PopupCoupon/Panel/Footer/" + UiNames.Close);
        run.Host.Step(30);
        // The customer button is optional: without it this picture is skipped and the stop goes
        // on.
        if (d.Exists("BtnCustomer"))
        {
            d.Click("BtnCustomer");
            run.WaitShown<PopupNoti_OK>(5, "the customer centre");
            run.Host.Step(30);
            take("settings-customer");
            d.Click(UiNames.Ok);
            run.Host.Step(30);
        }
        d.Click("BtnWithdraw");
        run.Host.Step(30);
        take("settings-withdraw");
        // Cancel turns the question down, so the withdrawal is pictured but not confirmed.
        d.Click(UiNames.Cancel);
        run.Host.Step(30);
        d.Click(UiNames.Close);
        run.Host.Step(30);
    }
}
