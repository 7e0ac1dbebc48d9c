using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Data;
using Tovrin.Tools.Packer;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// The player state built as a login builds it: the shipped tables packed and loaded as the game loads its table
/// package, then every manager from the tables and from the save, in the login's own order.
/// </summary>
// The battle bench and the state tests log in through it, without a game server or popups; autoplay logs in by clicks.
public static class StandInLogin
{
    /// <summary>Packs the content's tables into a folder and loads them; false with the problems printed.</summary>
    public static bool LoadTables(string contentDir, string packDir)
    {
        var problems = new Problems();
        new TablePacker(contentDir, packDir).Pack(problems);
        foreach (var line in problems.Lines) Console.Error.WriteLine(line);
        if (problems.Any) return false;
        Config.packageSource = new LocalConfigPackage(packDir);
        var result = Config.LoadResult.None;
        Run(Config.loadStart(r => result = r));
        if (result != Config.LoadResult.OK) return false;
        Config.settings = ConfigManager.inst.globalSetting?.data;
        if (Config.settings == null) return false;
        result = Config.LoadResult.None;
        Run(Config.loadConfig(() => { }, r => result = r));
        return result == Config.LoadResult.OK;
    }

    static void Run(System.Collections.IEnumerator routine)
    {
        var stack = new Stack<System.Collections.IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) { stack.Pop(); continue; }
            if (top.Current is System.Collections.IEnumerator inner) stack.Push(inner);
        }
    }

    public static ServerDataValue Login(ServerDataValue? doc = null)
    {
        // No game server answers this login: the leaderboards stay as they are.
        Data.Rank.server = null;
        // Nor is there a popup layer: notices go nowhere.
        StateHooks.showNotice = null;
        return LoginOrder(doc);
    }

    /// <summary>Every manager from the tables and from the save, in the login's own order; the tests log in through it too.</summary>
    public static ServerDataValue LoginOrder(ServerDataValue? doc = null)
    {
        doc ??= new ServerDataValue();
        Data.Player.playerStat = PlayerStat.inst;

        Data.Stage.init();
        Data.Dungeon.init();
        Data.EventDungeon.init();
        Data.Item.init();
        Data.Equip.init();
        Data.SysBuff.init();
        Data.Talia.init();
        Data.Skill.init();
        Data.Player.init();
        Data.Monster.init();
        Data.Summon.init();
        Data.Quest.init();
        Data.OpenCondition.init();
        Data.Rank.init();
        Data.Mail.init();
        Data.Shop.init();
        Data.Pass.init();
        ContentNoti.init();

        Data.Stage.load(doc);
        Data.Dungeon.load(doc);
        Data.EventDungeon.load(doc);
        Data.Item.load(doc);
        Data.SysBuff.load(doc);
        Data.Equip.load(doc);
        Data.Talia.load(doc);
        Data.Skill.load(doc);
        Data.Player.load(doc);
        Data.Monster.load(doc);
        Data.Summon.load(doc);
        Data.Quest.load(doc);
        Data.OpenCondition.load(doc);
        Data.Rank.load(doc);
        Data.Mail.load(doc);
        Data.Shop.load(doc);
        Data.Pass.load(doc);
        Data.Rank.leaderboardLastRank(LT.Stage, LT.Boss, LT.Hunt);
        Data.Pass.loadSecond(doc);
        Data.SysBuff.refreshStat();
        Data.Equip.refreshStat();

        Data.Monster.onChangeMaxDifficult();
        Data.OpenCondition.callInit();

        Data.Stage.setNoti();
        Data.Dungeon.setNoti();
        Data.EventDungeon.setNoti();
        Data.Item.setNoti();
        Data.Equip.setNoti();
        Data.SysBuff.setNoti();
        Data.Talia.setNoti();
        Data.Skill.setNoti();
        Data.Player.setNoti();
        Data.Monster.setNoti();
        Data.Summon.setNoti();
        Data.Quest.setNoti();
        Data.Rank.setNoti();
        Data.Mail.setNoti();
        Data.Shop.setNoti();
        Data.Pass.setNoti();
        ContentNoti.load();
        return doc;
    }

    /// <summary>Every manager's save section written into a fresh document, as JSON.</summary>
    public static string Save()
    {
        var doc = new ServerDataValue();
        Data.Stage.saveTest(doc);
        Data.Dungeon.saveTest(doc);
        Data.EventDungeon.saveTest(doc);
        Data.Item.saveTest(doc);
        Data.Equip.saveTest(doc);
        Data.SysBuff.saveTest(doc);
        Data.Talia.saveTest(doc);
        Data.Skill.saveTest(doc);
        Data.Player.saveTest(doc);
        Data.Monster.saveTest(doc);
        Data.Summon.saveTest(doc);
        Data.Quest.saveTest(doc);
        Data.OpenCondition.saveTest(doc);
        Data.Rank.saveTest(doc);
        Data.Mail.saveTest(doc);
        Data.Shop.saveTest(doc);
        Data.Pass.saveTest(doc);
        return Json.ToJson(doc);
    }
}
