using Tovrin.Game.UI.Art;
using System.Numerics;
using Tovrin.Game.Sampler;
using Tovrin.Game.Sampler.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Startup;

/// <summary>
/// The pictures and themed pieces the start-up screens are made of: the kit's panels and buttons and the title
/// picture, painted once per process.
/// </summary>
// TODO(ui): compose these screens from the game's widget kit (src/game/ui/Kit); they still paint with the sampler's pieces.
public static class StartupUi
{
    static SamplerKit? kit;
    static Atlas? title;

    internal static SamplerKit Kit => kit ??= new SamplerKit(SamplerArt.Build());
    internal static Atlas Title => title ??= TitleArt.Build();

    /// <summary>Paints the pictures ahead, off the main thread, while the host starts the services; join before the start scene.</summary>
    public static Task PaintAhead() => Task.WhenAll(Task.Run(() => kit ??= new SamplerKit(SamplerArt.Build())), Task.Run(() => title ??= TitleArt.Build()));

    public static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0), Top = new(0.5f, 1), BottomRight = new(1, 0);

    /// <summary>A full-screen shade that takes every touch, so what lies under it cannot be pressed.</summary>
    internal static Image Dim(Node parent, string name, float alpha)
    {
        var node = SamplerKit.Stretch(parent, name);
        var image = node.Add(new Image { Sprite = Kit.Art["white"] });
        image.Color = Color.Black.WithAlpha(alpha);
        return image;
    }

    /// <summary>A node over the whole of its parent, for a screen's tree.</summary>
    public static Node Screen(Node parent, string name) => SamplerKit.Stretch(parent, name);

    /// <summary>A canvas of its own above the ones below it.</summary>
    public static Canvas Layer(Node parent, string name, int order)
    {
        var node = parent.AddChild(new Node(name));
        var canvas = node.Add<Canvas>();
        canvas.SortOrder = order;
        return canvas;
    }
}
