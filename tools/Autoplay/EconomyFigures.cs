using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Screens.Offline;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// Whether the economy keeps its meaning: every change of the gold count is told apart by what made it (a kill, the
/// offline reward, or the screen or record whose code paid or granted it) and set against an hour's online income
/// then; the offline reward against the online rate; and the upgrade lines that stand at their cap.
/// </summary>
sealed class EconomyFigures
{
    const float Hour = 3600, ShortestRate = 60;
    public const double FewestHours = 0.001, MostHours = 100;
    const string Kill = "kill", Offline = "offline";

    /// <summary>What one kind of price or reward came to, in hours of income when it was met.</summary>
    public sealed class Kind
    {
        public long met;
        public double least = double.MaxValue, most;
        public string leastWhere = "", mostWhere = "";

        public void Add(double hours, float t, double gold)
        {
            met++;
            string where = $"{UtilString.toUnitStr((InfiniteNumber)gold)} at {t / 3600:0.00} h";
            if (hours < least) { least = hours; leastWhere = where; }
            if (hours > most) { most = hours; mostWhere = where; }
        }

        public bool InRange => least >= FewestHours && most <= MostHours;
    }

    public readonly SortedDictionary<string, Kind> prices = new(StringComparer.Ordinal), rewards = new(StringComparer.Ordinal);
    readonly Queue<(float t, double gold)> lastHour = new();
    double hourIncome, allIncome;
    InfiniteNumber count;
    float now;

    /// <summary>The offline rewards received: gold per hour away, over the online income of the hour before.</summary>
    public readonly List<double> offlineOverOnline = new();
    double offlinePerHourAway;

    /// <summary>Listens to the gold count of a new process's game; the count it starts from is the saved one.</summary>
    public void Listen()
    {
        count = Data.Item.getCount(Defines.ItemNo.gold);
        Data.Item.removeListner(Defines.ItemNo.gold, OnGold);
        Data.Item.addListner(Defines.ItemNo.gold, OnGold);
    }

    /// <summary>The time played so far; the income window runs on it, not on the clock, so nights do not count.</summary>
    public void Sample(float t)
    {
        now = t;
        while (lastHour.Count > 0 && lastHour.Peek().t <= t - Hour) hourIncome -= lastHour.Dequeue().gold;
    }

    /// <summary>The gold an hour of fighting earns now: the last hour's, or the rate so far before an hour has passed.</summary>
    public double HourIncome => now >= Hour ? hourIncome : allIncome * Hour / Math.Max(now, ShortestRate);

    /// <summary>The absence the offline reward about to be received counts, in hours.</summary>
    public void OfflineOffered(double hoursAway) => offlinePerHourAway = hoursAway > 0 ? 1 / hoursAway : 0;

    void OnGold(int _)
    {
        var n = Data.Item.getCount(Defines.ItemNo.gold);
        double delta = (double)(n - count);
        count = n;
        if (delta == 0) return;
        string kind = Source();
        double income = HourIncome;
        if (kind == Offline)
        {
            if (delta > 0 && income > 0 && offlinePerHourAway > 0) offlineOverOnline.Add(delta * offlinePerHourAway / income);
            return;
        }
        if (delta > 0 && kind != Kill && income > 0) Of(rewards, kind).Add(delta / income, now, delta);
        if (delta < 0 && income > 0) Of(prices, kind).Add(-delta / income, now, -delta);
        // Income is what the fights earn; rewards are set against it, not counted in it.
        if (delta > 0 && kind == Kill)
        {
            lastHour.Enqueue((now, delta));
            hourIncome += delta;
            allIncome += delta;
        }
    }

    static Kind Of(SortedDictionary<string, Kind> into, string name) =>
        into.TryGetValue(name, out var k) ? k : into[name] = new Kind();

    // The first frame past the item store and the generic reward granting names what paid or granted the gold.
    static readonly string[] Passing = ["Data+Item", "ItemProcess", "EconomyFigures", "DataItemReward"];

    static string Source()
    {
        foreach (var frame in new StackTrace(2, false).GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            while (type is { DeclaringType: not null } && type.Name.StartsWith('<')) type = type.DeclaringType;
            if (type == null || type.Namespace?.StartsWith("Tovrin.Game", StringComparison.Ordinal) != true) continue;
            string name = type.FullName![(type.Namespace.Length + 1)..];
            if (Passing.Any(p => name.StartsWith(p, StringComparison.Ordinal))) continue;
            if (name == "StageMan") return Kill;
            if (name.Contains("OfflineReward", StringComparison.Ordinal)) return Offline;
            return name;
        }
        return "unknown";
    }

