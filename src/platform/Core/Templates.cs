namespace Tovrin.Platform;

/// <summary>Recipes registered under asset keys. Making one runs the recipe; a clone runs it again.</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<Node>> recipes = new(StringComparer.Ordinal);

    public static void Register(string key, Func<Node> recipe) => recipes[key] = recipe;
    public static bool Has(string key) => recipes.ContainsKey(key);
    public static IEnumerable<string> Keys => recipes.Keys;

    /// <summary>Builds the template, or logs and returns null when the key is unknown.</summary>
    public static Node? Create(string key, Node? parent = null)
    {
        if (!recipes.TryGetValue(key, out var recipe)) { Log.Error($"template not found: {key}"); return null; }
        var node = recipe();
        node.Recipe ??= recipe;
        node.TemplateKey ??= key;
        node.SetParent(parent);
        return node;
    }
}
