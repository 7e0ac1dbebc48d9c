/*
 * Builds the potion dialog and fills the fields that onOpen and refresh write to, so it must run
 * before the popup opens. Fixed captions are set here once; name, count, time and effect start
 * blank and are written on opening. The buttons are tied here to their handlers.
 */
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The potion dialog: the flask bubbling on the left; name, count, time left with the boost mark and the effect on the
// right; buy, use and close below.
public sealed partial class PopupTaliaPotion
{
    public const string Flask = "image/talia/scene/talia_potion_flask";
    const float FlaskSide = 260, IconSide = 96, BoostWidth = 150, TimeCaptionWidth = 130;

    internal static Node Template()
    {
        var p = new PopupTaliaPotion();
        // The stage is 300 square around a flask of 260. Breathing at 1.12 takes the flask to
        // about 291, still inside; the jump at 1.3 takes it to 338, past the edge for a moment.
        var stage = Kit.Box("Stage",
            Kit.Picture(KitSprites.Glow, "Halo").Size(FlaskSide + 40, FlaskSide + 40).Place(new(0.5f, 0.5f)),
            p.anim = Kit.Picture(Flask, "Flask").Size(FlaskSide, FlaskSide).Place(new(0.5f, 0.5f))).Size(FlaskSide + 40, FlaskSide + 40);
        var iconNode = Kit.Picture(out var icon, "", "ItemIcon").Size(IconSide, IconSide);
        icon.PreserveAspect = true;
        // The component wraps this same image, which refresh greys through itemIcon.icon when no
        // time is left.
        p.itemIcon = iconNode.Add(new UICurrencyIcon { icon = icon });
        // The field holds the strip with its text, so refresh shows or hides the whole mark.
        p.objReplaced = Kit.Strip(Kit.Text(Strings.get(TaliaTexts.Boosted), TextStyle.Good, HAlign.Center, "LblBoosted")).Named("Replaced")
            .Width(BoostWidth);
        var info = Kit.Column(Kit.Gap,
            Kit.Row(Kit.Gap, iconNode,
                Kit.Column(4,
                    Kit.Text(out p.lbItemName, "", TextStyle.Heading, HAlign.Left, "LblItemName").Height(52),
                    Kit.Text(out p.lbItemCnt, "", TextStyle.Muted, HAlign.Left, "LblItemCnt").Height(40)).Grow()).Height(IconSide),
            // The time says what it counts: with no potion running it reads as a blank clock.
            Kit.Row(Kit.Gap,
                Kit.Text(Strings.get(TaliaTexts.TimeLeft), TextStyle.Muted, HAlign.Left, "CapRemainTime").Width(TimeCaptionWidth),
                Kit.Text(out p.lbRemainTime, "--:--:--", TextStyle.Title, HAlign.Left, "LblRemainTime").Grow(),
                p.objReplaced).Height(80),
            Kit.Text(out p.lbDesc, "", TextStyle.Body, HAlign.Left, "LblDesc").Height(48),
            Kit.Text(out var hint, Strings.get(TaliaTexts.PotionHint), TextStyle.Muted, HAlign.Left, "LblHint").Height(80)).Grow();
        hint.Wrap = true;
        var use = Kit.Button(Strings.get(TaliaTexts.UsePotion), p.onBtnUse, ButtonKind.Gold, "BtnUse");
        // refresh tints this image to show whether a potion can be used. The button stays tappable
        // while grey, so that onBtnUse can say why it refuses.
        p.imgBGBtnUse = use.Get<Image>()!;
        var root = Kit.Dialog(
            Kit.Heading(out _, Strings.get(TaliaTexts.PotionTitle)),
            Kit.Row(Kit.Gap * 2, stage, info).Height(FlaskSide + 40),
            Kit.Footer(
                Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.close, ButtonKind.Blue, UiNames.Ok),
                Kit.Button(Strings.get(TaliaTexts.BuyPotion), p.onBtnBuy, ButtonKind.Blue, "BtnBuy"),
                use));
        root.Named(nameof(PopupTaliaPotion)).Add(p);
        return root;
    }
}
