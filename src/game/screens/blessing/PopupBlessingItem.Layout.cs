using Tovrin.Game.Screens.Blessing;
using Tovrin.Game.Tables;
using Tovrin.Game.Screens.Shop;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// A blessing card's tree: the picture with its time left over its foot, the effect under it, and at the foot the
// free or ad button, or the time left in their place.
public sealed partial class PopupBlessingItem
{
    // Three cards side by side fill the dialog's inner width; each button takes the card less a small edge, so the
    // ad button's longer caption stays inside its own card.
    public const float Width = (Kit.DialogWidth - 3 * Kit.Margin - 2 * Kit.Gap) / 3, Height = 520;
    const float PictureSide = 220, LineHeight = 48, ButtonSide = Width - Kit.Margin;

    public static Node Template()
    {
        var c = new PopupBlessingItem();
        var picture = Kit.ItemCell(out var cell, "Picture").Size(PictureSide, PictureSide);
        Kit.SetGrade(cell, 4);
        c.image = cell.Icon;
        var time = Kit.Text(out c.lbRemainTime, "", TextStyle.Good, HAlign.Center, "LblRemainTime").Height(LineHeight)
            .Place(new(0.5f, 0), new(0, 8), new(0.5f, 0));
        time.Get<Tovrin.Platform.UI.UiRect>()!.SizeDelta = new(PictureSide - 20, LineHeight);
        c.remainTime = time;
        picture.AddChild(time);
        picture.AddChild(Kit.RedDot(out var dot));
        c.contentNoti = Kit.NoticeBadge(dot);

        var free = Kit.Button(Strings.get(BlessingTexts.Free), c.onBtnActiveFree, ButtonKind.Gold, "BtnActiveFree")
            .Size(ButtonSide, Kit.ButtonHeight);
        // The ad's mark stands where a price would: the cost button lays caption and mark out side by side.
        var ad = Kit.CostButton(out var adCost, Strings.get(BlessingTexts.WatchAd), c.onBtnActiveAD, ButtonKind.Blue, "BtnActiveAD")
            .Size(ButtonSide, Kit.ButtonHeight);
        Kit.SetSprite(adCost.Icon, ShopArt.AdMark);
        adCost.Amount.Node.Width(Kit.Collapsed);
        var remain = Kit.Well(Kit.Text(out c.lbADRemainTime, "", TextStyle.Heading, HAlign.Center, "LblADRemainTime").Fill(8))
            .Named("ADRemain").Size(ButtonSide, Kit.ButtonHeight);
        var root = Kit.Strip(Kit.Column(Kit.Gap,
            Kit.Row(Kit.Spacer(), picture, Kit.Spacer()).Height(PictureSide),
            Kit.Text(out c.lbEffect, "", TextStyle.Body, HAlign.Center, "LblEffect").Height(LineHeight),
            Kit.Text(out c.lbEffectAmount, "", TextStyle.Good, HAlign.Center, "LblEffectAmount").Height(LineHeight),
            Kit.Spacer(),
            Kit.Box("Action", free.Place(new(0.5f, 0.5f)), ad.Place(new(0.5f, 0.5f)), remain.Place(new(0.5f, 0.5f))).Height(Kit.ButtonHeight))
            .Fill(Kit.Margin)).Named("Blessing");
        c.btnActiveFree = free;
        c.btnActiveAD = ad;
        c.adRemain = remain;
        root.Add(c);
        return root.Size(Width, Height);
    }
}
