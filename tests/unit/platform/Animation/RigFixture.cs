using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Platform.Animation;

/// <summary>The sample rigs (a body plan and a hero that extends it) and a tiny atlas with every sprite they name.</summary>
public static class RigFixture
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "platform", "Animation", "Rigs");

    public static string? Plan(string name)
    {
        var path = Path.Combine(Folder, name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public static SkeletonData Hero() => RigReader.Read(Plan("hero")!, "hero", Plan);

    /// <summary>An atlas of 8x8 cells of flat colours, one cell per key, registered with the sprite lookup.</summary>
    public static SpriteAtlas RegisterAtlas(SkeletonData rig, params string[] extraKeys)
    {
        var keys = rig.Skins.SelectMany(s => s.Attachments).Select(a => a.Attachment.SpriteKey).Concat(extraKeys).Distinct().ToList();
        const int cell = 8;
        var page = new Texture(cell * keys.Count, cell, name: "test-atlas");
        var atlas = new SpriteAtlas("test");
        for (int i = 0; i < keys.Count; i++)
        {
            for (int y = 0; y < cell; y++)
                for (int x = 0; x < cell; x++)
                {
                    int o = (y * page.Width + i * cell + x) * 4;
                    page.Pixels[o] = (byte)(40 + i * 23); page.Pixels[o + 1] = (byte)(200 - i * 11); page.Pixels[o + 2] = 90; page.Pixels[o + 3] = 255;
                }
            atlas.Add(keys[i], page, i * cell, 0, cell, cell);
        }
        Sprites.Register(atlas);
        return atlas;
    }
}
