using System.Text.Json;
using Tovrin.Platform.Audio.Scores;
using Tovrin.Tools.ArtSheet;

namespace Tovrin.Tests.Tools.Art;

// A monster's basic strike sounds like its body plan: the plans differ in timbre and envelope, not only in pitch, and
// every strike stands at the common loudness without clipping.
public class StrikeSoundsTests
{
    static readonly string Content = Tovrin.Tests.Battle.BattleKit.ContentRoot();

    // How far apart two strikes are in what a change of pitch leaves alone: noisiness, attack, decay and crest.
    static double Apart(SoundFigures a, float peakA, SoundFigures b, float peakB) =>
        Math.Abs(a.Flatness - b.Flatness) / 0.15 + Math.Abs(a.AttackMs - b.AttackMs) / 30 + Math.Abs(a.DecayMs - b.DecayMs) / 60
        + Math.Abs(peakA - peakB) / 0.2;

    [Fact]
    public void EachBodyPlanStrikesInItsOwnVoiceAtEvenLevels()
    {
        var byPlan = new Dictionary<string, List<(string rig, SoundFigures figures, float peak)>>();
        foreach (string rigFile in Directory.GetFiles(Path.Combine(Content, "rigs"), "mon_*.json"))
        {
            string rig = Path.GetFileNameWithoutExtension(rigFile);
            string score = Path.Combine(Content, "sound", "effect", $"skill_{rig}_attack.score");
            if (!File.Exists(score)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(rigFile));
            string plan = doc.RootElement.GetProperty("extends").GetString()!;
            var clip = Mixdown.Render(ScoreReader.Read(File.ReadAllText(score), (line, what) => Assert.Fail($"{score}:{line}: {what}"))!, rig);
            float peak = clip.Samples.Max(Math.Abs);
            Assert.InRange(Mixdown.RmsDb(clip.Samples), Mixdown.TargetDb - 0.5, Mixdown.TargetDb + 0.5);
            Assert.True(peak < 0.99f, $"{rig}'s strike clips ({peak:0.00})");
            (byPlan.TryGetValue(plan, out var list) ? list : byPlan[plan] = []).Add((rig, SoundFigures.Of(clip), peak));
        }
        Assert.Equal(7, byPlan.Count);
        var plans = byPlan.Keys.Order().ToList();
        for (int i = 0; i < plans.Count; i++)
            for (int j = i + 1; j < plans.Count; j++)
                foreach (var a in byPlan[plans[i]])
                    foreach (var b in byPlan[plans[j]])
                    {
                        double apart = Apart(a.figures, a.peak, b.figures, b.peak);
                        Assert.True(apart >= 1.5, $"{a.rig} ({plans[i]}) and {b.rig} ({plans[j]}) strike alike: {apart:0.00} apart");
                    }
    }
}
