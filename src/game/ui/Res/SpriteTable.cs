using Tovrin.Platform.Graphics;

namespace Tovrin.Game.UI;

/// <summary>Sprites by key that can be emptied and refilled (the downloaded pictures of one login).</summary>
sealed class SpriteTable : ISpriteSource
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public int Count => sprites.Count;
    public void Add(string key, Sprite sprite) => sprites[key] = sprite with { Key = key };
    public void Clear() => sprites.Clear();
    public bool TryGetSprite(string key, out Sprite sprite) => sprites.TryGetValue(key, out sprite);
}
