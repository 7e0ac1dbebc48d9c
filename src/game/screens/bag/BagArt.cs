namespace Tovrin.Game.Screens.Bag;

/// <summary>The bag screens' own pictures, by asset key.</summary>
public static class BagArt
{
    public const string PipOn = "image/bag/pip_on", PipOff = "image/bag/pip_off";
    public const string Delivery = "image/bag/bag_delivery", Food = "image/bag/bag_food", Talia = "image/bag/bag_talia";
    public const float PipSide = 30;
}
