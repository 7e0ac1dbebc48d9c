namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// The sounds content/sound/bgm/NAME.score (music, each in its own package "sound/bgm.NAME" under the key
/// "sound/bgm/NAME") and content/sound/effect/NAME.score (effects, together in "sound/effect" under "sound/effect/NAME"),
/// rendered by the score synthesiser.
/// </summary>
public sealed class SoundRecipes(string contentRoot, Func<string, string> shown, Problems problems)
{
    public const string MusicFolder = "bgm", EffectFolder = "effect", ScoreExtension = ".score";

    public string SoundFolder => Path.Combine(contentRoot, "sound");

    /// <summary>The names of the scores of one folder, lower case, in order.</summary>
    public IEnumerable<string> Names(string folder) => Files(folder).Select(f => Path.GetFileNameWithoutExtension(f));

    IEnumerable<string> Files(string folder)
    {
        string dir = Path.Combine(SoundFolder, folder);
        return Directory.Exists(dir) ? Directory.GetFiles(dir, "*" + ScoreExtension).Order(StringComparer.Ordinal) : [];
    }

    public List<PackageRecipe> All()
    {
        _ = shown; _ = problems;
        return new();
    }
}
