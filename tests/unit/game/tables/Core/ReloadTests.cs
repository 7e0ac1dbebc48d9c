using System.Collections;
using System.Reflection;
using Tovrin.Tools.Packer;

namespace Tovrin.Tests.Game.Tables;

// The whole load, twice in one process, from the project's own content: every table of the store holds as many
// entries after the second load as after the first.
[Collection("Config")]
public class ReloadTests
{
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tovrin.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the project folder");
    }

    // Count of every collection the store holds in a static field, by field name.
    static Dictionary<string, int> Counts() =>
        typeof(Config).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => (f.Name, Value: f.GetValue(null)))
            .Where(p => p.Value is IEnumerable and not string)
            .ToDictionary(p => p.Name, p => ((IEnumerable)p.Value!).Cast<object>().Count());

    [Fact]
    public void A_second_load_of_the_shipped_content_doubles_nothing()
    {
        string outRoot = Tovrin.Headless.ScratchFolders.New("reload");
        try
        {
            var problems = new Problems();
            new TablePacker(Path.Combine(RepoRoot(), "content"), outRoot).Pack(problems);
            Assert.Empty(problems.Lines);
            Config.packageSource = new LocalConfigPackage(outRoot);

            Dictionary<string, int> Load()
            {
                var result = Config.LoadResult.None;
                RoutineDriver.Run(Config.loadStart(r => result = r));
                Assert.Equal(Config.LoadResult.OK, result);
                RoutineDriver.Run(Config.loadConfig(() => { }, r => result = r));
                Assert.Equal(Config.LoadResult.OK, result);
                return Counts();
            }

            var first = Load();
            var second = Load();
            Assert.Equal(30, first["tableInfoFoodLevel"]); // the generated sheet, parsed by its family
            Assert.Equal(first, second);
        }
        finally
        {
            TableFixture.ClearClientFiles();
            if (Directory.Exists(outRoot)) Directory.Delete(outRoot, true);
        }
    }
}
