using Tovrin.Platform.Collections;
using Tovrin.Platform.Data;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tools.Packer;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Tests.Game.State.EndToEnd;

/// <summary>
/// The whole player state built the way a login builds it: every manager from the tables, then from the save,
/// the second passes, the red dots and the tree, in the login's own order.
/// </summary>
public static class LoginKit
{
    static string? packed;
    static byte[]? packedKey;

    /// <summary>Packs the shipped content once per process and loads it as the game loads its table package.</summary>
    public static void LoadShippedTables()
    {
        if (packed == null)
        {
            string dir = AppContext.BaseDirectory;
            while (dir.Length > 0 && !Directory.Exists(Path.Combine(dir, "content", "tables"))) dir = Path.GetDirectoryName(dir) ?? "";
            var output = Tovrin.Headless.ScratchFolders.New("login");
            var problems = new Problems();
            new TablePacker(Path.Combine(dir, "content"), output).Pack(problems);
            Assert.Empty(problems.Lines);
            packed = output;
            packedKey = UtilString.Key;
        }
        // The text table loads only once per process, as in the game: start it over so these are the shipped texts.
        Strings.ResetForTests();
        // Other tests set codec keys of their own meanwhile: the package is read with the key it was packed with.
        UtilString.generateKey(System.Text.Encoding.ASCII.GetString(packedKey!));
        Config.packageSource = new LocalConfigPackage(packed);
        var result = Config.LoadResult.None;
        RoutineDriver.Run(Config.loadStart(r => result = r));
        Assert.Equal(Config.LoadResult.OK, result);
        Config.settings = ConfigManager.inst.globalSetting?.data ?? throw new InvalidOperationException("the package has no global settings");
        result = Config.LoadResult.None;
        RoutineDriver.Run(Config.loadConfig(() => { }, r => result = r));
        Assert.Equal(Config.LoadResult.OK, result);
    }

    public static ServerDataValue Login(ServerDataValue? doc = null) => Tovrin.Tools.Autoplay.StandInLogin.LoginOrder(doc);

    /// <summary>Every manager's save section written into a fresh document, as JSON.</summary>
    public static string Save() => Tovrin.Tools.Autoplay.StandInLogin.Save();

    /// <summary>Every contribution of every cell of a stat block, as "cell stance key=value", sorted.</summary>
    public static List<string> ContributionKeys(StatBase s)
    {
        var lines = new List<string>();
        void map(string cell, StanceMap m)
        {
            foreach (var st in new[] { PlayerStance.Melee, PlayerStance.Magic, PlayerStance.All, PlayerStance.None })
                foreach (var (key, v) in m[st]) lines.Add($"{cell} {st} {key}={v}");
        }
        void cell(string name, object? o)
        {
            switch (o)
            {
                case NumberSum sum: map(name, sum.sumMap); break;
                case NumberRatio ratio: map(name, ratio.mulMap); break;
                case OrderedMap<Defines.MonCategory, NumberSum> cells:
                    foreach (var (category, c) in cells) cell(name + "." + category, c);
                    break;
                default:
                    if (o?.GetType().GetField("sum")?.GetValue(o) is NumberSum inner) map(name + ".sum", inner.sumMap);
                    if (o?.GetType().GetField("ratio")?.GetValue(o) is NumberRatio r) map(name + ".ratio", r.mulMap);
                    break;
            }
        }
        foreach (var f in typeof(StatBase).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance))
            cell(f.Name, f.GetValue(s));
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }
}
