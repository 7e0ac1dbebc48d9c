using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Startup;

/// <summary>
/// The start-up screens' own picture (the title, painted once per process) and the layers they stand on; the
/// screens themselves are made of the game's widget kit.
/// </summary>
public static class StartupUi
{
    static ArtPage? title;

    /// <summary>One of the title's pictures (<see cref="TitleArt"/>'s keys).</summary>
    internal static Sprite Title(string key) =>
        (title ??= ArtPage.Kept("title", TitleArt.Build)).Sprites.TryGetSprite(key, out var sprite) ? sprite : throw new KeyNotFoundException($"no title picture '{key}'");

    /// <summary>
    /// Paints the title and the kit's pictures and reads the built-in texts ahead, off the main thread, while the
    /// host starts the services; join before the start scene. The title's music starts rendering too, but is not
    /// waited for: a minute of music takes longer than the rest, and it starts playing when it is ready.
    /// </summary>
    public static Task PaintAhead()
    {
        _ = UI.BuiltInSounds.RenderAhead(UI.BuiltInSounds.TitleMusic);
        return Task.WhenAll(
            Task.Run(() => { title ??= ArtPage.Kept("title", TitleArt.Build); StartTrace.Mark("title painted"); }),
            Task.Run(() => { _ = UI.Art.KitArt.Page; StartTrace.Mark("kit painted"); }),
            Task.Run(() => { StartupTexts.BuiltIn(); StartTrace.Mark("texts read"); }));
    }

    /// <summary>A node over the whole of its parent, for a screen's tree.</summary>
    public static Node Screen(Node parent, string name) => parent.AddChild(Kit.Box(name).Fill());

    /// <summary>A canvas of its own above the ones below it.</summary>
    public static Canvas Layer(Node parent, string name, int order)
    {
        var node = parent.AddChild(new Node(name));
        var canvas = node.Add<Canvas>();
        canvas.SortOrder = order;
        return canvas;
    }
}
