using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Coupon;

/// <summary>
/// Redeems a typed coupon code with the game server and grants what it pays. A refusal says why and keeps the code,
/// so the player can correct it; the grant is written by the next save.
/// </summary>
public sealed partial class PopupCoupon : PopupBase
{
    public TextBox lbCoupon = null!;
    public Label lbMessage = null!;

    public override void onOpen()
    {
        lbMessage.Text = Strings.get(CouponTexts.Enter);
        lbCoupon.Text = "";
    }

    public override void onClose() { }

    public void onBtn()
    {
        string code = lbCoupon.Text.Trim();
        if (code.Length == 0)
        {
            lbMessage.Text = Strings.get(CouponTexts.Wrong);
            return;
        }
        UILoadDim.show();
        NetworkManager.reqCoupon(code, (result, coupon) =>
        {
            UILoadDim.hide();
            if (!Node.ActiveInHierarchy) return;
            switch (result)
            {
                case ResultCoupon.OK when coupon is { benefits.Count: > 0 }:
                    ItemProcess.process(CouponGrant.Rewards(coupon.benefits), true);
                    close();
                    break;
                case ResultCoupon.OK: lbMessage.Text = Strings.get(CouponTexts.Enter); break;
                case ResultCoupon.Fail: lbMessage.Text = Strings.get(CouponTexts.Wrong); break;
                case ResultCoupon.Fail_Used: lbMessage.Text = Strings.get(CouponTexts.Used); break;
                case ResultCoupon.Fail_Expire: lbMessage.Text = Strings.get(CouponTexts.Expired); break;
            }
        });
    }
}
