/*
 * Numbers that PopupCoupon and its layout look up through Strings.get.
 */
namespace Tovrin.Game.Screens.Coupon;

/// <summary>The coupon screen's text numbers.</summary>
public static class CouponTexts
{
    public const int Enter = 15669, Used = 15670, Expired = 15672, Wrong = 15673;
    public const int Title = 21100, Hint = 21101, Redeem = 21102;
}
