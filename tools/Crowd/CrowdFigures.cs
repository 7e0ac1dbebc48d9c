using System.Globalization;
using Tovrin.Services.Server;

namespace Tovrin.Tools.Crowd;

/// <summary>What a crowd's visits add up to, as `name: value` lines.</summary>
static class CrowdFigures
{
    /// <summary>A line counts for a client subscribed from a little before it was sent until this long after.</summary>
    const double DeliveryWindow = 3, SubscribedBefore = 0.5;

    public static IEnumerable<string> Lines(int clients, List<Visit> visits, List<CrowdServer.Figures> servers, TimeSpan took, int processes, int workers, bool postgres)
    {
        string line(string name, object value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value}");
        var played = visits.Where(v => v.Fault == null).ToList();
        var accounts = played.GroupBy(v => v.Client).ToDictionary(g => g.Key, g => g.Select(v => v.User).Distinct().ToList());
        var nicks = played.GroupBy(v => v.Client).Select(g => g.Last().Nick).Where(n => n.Length > 0).ToList();
        var (seenMin, postedMin, boardsRead) = Boards(played, accounts);
        var (counted, delivered, latencies) = Chat(visits);
        yield return line("store", postgres ? "postgresql" : "sqlite");
        yield return line("server_processes", processes);
        yield return line("clients", clients);
        yield return line("workers", workers);
        yield return line("visits", visits.Count);
        yield return line("faults", visits.Count(v => v.Fault != null));
        yield return line("clients_played", accounts.Count);
        yield return line("accounts", accounts.Values.SelectMany(a => a).Distinct().Count());
        yield return line("clients_with_one_account", accounts.Values.Count(a => a.Count == 1));
        yield return line("duplicate_nicknames", nicks.GroupBy(n => n).Count(g => g.Count() > 1));
        yield return line("contested_nickname_holders", nicks.Count(n => n.StartsWith("군중", StringComparison.Ordinal)));
        yield return line("others_seen_on_boards_min", seenMin);
        yield return line("others_posted_min", postedMin);
        yield return line("boards_read", boardsRead);
        yield return line("chat_lines_sent", visits.Sum(v => v.Sent.Count));
        yield return line("chat_lines_counted", counted);
        yield return line("chat_delivered_pct", counted == 0 ? "n/a" : (delivered * 100.0 / counted).ToString("0.0", CultureInfo.InvariantCulture));
        yield return line("chat_latency_p50_ms", Percentile(latencies, 0.5));
        yield return line("chat_latency_p99_ms", Percentile(latencies, 0.99));
        var buckets = new Dictionary<int, long>();
        foreach (var s in servers)
            foreach (var (k, n) in s.Buckets) buckets[k] = buckets.GetValueOrDefault(k) + n;
        yield return line("server_requests", servers.Sum(s => s.Requests));
        yield return line("server_failures", servers.Sum(s => s.Failures));
        yield return line("server_requests_per_s", (servers.Sum(s => s.Requests) / Math.Max(1, took.TotalSeconds)).ToString("0.0", CultureInfo.InvariantCulture));
        yield return line("server_latency_p50_ms", ServerStats.Percentile(buckets, 0.5).ToString("0.0", CultureInfo.InvariantCulture));
        yield return line("server_latency_p99_ms", ServerStats.Percentile(buckets, 0.99).ToString("0.0", CultureInfo.InvariantCulture));
        yield return line("chat_connections", servers.Sum(s => s.ChatConnections));
        yield return line("wall_minutes", took.TotalMinutes.ToString("0.0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// No fault, every client played with one account and a name of its own, everyone saw everyone on the boards, and
    /// every line reached every other client subscribed at the time.
    /// </summary>
    public static bool Passed(int clients, List<Visit> visits)
    {
        var played = visits.Where(v => v.Fault == null).ToList();
        var accounts = played.GroupBy(v => v.Client).ToDictionary(g => g.Key, g => g.Select(v => v.User).Distinct().ToList());
        var (seen, posted, _) = Boards(played, accounts);
        var (counted, delivered, _) = Chat(visits);
        return visits.All(v => v.Fault == null) && counted > 0 && delivered == counted && accounts.Count == clients && accounts.Values.All(a => a.Count == 1)
            && played.GroupBy(v => v.Client).Select(g => g.Last().Nick).GroupBy(n => n).All(g => g.Count() == 1) && seen == posted;
    }

    // For each client's last read of each board it has a score on: how many of the other clients that had posted there
    // before the read its rows showed. The least over all, beside the least that had posted.
    static (int seen, int posted, string boards) Boards(List<Visit> played, Dictionary<int, List<string>> accounts)
    {
        int seenMin = int.MaxValue, postedMin = int.MaxValue;
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var last in played.GroupBy(v => v.Client).Select(g => g.Last()))
            foreach (var (board, read) in last.Boards)
            {
                if (!read.Posted) continue;
                names.Add(board.ToLowerInvariant());
                // A score known a second before the read had its time to be stored.
                var others = played.Where(v => v.Client != last.Client && v.PostedAt.TryGetValue(board, out var at) && at < read.At - 1)
                    .Select(v => v.User).ToHashSet();
                int seen = read.Seen.Count(others.Contains);
                seenMin = Math.Min(seenMin, seen);
                postedMin = Math.Min(postedMin, others.Count);
            }
        return seenMin == int.MaxValue ? (0, 0, "none") : (seenMin, postedMin, string.Join(' ', names));
    }

    // Each line sent against the clients subscribed from just before it until a while after: reached all, or not.
    static (int counted, int delivered, List<double> latencies) Chat(List<Visit> visits)
    {
        int counted = 0, delivered = 0;
        var latencies = new List<double>();
        foreach (var v in visits)
            foreach (var s in v.Sent)
            {
                var listeners = visits.Where(o => o.Client != v.Client && o.Ready.Any(r => r[0] <= s.At - SubscribedBefore && r[1] >= s.At + DeliveryWindow)).ToList();
                if (listeners.Count == 0) continue;
                counted++;
                bool all = true;
                foreach (var o in listeners)
                {
                    var got = o.Got.FirstOrDefault(g => g.Tag == s.Tag);
                    if (got == null) { all = false; continue; }
                    latencies.Add((got.At - s.At) * 1000);
                }
                if (all) delivered++;
            }
        return (counted, delivered, latencies);
    }

    static string Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return "n/a";
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * share) - 1)].ToString("0", CultureInfo.InvariantCulture);
    }
}
