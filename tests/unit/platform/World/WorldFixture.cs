using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.World;

namespace Tovrin.Tests.Platform.World;

/// <summary>A world root with a camera at the origin and helpers for placing sprites of their own textures.</summary>
sealed class WorldFixture : IDisposable
{
    public readonly Engine Engine = new();
    public readonly Node Root = new("World");
    public readonly Camera Camera;

    public WorldFixture(int width = 1280, int height = 720)
    {
        Screen.SetPixelSize(width, height);
        Camera = Root.AddChild(new Node("Camera")).Add<Camera>();
        Root.SetActive(true);
        Engine.Scenes.KeepAcrossLoads(Root);
    }

    public SpriteRenderer Sprite(string name, Vector3 at, string layer = "Default", int order = 0, Node? parent = null)
    {
        var node = (parent ?? Root).AddChild(new Node(name) { LocalPosition = at });
        var r = node.Add<SpriteRenderer>();
        r.Sprite = Tovrin.Platform.Graphics.Sprite.Whole(new Texture(100, 100, name: name));
        r.SortingLayer = layer;
        r.SortingOrder = order;
        node.SetActive(true);
        return r;
    }

    /// <summary>The texture names in the order the cameras drew them.</summary>
    public List<string> DrawOrder()
    {
        var list = Engine.Draw(present: false);
        return list.Commands.Select(c => c.Texture.Name).ToList();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Screen.SetPixelSize(1280, 720);
    }
}
