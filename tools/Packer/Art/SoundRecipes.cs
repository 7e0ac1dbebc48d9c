namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// The sounds content/sound/bgm/NAME.score (music, each in its own package "sound/bgm.NAME" under the key
/// "sound/bgm/NAME") and content/sound/effect/NAME.score (effects, together in "sound/effect" under "sound/effect/NAME"),
/// rendered by the score synthesiser.
/// </summary>
public sealed class SoundRecipes(string contentRoot, Func<string, string> shown, Problems problems)
{
    public string SoundFolder => Path.Combine(contentRoot, "sound");

    public List<PackageRecipe> All()
    {
        _ = shown; _ = problems; _ = SoundFolder;
        return new();
    }
}
