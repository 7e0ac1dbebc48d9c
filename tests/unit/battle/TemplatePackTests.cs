/*
 * Packs the content folder's art into a scratch output, then loads the battle templates twice:
 * once from the packages and once from the source folder. Both loads fill the same static
 * BattleTemplates tables, so the tables are cleared before each load and again at the end.
 * Snapshot turns the tables into text, which is how the two loads are compared.
 */
using Tovrin.Game.Battle;
using Tovrin.Platform.Assets;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tests.Battle;

// The battle templates travel in the art packages where the game opens them, and read back as from the sources.
[Collection("Config")]
public class TemplatePackTests
{
    [Fact]
    public void EveryTemplatePacksIntoItsPackageAndReadsBackTheSame()
    {
        string content = BattleKit.ContentRoot();
        string output = Tovrin.Headless.ScratchFolders.New("templates");
        try
        {
            var problems = new Problems();
            var packer = new ArtPacker(content, output);
            packer.Pack(problems);
            Assert.Empty(problems.Lines);

            var texts = new List<KeyValuePair<string, string>>();
            var where = new Dictionary<string, string>();
            foreach (var file in Directory.GetFiles(packer.BundlesFolder, "*", SearchOption.AllDirectories))
            {
                using var package = AssetPackage.Open(file);
                // A package's manifest can list other assets too, so only keys under the template
                // prefix are read.
                foreach (var e in package.Manifest.entries.Where(e => e.key.StartsWith(BattleTemplates.KeyPrefix, StringComparison.Ordinal)))
                {
                    texts.Add(new(e.key, System.Text.Encoding.UTF8.GetString(package.ReadBytes(e.key))));
                    where[e.key] = package.Name;
                }
            }
            // A template's package is named by its key without the "templates/" part:
            // prefabs/templates/monsters/mon_slime lands in prefabs/monsters/mon_slime. The hero's
            // goes into "player" instead.
            Assert.Equal("player", where["prefabs/templates/hero"]);
            Assert.Equal("prefabs/monsters/mon_slime", where["prefabs/templates/monsters/mon_slime"]);
            Assert.Equal("prefabs/skill/projectile/monster/p_mon_shot", where["prefabs/templates/skill/projectile/monster/p_mon_shot"]);

            BattleTemplates.clear();
            BattleTemplates.loadAssets(texts);
            var packed = Snapshot();
            BattleTemplates.clear();
            BattleTemplates.loadFolder(Path.Combine(content, "templates"));
            Assert.Equal(Snapshot(), packed);
            // Two empty loads would also compare equal, so one known name from two of the tables
            // shows that something was loaded.
            Assert.Contains("Monster/p_mon_shot", BattleTemplates.projectiles.Keys);
            Assert.Contains("Skill_Default", BattleTemplates.skills.Keys);
        }
        finally
        {
            BattleTemplates.clear();
            try { Directory.Delete(output, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Names are sorted ordinally, so the order of loading does not matter. The comparison covers
    /// the names in each table and the hero's start position.
    /// </summary>
    static string Snapshot() => string.Join("\n", new[]
    {
        string.Join(",", BattleTemplates.monsters.Keys.Order(StringComparer.Ordinal)),
        string.Join(",", BattleTemplates.skills.Keys.Order(StringComparer.Ordinal)),
        string.Join(",", BattleTemplates.acts.Keys.Order(StringComparer.Ordinal)),
        string.Join(",", BattleTemplates.projectiles.Keys.Order(StringComparer.Ordinal)),
        string.Join(",", BattleTemplates.buffs.Keys.Order(StringComparer.Ordinal)),
        string.Join(",", BattleTemplates.effects.Keys.Order(StringComparer.Ordinal)),
        string.Join(",", BattleTemplates.formations.Keys.Order(StringComparer.Ordinal)),
        BattleTemplates.hero.posInit.ToString(System.Globalization.CultureInfo.InvariantCulture),
    });
}
