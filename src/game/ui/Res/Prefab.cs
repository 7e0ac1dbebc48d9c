using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// An object template: a recipe that builds a subtree. Cloning runs it again, so each clone's references and handlers
/// point at its own children. Screens and widgets register theirs in code; the art packages may bring more.
/// </summary>
public sealed class Prefab(string key, Func<Node> recipe)
{
    public string Key => key;

    /// <summary>Builds a new copy under <paramref name="parent"/> (none: a free-standing object).</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = recipe();
        node.Recipe ??= recipe;
        node.TemplateKey ??= key;
        node.SetParent(parent);
        return node;
    }
}
