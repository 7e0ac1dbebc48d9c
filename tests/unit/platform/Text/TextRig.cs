using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.Text;

/// <summary>An engine with a canvas on the 1280 x 720 window (two thirds of a pixel per canvas unit).</summary>
sealed class TextRig : IDisposable
{
    public Engine Engine { get; }
    public Node Canvas { get; }

    public TextRig()
    {
        Screen.SetPixelSize(1280, 720);
        Engine = new Engine();
        Engine.Scenes.Register("text", _ => { });
        Engine.Scenes.LoadNow("text");
        Canvas = Engine.Scenes.Root!.AddChild(new Node("Canvas"));
        Canvas.Add<Canvas>();
    }

    /// <summary>A node of the given size whose centre sits at a point of the canvas.</summary>
    public Node Place(string name, Vector2 centre, Vector2 size)
    {
        var n = new Node(name);
        var r = n.Add<UiRect>();
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.SizeDelta = size;
        r.AnchoredPosition = centre;
        Canvas.AddChild(n);
        return n;
    }

    public T Add<T>(string name, Vector2 centre, Vector2 size, GlyphAtlas atlas) where T : Component, new()
    {
        var c = Place(name, centre, size).Add<T>();
        if (c is Label l) l.Block.Atlas = atlas;
        if (c is TextBox b) b.Block.Atlas = b.Placeholder.Atlas = atlas;
        return c;
    }

    public void Frame(params InputEvent[] events)
    {
        foreach (var e in events) Engine.Input.Push(e);
        Engine.Frame(1f / 60);
    }

    public void Dispose()
    {
        TextInputFocus.Current?.Blur();
        Engine.Shutdown();
    }
}
