using Tovrin.Platform.Assets;
using Tovrin.Platform.Audio;
using Tovrin.Platform.Audio.Scores;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// The sounds content/sound/bgm/NAME.score (music, each in its own package "sound/bgm.NAME" under the key
/// "sound/bgm/NAME") and content/sound/effect/NAME.score (effects, together in "sound/effect" under "sound/effect/NAME"),
/// rendered by the score synthesiser to 44.1 kHz wave files: effects as 16-bit samples, music as IMA ADPCM, which the game
/// keeps compressed and decodes while it plays. The clip's name is the file's name.
/// </summary>
public sealed class SoundRecipes(string contentRoot, Func<string, string> shown, Problems problems)
{
    public const string MusicFolder = "bgm", EffectFolder = "effect", ScoreExtension = ".score";
    public const string EffectPackage = "sound/effect";

    public string SoundFolder => Path.Combine(contentRoot, "sound");

    public static string MusicPackage(string name) => "sound/bgm." + name;

    /// <summary>The names of the scores of one folder, in order.</summary>
    public IEnumerable<string> Names(string folder) => Files(folder).Select(f => Path.GetFileNameWithoutExtension(f));

    IEnumerable<string> Files(string folder)
    {
        string dir = Path.Combine(SoundFolder, folder);
        return Directory.Exists(dir) ? Directory.GetFiles(dir, "*" + ScoreExtension).Order(StringComparer.Ordinal) : [];
    }

    public List<PackageRecipe> All()
    {
        var list = new List<PackageRecipe>();
        var effects = Files(EffectFolder).Where(Named).ToList();
        if (effects.Count > 0) list.Add(Recipe(EffectPackage, effects, EffectFolder));
        foreach (string file in Files(MusicFolder).Where(Named))
            list.Add(Recipe(MusicPackage(Path.GetFileNameWithoutExtension(file)), [file], MusicFolder));
        return list;
    }

    bool Named(string file)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        if (name == name.ToLowerInvariant() && !name.Contains(' ') && !name.Contains('.')) return true;
        problems.Add(shown(file), 0, $"sound names are lower case without spaces or dots: {name}");
        return false;
    }

    static string KeyOf(string folder, string file) => $"sound/{folder}/{Path.GetFileNameWithoutExtension(file)}";

    PackageRecipe Recipe(string package, List<string> files, string folder)
    {
        var recipe = new PackageRecipe(package, files, (w, p) =>
        {
            foreach (string file in files)
                if (Render(file, p) is { } clip)
                    w.Add(ArtBundle.AssetPath(KeyOf(folder, file), ArtBundle.ClipExtension), folder == MusicFolder ? WavFile.EncodeCompressed(clip) : WavFile.Encode(clip));
        });
        foreach (string file in files) recipe.Holding(KeyOf(folder, file), ArtBundle.ClipExtension);
        return recipe;
    }

    public AudioClip? Render(string file, Problems found)
    {
        string at = shown(file);
        var score = ScoreReader.Read(File.ReadAllText(file), (line, what) => found.Add(at, line, what));
        return score == null ? null : Mixdown.Render(score, Path.GetFileNameWithoutExtension(file));
    }
}
