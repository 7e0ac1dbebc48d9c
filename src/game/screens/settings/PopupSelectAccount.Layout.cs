/*
 * Builds the node trees of the account choice and of its confirmation. Each Template creates the
 * popup object first, lets the kit calls fill its label, image and button fields through out
 * parameters, and attaches it to the finished root. Both dialogs take their choose button from
 * ChooseButtons, which makes two overlapping variants. Which variant is seen is settled later,
 * when the popups pass their provider to PopupSelectAccountItem.ShowProvider.
 */
using Tovrin.Game.Screens.Settings;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using T = Tovrin.Game.Screens.Settings.SettingsTexts;

namespace Tovrin.Game.UI;

// The choice's tree: the two cards side by side under the explanation; the confirmation shows the chosen card
// alone with its choose button.
public sealed partial class PopupSelectAccount
{
    const float CardWidth = 620, CardHeight = 470, ProviderIcon = 60;

    public static Node Template()
    {
        var p = new PopupSelectAccount();
        var root = Kit.Dialog(out var panel,
            Kit.Heading(out _, Strings.get(T.ChooseTitle)),
            Kit.Text(out p.lbDesc, "", TextStyle.Body, HAlign.Center, "LblDesc").Height(110),
            Kit.Row(Kit.Gap * 2,
                Card(p, "CardCurrent", out p.itemCurrent),
                Card(p, "CardAccount", out p.itemAccount)).Height(CardHeight));
        p.lbDesc.Wrap = true;
        // Room for two cards of 620 and the double gap between them, with three margins left over
        // for the panel's sides.
        panel.Width(CardWidth * 2 + Kit.Gap * 2 + Kit.Margin * 3);
        root.Named(nameof(PopupSelectAccount)).Add(p);
        return root;
    }

    static Node Card(PopupSelectAccount p, string name, out PopupSelectAccountItem item)
    {
        // The click handler below needs this local, because a lambda cannot capture an out
        // parameter.
        var c = new PopupSelectAccountItem();
        item = c;
        var card = Kit.Well(Kit.Column(Kit.Gap,
            Kit.Text(out c.lbTitle, "", TextStyle.Heading, HAlign.Center, "LblTitle").Height(60),
            Kit.Text(out c.lbName, "", TextStyle.Body, HAlign.Center, "LblName").Height(60),
            Kit.Text(out c.lbStage, "", TextStyle.Muted, HAlign.Center, "LblStage").Height(110),
            Kit.Text(out c.lbPower, "", TextStyle.Number, HAlign.Center, "LblPower").Height(40),
            Kit.Spacer(),
            ChooseButtons(name, () => p.onBtnItem(c), out c.btnOK, out c.btnOKProvider, out c.iconProdiver)).Fill(Kit.Margin / 2)).Named(name).Width(CardWidth);
        c.lbStage.Wrap = true;
        // The item sits on the card's outer node, so switching item.Node on or off affects the
        // whole card.
        card.Add(c);
        return card;
    }

    /// <summary>The plain choose button and the one with a provider's icon, in one place; the card shows one of them.</summary>
    /// <summary>Named "{owner}BtnOK" and "{owner}BtnOKProvider".</summary>
    internal static Node ChooseButtons(string owner, Action onChoose, out Node plain, out Node withIcon, out Image icon)
    {
        // Both buttons fill the same box and run the same action, so a press has the same effect
        // whichever is shown. Until ShowProvider has run, neither has been hidden here.
        plain = Kit.Button(Strings.get(T.Choose), onChoose, ButtonKind.Gold, owner + "BtnOK").Fill();
        withIcon = Kit.Button(Strings.get(T.Choose), onChoose, ButtonKind.Gold, owner + "BtnOKProvider").Fill();
        withIcon.AddChild(Kit.Picture(out icon, "", "Icon").Size(ProviderIcon, ProviderIcon).Place(new(0, 0.5f), new(20, 0), new(0, 0.5f)));
        icon.PreserveAspect = true;
        // The icon lies on top of the button; without this it could catch the press meant for the
        // button.
        icon.RaycastTarget = false;
        return Kit.Box("Choose", plain, withIcon).Height(Kit.ButtonHeight);
    }
}

public sealed partial class PopupSelectAccountConfirm
{
    public static Node Template()
    {
        var p = new PopupSelectAccountConfirm();
        var root = Kit.Dialog(
            Kit.Heading(out _, Strings.get(T.ConfirmTitle)),
            Kit.Text(out p.lbName, "", TextStyle.Heading, HAlign.Center, "LblName").Height(60),
            Kit.Text(out p.lbStage, "", TextStyle.Muted, HAlign.Center, "LblStage").Height(100),
            Kit.Text(out p.lbPower, "", TextStyle.Number, HAlign.Center, "LblPower").Height(40),
            Kit.Text(Strings.get(T.ConfirmAsk), TextStyle.Body, HAlign.Center, "LblAsk").Height(70),
            Kit.Row(Kit.Gap,
                Kit.Button(UiText.Cancel, p.close, ButtonKind.Blue, UiNames.Cancel).Grow(),
                PopupSelectAccount.ChooseButtons("Confirm", p.onBtnOK, out p.btnOK, out p.btnOKProvider, out p.iconProdiver).Grow()).Height(Kit.ButtonHeight));
        p.lbStage.Wrap = true;
        root.Named(nameof(PopupSelectAccountConfirm)).Add(p);
        return root;
    }
}
