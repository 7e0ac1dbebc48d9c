/*
 * Builds the coupon dialog and connects it to PopupCoupon's logic. Template creates the popup
 * first, so that the text box, message label and buttons can be tied to it, and adds it to the
 * finished root. Register gives PopupManager this builder under the class's name.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Coupon;

// The coupon dialog's tree: the heading, the code in a well, the message, then close and redeem.
public sealed partial class PopupCoupon
{
    public const string InputName = "InputCoupon", RedeemName = "BtnRedeem";
    const int CodeLimit = 32;

    public static Node Template()
    {
        var p = new PopupCoupon();
        var well = Kit.Well().Height(100);
        var box = Kit.Box(InputName).Fill(10);
        p.lbCoupon = box.Add(new TextBox { PlaceholderText = Strings.get(CouponTexts.Hint), CharacterLimit = CodeLimit });
        p.lbCoupon.Color = UiTheme.Cream;
        p.lbCoupon.Block.FontSize = p.lbCoupon.Placeholder.FontSize = 40;
        // Submitting the text box redeems just as the button does, including the check for an
        // empty code.
        p.lbCoupon.OnSubmit += _ => p.onBtn();
        well.AddChild(box);
        // The message label starts empty; onOpen writes the prompt into it, and a refusal later
        // replaces that text.
        var root = Kit.Dialog(
            Kit.Heading(out _, Strings.get(CouponTexts.Title)),
            well,
            Kit.Text(out p.lbMessage, "", TextStyle.Muted, HAlign.Center, "LblMessage").Height(64),
            Kit.Footer(
                Kit.Button(UiText.Close, p.close, ButtonKind.Blue, UiNames.Close),
                Kit.Button(Strings.get(CouponTexts.Redeem), p.onBtn, ButtonKind.Gold, RedeemName)));
        p.lbMessage.Wrap = true;
        root.Named(nameof(PopupCoupon)).Add(p);
        return root;
    }

    internal static void Register() => PopupManager.Register(nameof(PopupCoupon), Template);
}
