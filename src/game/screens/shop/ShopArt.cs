/*
 * Holds the sprite paths that the goods cell and goods view use when building their trees.
 */
namespace Tovrin.Game.Screens.Shop;

/// <summary>The shop's own pictures (content/art/image/shop).</summary>
public static class ShopArt
{
    public const string DetailMark = "image/shop/icon_show", AdMark = "image/shop/icon_ad", AdFreeMark = "image/shop/icon_ad_free",
        SoldOutStamp = "image/shop/stamp_soldout", Knob = "image/shop/slider_knob";
}
