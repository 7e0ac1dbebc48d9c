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
    // The drawable registry is process-wide; other tests may leave theirs behind, so only ours are looked at.
    readonly HashSet<Texture> ours = new();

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
        var texture = new Texture(100, 100, name: name);
        ours.Add(texture);
        r.Sprite = Tovrin.Platform.Graphics.Sprite.Whole(texture);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        node.SetActive(true);
        return r;
    }

    /// <summary>The draw commands of this fixture's sprites, in the order the cameras made them.</summary>
    public List<DrawCommand> Draw() => Engine.Draw(present: false).Commands.Where(c => ours.Contains(c.Texture)).ToList();

    /// <summary>The sprites' names in the order the cameras drew them.</summary>
    public List<string> DrawOrder() => Draw().Select(c => c.Texture.Name).ToList();

    /// <summary>The corners of the first quad drawn from the sprite <paramref name="name"/>.</summary>
    public Vertex[] Corners(string name)
    {
        var command = Draw().First(c => c.Texture.Name == name);
        var list = Engine.DrawList;
        return Enumerable.Range(0, 4).Select(k => list.Vertices[list.Indices[command.IndexStart] + k]).ToArray();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Screen.SetPixelSize(1280, 720);
    }
}
