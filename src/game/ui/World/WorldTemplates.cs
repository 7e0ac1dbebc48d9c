/*
 * Builds the node trees of the world buff widgets in code. BuffIcon makes a root with its picture,
 * two marks and a counter, then hands these to the component that uses them; BuffIconContainer
 * does the same with an empty parent node for icons. Child is the shared step that makes a named,
 * placed node around one component.
 */
using System.Numerics;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.World;

namespace Tovrin.Game.UI;

/// <summary>The built-in world widgets: the buff icon over a unit and the grid that holds them.</summary>
static class WorldTemplates
{
    const string Layer = "Char";
    const float ArrowX = 0.17f, ArrowY = -0.12f, CountX = 0.18f, CountY = 0.14f, CountSize = 0.2f;
    /// <summary>An icon is drawn 0.44 units wide (a 64-pixel picture), leaving a gap in the grid's half-unit steps; its arrow 0.2.</summary>
    const float IconPixelsPerUnit = 64 / 0.44f, ArrowPixelsPerUnit = 40 / 0.2f;

    public static Node BuffIcon()
    {
        // The UI prefix is needed because inside this class the bare name means the method, not
        // the component type.
        var root = new Node(nameof(UI.BuffIcon));
        var icon = root.Add(new SpriteRenderer { SortingLayer = Layer, PixelsPerUnit = IconPixelsPerUnit });
        // Up and down share one sprite and one position and differ only in colour.
        var up = Child(root, "Up", new(ArrowX, ArrowY), new SpriteRenderer { SortingLayer = Layer, Sprite = Sprites.Find(KitSprites.Plus), Color = UiTheme.GoodText, PixelsPerUnit = ArrowPixelsPerUnit });
        var down = Child(root, "Down", new(ArrowX, ArrowY), new SpriteRenderer { SortingLayer = Layer, Sprite = Sprites.Find(KitSprites.Plus), Color = UiTheme.RedLight, PixelsPerUnit = ArrowPixelsPerUnit });
        var count = Child(root, "Count", new(CountX, CountY), new WorldText { SortingLayer = Layer, FontSize = CountSize });
        count.Block.OutlineColor = UiTheme.Ink;
        // The outline scales with the text: 0.2 / 8 = 0.025.
        count.Block.OutlineWidth = CountSize / 8;
        root.Add(new UI.BuffIcon { icon = icon, up = up, down = down, lbCount = count });
        return root;
    }

    public static Node BuffIconContainer()
    {
        var root = new Node(nameof(UI.BuffIconContainer));
        var icons = root.AddChild(new Node("Icons"));
        root.Add(new UI.BuffIconContainer { iconParent = icons });
        return root;
    }

    /// <summary>
    /// Returns the component, not its node, so the caller can store it directly in a typed field;
    /// the position is relative to the parent.
    /// </summary>
    static T Child<T>(Node parent, string name, Vector2 at, T component) where T : Component
    {
        var n = parent.AddChild(new Node(name));
        n.LocalPosition = new Vector3(at, 0);
        return n.Add(component);
    }
}
