using Tovrin.Platform.Graphics;
using static Tovrin.Game.Sampler.Art.Shapes;

namespace Tovrin.Game.Sampler.Art;

/// <summary>The colours of the house style: dark violet panels, gold edges, gold main actions, blue others, grey disabled.</summary>
public static class Palette
{
    public static readonly Color Ink = Hex("#231a2e");
    public static readonly Color PanelTop = Hex("#39304f");
    public static readonly Color PanelBottom = Hex("#241e36");
    public static readonly Color Well = Hex("#1b1629");
    public static readonly Color Gold = Hex("#e9c46a");
    public static readonly Color GoldLight = Hex("#ffd873");
    public static readonly Color GoldDeep = Hex("#e8922e");
    public static readonly Color BlueLight = Hex("#6bb8f5");
    public static readonly Color BlueDeep = Hex("#2f6fc4");
    public static readonly Color GreyLight = Hex("#8f8aa0");
    public static readonly Color GreyDeep = Hex("#56516a");
    public static readonly Color Cream = Hex("#f6ecd6");
    public static readonly Color Skin = Hex("#ffe3cc");
    public static readonly Color Hair = Hex("#e8e6f6");
    public static readonly Color RobeTop = Hex("#6a63d8");
    public static readonly Color RobeBottom = Hex("#3b3594");
    public static readonly Color Steel = Hex("#ffffff");
    public static readonly Color SteelDeep = Hex("#9fb4cc");
    public static readonly Color Wood = Hex("#8a5a36");
    public static readonly Color Glow = Hex("#8fe3ff");
    public static readonly Color Epic = Hex("#b068ee");
    public static readonly Color Good = Hex("#7be08a");
}
