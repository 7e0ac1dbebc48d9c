using System.Globalization;

namespace Tovrin.Tests.Content;

// No round of purchases and exchanges on the shipped tables gives back more than it took: the shop's item-paid
// packs and the stone workshop's making (by its expected yield) and dismantling form a graph of rates, and no cycle
// in it multiplies to more than one.
public sealed class ExchangeLoopTests
{
    const int PayItem = 2, Dust = 3019;

    static string[][] Sheet(string name, out Dictionary<string, int> col)
    {
        string dir = AppContext.BaseDirectory;
        while (dir.Length > 0 && !Directory.Exists(Path.Combine(dir, "content", "tables"))) dir = Path.GetDirectoryName(dir) ?? "";
        var lines = File.ReadAllLines(Path.Combine(dir, "content", "tables", name + ".csv")).Where(l => l.Length > 0).ToArray();
        var head = lines[0].Split(',');
        col = head.Select((h, i) => (h, i)).ToDictionary(p => p.h, p => p.i);
        return lines.Skip(1).Select(l => l.Split(',')).ToArray();
    }

    static double Num(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Edges (from, to, rate): so much of "to" for one of "from".</summary>
    static List<(int from, int to, double rate)> Rates()
    {
        var edges = new List<(int, int, double)>();
        var goods = Sheet("shop_goods", out var g);
        foreach (var p in Sheet("shop_pack", out var c).Where(r => (int)Num(r[c["pay_type"]]) == PayItem))
        {
            int pay = (int)Num(p[c["pay_item_no"]]);
            double price = Num(p[c["pay_item_amount"]]);
            foreach (var row in goods.Where(r => r[g["shop_goods_pack_no"]] == p[c["shop_goods_pack_no"]]))
                edges.Add((pay, (int)Num(row[g["item_no"]]), Num(row[g["item_amount"]]) / price));
        }
        // A stone's grade, by the item sheet; dismantling pays dust by grade.
        var items = Sheet("item", out var i);
        var grade = items.ToDictionary(r => (int)Num(r[i["no"]]), r => (int)Num(r[i["item_grade_type"]]));
        var back = Sheet("talia_maseki_exchange", out var x)
            .ToDictionary(r => (int)Num(r[x["item_grade_type"]]), r => ((int)Num(r[x["exchange_item_no"]]), Num(r[x["exchange_item_amount"]])));
        foreach (var (no, gr) in grade)
            if (back.TryGetValue(gr, out var pay) && no / 10000 == 4) edges.Add((no, pay.Item1, pay.Item2));
        // Making: the expected dust a making returns once its stones are dismantled, against what it costs.
        var make = Sheet("talia_maseki_create", out var m)[0];
        var ratios = Sheet("talia_create_grade_ratio", out var gr2);
        var made = Sheet("talia_create_item", out var ci);
        double total = ratios.Sum(r => Num(r[gr2["create_grade_ratio"]])), expected = 0;
        foreach (var r in ratios)
        {
            var pack = made.Where(s => s[ci["talia_create_item_pack_no"]] == r[gr2["talia_create_item_pack_no"]]).ToArray();
            double packWeight = pack.Sum(s => Num(s[ci["ratio"]]));
            foreach (var s in pack)
            {
                int stone = (int)Num(s[ci["create_item_no"]]);
                double count = (Num(s[ci["amount_min"]]) + Num(s[ci["amount_max"]])) / 2;
                if (back.TryGetValue(grade[stone], out var pay))
                    expected += Num(r[gr2["create_grade_ratio"]]) / total * Num(s[ci["ratio"]]) / packWeight * count * pay.Item2;
            }
        }
        edges.Add(((int)Num(make[m["req_item_no"]]), Dust, expected / Num(make[m["req_item_amount"]])));
        return edges;
    }

    [Fact]
    public void NoCycleOfPurchasesAndExchangesGainsAnything()
    {
        var edges = Rates();
        Assert.Contains(edges, e => e.from == 3002);
        // Bellman-Ford on the negated logarithms: a cycle that still relaxes after every node's turn gains.
        var nodes = edges.SelectMany(e => new[] { e.from, e.to }).Distinct().ToList();
        var dist = nodes.ToDictionary(n => n, _ => 0.0);
        bool relaxed = false;
        for (int round = 0; round <= nodes.Count; round++)
        {
            relaxed = false;
            foreach (var (from, to, rate) in edges)
            {
                double d = dist[from] - Math.Log(rate);
                if (d < dist[to] - 1e-12) { dist[to] = d; relaxed = true; }
            }
            if (!relaxed) break;
        }
        Assert.False(relaxed, "a loop of purchases and exchanges pays back more than it costs");
        // The workshop alone: a making's expected dust back stays under its price.
        var self = edges.Single(e => e.from == Dust && e.to == Dust);
        Assert.InRange(self.rate, 0, 0.999);
    }

    // An anthill whose ticket never refills is entered only with a ticket bought in the shop: the price's item that its
    // monsters drop in one run, by their expected draw, is less than the ticket's price.
    [Fact]
    public void ARunOnABoughtTicketDropsLessOfThePriceThanItCost()
    {
        var tickets = Sheet("content_ticket", out var t).Where(r => Num(r[t["max_ticket"]]) <= 0)
            .ToDictionary(r => r[t["no"]], r => (int)Num(r[t["ticket_item_no"]]));
        var kinds = Sheet("dungeon_pack", out var k).Where(r => tickets.ContainsKey(r[k["content_ticket_no"]]))
            .ToDictionary(r => tickets[r[k["content_ticket_no"]]], r => (int)Num(r[k["no"]]));
        var goods = Sheet("shop_goods", out var g);
        var groups = Sheet("mon_group", out var mg);
        var mons = Sheet("mon", out var mo).ToDictionary(r => r[mo["no"]], r => r[mo["drop_item_pack_no"]]);
        var packs = Sheet("drop_item_pack", out var dp).ToDictionary(r => r[dp["no"]], r => Num(r[dp["ratio"]]) / 10000);
        var drops = Sheet("drop_item", out var di);
        int checkedPacks = 0;
        foreach (var p in Sheet("shop_pack", out var c).Where(r => (int)Num(r[c["pay_type"]]) == PayItem))
        {
            int pay = (int)Num(p[c["pay_item_no"]]);
            foreach (var row in goods.Where(r => r[g["shop_goods_pack_no"]] == p[c["shop_goods_pack_no"]]))
            {
                if (!kinds.TryGetValue((int)Num(row[g["item_no"]]), out int kind)) continue;
                double perRun = 0;
                foreach (var stage in Sheet($"dungeon_anthill{kind:00}_stage", out var st))
                {
                    var members = groups.Where(r => r[mg["mon_group_pack_no"]] == stage[st["mon_group_pack_no"]]).ToArray();
                    double weight = members.Sum(r => Num(r[mg["mon_spawn_ratio"]]));
                    foreach (var m in members)
                    {
                        string pack = mons[m[mg["mon_no"]]];
                        var items = drops.Where(r => r[di["drop_item_pack_no"]] == pack).ToArray();
                        double itemWeight = items.Sum(r => Num(r[di["ratio"]]));
                        double paid = items.Where(r => (int)Num(r[di["item_no"]]) == pay)
                            .Sum(r => Num(r[di["ratio"]]) / itemWeight * (Num(r[di["amount_min"]]) + Num(r[di["amount_max"]])) / 2);
                        perRun += Num(stage[st["enemy_count"]]) * Num(m[mg["mon_spawn_ratio"]]) / weight * packs.GetValueOrDefault(pack) * paid;
                    }
                }
                double price = Num(p[c["pay_item_amount"]]) / Num(row[g["item_amount"]]);
                Assert.True(perRun < price, $"a run of anthill {kind} on the shop's pack {p[c["no"]]} drops {perRun:0} of item {pay}, its ticket costs {price:0}");
                checkedPacks++;
            }
        }
        Assert.True(checkedPacks > 0, "no shop pack sells a ticket that never refills");
    }
}
