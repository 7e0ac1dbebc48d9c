namespace Tovrin.Platform.Graphics;

/// <summary>Where pictures are found by their asset key (lower-case path without extension).</summary>
public interface ISpriteSource
{
    bool TryGetSprite(string key, out Sprite sprite);
}

/// <summary>The sprites of one or more atlas pages, by key.</summary>
public sealed class SpriteAtlas : ISpriteSource
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name = "atlas") => Name = name;

    public string Name { get; }
    public int Count => sprites.Count;
    public IEnumerable<string> Keys => sprites.Keys;

    public void Add(string key, Sprite sprite) => sprites[key] = sprite with { Key = key };

    /// <summary>A sprite of a rectangle of a page given in pixels (x, y from the top left).</summary>
    public void Add(string key, Texture page, int x, int y, int width, int height) =>
        Add(key, new Sprite(page, (float)x / page.Width, (float)y / page.Height, (float)(x + width) / page.Width,
            (float)(y + height) / page.Height, width, height, key));

    public bool TryGetSprite(string key, out Sprite sprite) => sprites.TryGetValue(key, out sprite);
}

/// <summary>
/// The registered sprite sources, asked in the order they were added. The art packages register their atlases here;
/// a key that no source has is logged once and then drawn as nothing.
/// </summary>
public static class Sprites
{
    static readonly List<ISpriteSource> sources = new();
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static void Register(ISpriteSource source) { if (!sources.Contains(source)) sources.Add(source); }
    public static void Unregister(ISpriteSource source) => sources.Remove(source);
    public static void Clear() { sources.Clear(); reported.Clear(); }

    public static bool TryGet(string key, out Sprite sprite)
    {
        foreach (var s in sources) if (s.TryGetSprite(key, out sprite)) return true;
        sprite = default;
        return false;
    }

    public static Sprite? Find(string key)
    {
        if (TryGet(key, out var sprite)) return sprite;
        if (reported.Add(key)) Log.Error($"sprite not found: {key}");
        return null;
    }
}