    /// <summary>
    /// Upgrade lines at their cap, by kind: growth and class lines (a step that another continues is not the line's
    /// end), relics and weapons owned, pass tracks.
    /// </summary>
    public static SortedDictionary<string, int> CappedLines()
    {
        var capped = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            ["growth"] = Data.Player.tableGrowth.Values.Count(g => g.config.next_step_no == 0 && g.config.max_lv > 0 && g.level >= g.config.max_lv),
            ["class"] = Data.Player.tableClass.Values.Count(c => c.config.next_step_no == 0 && c.level > 0 && c.currLevelInfo == null),
            ["relic"] = Data.Equip.holyMap.Values.Count(h => h.level > 0 && h.level >= h.config.max_lv),
            ["weapon"] = Data.Equip.weaponMap.Values.Count(w => w.activate && w.level > w.maxLevel),
            ["pass"] = Data.Pass.dataGroup.Values.Count(g => g.questLst.Count > 0 && g.questLst.All(q => q.isActive())),
        };
        return capped;
    }

    /// <summary>The furthest each kind of line stands, as level/cap of the line nearest its cap.</summary>
    public static string Levels()
    {
        static string top<T>(IEnumerable<T> lines, Func<T, int> level, Func<T, int> cap)
        {
            var near = lines.Where(l => cap(l) > 0).OrderByDescending(l => (double)level(l) / cap(l)).FirstOrDefault();
            return near == null ? "none" : $"{level(near)}/{cap(near)}";
        }
        var pass = Data.Pass.dataGroup.Values.Select(g => (done: g.questLst.Count(q => q.isActive()), all: g.questLst.Count));
        return string.Join(' ',
            "growth=" + top(Data.Player.tableGrowth.Values, g => g.level, g => g.config.max_lv),
            "class=" + top(Data.Player.tableClass.Values, c => c.level, c => Config.getEnchantMaxLevel(c.config.enchant_material_pack_no) + 1),
            "relic=" + top(Data.Equip.holyMap.Values, h => h.level, h => h.config.max_lv),
            "weapon=" + top(Data.Equip.weaponMap.Values.Where(w => w.activate), w => w.level, w => w.maxLevel + 1),
            "skill=" + top(Data.Skill.userSkills.Values, k => k.level, k => k.maxLevel),
            "pass=" + top(pass, p => p.done, p => p.all));
    }

    /// <summary>The giant anthill's best scores, by stage pack, and the challenge steps each reaches.</summary>
    public static string GiantAnthillScores()
    {
        var d = Data.Dungeon.getDungeonData(Defines.ContentType.dungeon_anthill_07);
        if (d == null || d.ant7MaxScore.Count == 0) return "none";
        return string.Join(' ', d.ant7MaxScore.Select(s =>
        {
            var pack = Config.tableChallengeRewardPackAnt7.Values.FirstOrDefault(p => p.dungeon_anthill07_stage_pack_no == s.Key);
            var steps = pack == null ? [] : Config.tableChallengeRewardAnt7.Values.Where(r => r.challenge_reward_pack_no == pack.no).ToList();
            return $"{s.Key}={UtilString.toUnitStr(s.Value)} ({steps.Count(r => s.Value >= r.req_score)}/{steps.Count} steps)";
        }));
    }

    /// <summary>The gold an hour away would pay now, by the offline reward's own reckoning.</summary>
    static double OfflineHour() => Config.tableInfoOfflineReward.Values.Where(r => r.reward_item_no == OfflineAmounts.GoldItem)
        .Sum(r => (double)OfflineAmounts.granted(r, 60));

    public static string Hours(double h) => h.ToString(h < 0.01 ? "0.######" : "0.###", CultureInfo.InvariantCulture);

    /// <summary>The figures as `name: value` lines.</summary>
    public IEnumerable<(string name, string value)> Lines()
    {
        var capped = CappedLines();
        yield return ("capped_lines", capped.Values.Sum().ToString(CultureInfo.InvariantCulture));
        yield return ("capped_lines_by_kind", string.Join(' ', capped.Select(c => $"{c.Key}={c.Value}")));
        // Skills are capped by their awakening, which raises the cap: shown apart from the lines above.
        yield return ("skills_at_top_level", Data.Skill.userSkills.Values.Count(k => k.maxLevel > 0 && k.level >= k.maxLevel).ToString(CultureInfo.InvariantCulture));
        yield return ("upgrade_levels", Levels());
        yield return ("giant_anthill_best", GiantAnthillScores());
        yield return ("offline_vs_online", Hours(OfflineHour() / HourIncome));
        yield return ("offline_vs_online_received", offlineOverOnline.Count == 0 ? "none" : string.Join(' ', offlineOverOnline.Select(Hours)));
        yield return ("hour_income_at_end", UtilString.toUnitStr((InfiniteNumber)HourIncome));
        // The offline reward pays its constant in monsters' gold of the furthest stage a minute; this is what fighting paid.
        var gp = Data.Stage.mainContent?.getMaxStageGP() ?? 0;
        yield return ("online_minute_in_furthest_stage_gold", gp > 0 ? (HourIncome / 60 / (double)gp).ToString("0.0", CultureInfo.InvariantCulture) : "n/a");
        int outside = prices.Values.Count(k => !k.InRange) + rewards.Values.Count(k => !k.InRange);
        yield return ("gold_kinds_out_of_range", outside.ToString(CultureInfo.InvariantCulture));
        foreach (var (label, map) in new[] { ("gold_price", prices), ("gold_reward", rewards) })
            foreach (var (name, k) in map)
                yield return ($"{label}.{name}",
                    string.Create(CultureInfo.InvariantCulture,
                        $"{Hours(k.least)} ({k.leastWhere}) to {Hours(k.most)} ({k.mostWhere}) h of income, met {k.met}{(k.InRange ? "" : ", out of range")}"));
    }
}
