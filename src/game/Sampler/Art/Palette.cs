/*
 * Parses each colour from its hex text once, at type initialisation, and holds it read-only for
 * the painting code to share. SamplerArt imports the names statically and often uses them in
 * pairs, one at the top of a vertical gradient and its partner at the bottom. A value changed here
 * shows in the pictures the next Build paints.
 */
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;
using static Tovrin.Game.UI.Art.Shapes;

namespace Tovrin.Game.Sampler.Art;

/// <summary>The colours of the house style: dark violet panels, gold edges, gold main actions, blue others, grey disabled.</summary>
public static class Palette
{
    /// <summary>
    /// Painted first and largest under panels, buttons and tracks, so the rim later fills leave
    /// uncovered becomes the outline.
    /// </summary>
    public static readonly Color Ink = UiTheme.Hex("#231a2e");
    public static readonly Color PanelTop = UiTheme.Hex("#39304f");
    public static readonly Color PanelBottom = UiTheme.Hex("#241e36");
    public static readonly Color Well = UiTheme.Hex("#1b1629");
    public static readonly Color Gold = UiTheme.Hex("#e9c46a");
    public static readonly Color GoldLight = UiTheme.Hex("#ffd873");
    public static readonly Color GoldDeep = UiTheme.Hex("#e8922e");
    public static readonly Color BlueLight = UiTheme.Hex("#6bb8f5");
    public static readonly Color BlueDeep = UiTheme.Hex("#2f6fc4");
    public static readonly Color GreyLight = UiTheme.Hex("#8f8aa0");
    public static readonly Color GreyDeep = UiTheme.Hex("#56516a");
    public static readonly Color Cream = UiTheme.Hex("#f6ecd6");
    public static readonly Color Skin = UiTheme.Hex("#ffe3cc");
    public static readonly Color Hair = UiTheme.Hex("#e8e6f6");
    public static readonly Color RobeTop = UiTheme.Hex("#6a63d8");
    public static readonly Color RobeBottom = UiTheme.Hex("#3b3594");
    public static readonly Color Steel = UiTheme.Hex("#ffffff");
    public static readonly Color SteelDeep = UiTheme.Hex("#9fb4cc");
    public static readonly Color Wood = UiTheme.Hex("#8a5a36");
    /// <summary>
    /// Spark fades to this at zero alpha, tinting the halo without a hard rim.
    /// </summary>
    public static readonly Color Glow = UiTheme.Hex("#8fe3ff");
    public static readonly Color Epic = UiTheme.Hex("#b068ee");
    public static readonly Color Good = UiTheme.Hex("#7be08a");
}
