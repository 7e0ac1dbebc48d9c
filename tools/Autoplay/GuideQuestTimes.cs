using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// How long each main guide quest stayed open, in played time: from the moment it became the current quest until the
/// chain moved past it. Played time runs on over the nights, which add nothing to it.
/// </summary>
sealed class GuideQuestTimes
{
    readonly Dictionary<int, float> closed = new();
    int current = -1;
    float since, last = -1;

    /// <summary>The longest stay of one main guide quest, and its number (0 when none was met).</summary>
    public (int quest, float seconds) Longest => Stays().Select(p => (p.Key, p.Value)).DefaultIfEmpty().MaxBy(p => p.Item2);

    /// <summary>The slowest quests, slowest first, as "number:minutes".</summary>
    public string Slowest(int count) =>
        string.Join(' ', Stays().OrderByDescending(p => p.Value).Take(count).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}:{p.Value / 60:0.0}")));

    /// <summary>Called every frame with the played time, which never goes back.</summary>
    public void Sample(float t)
    {
        last = t;
        var q = Data.Quest.dataQuestGuide.currentConfig;
        int no = q is { quest_category_type: Config.QuestCat.Main } ? q.no : 0;
        if (no == current) return;
        if (current > 0) closed[current] = closed.GetValueOrDefault(current) + (t - since);
        current = no;
        since = t;
    }

    // The quests left behind, and the one still open up to the last frame seen.
    Dictionary<int, float> Stays()
    {
        var all = closed.ToDictionary();
        if (current > 0) all[current] = all.GetValueOrDefault(current) + (last - since);
        return all;
    }
}
