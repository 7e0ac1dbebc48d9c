using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Headless;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The attentive new player: fights with its hands on the skill bar, and every few seconds looks up from the fight
/// to follow the guide, or else goes on the errand that is due (the one the guide's quest asks for first).
/// Frugal, it only fights and follows no guide: the check that strength must come from spending.
/// </summary>
sealed class ScriptedPlayer
{
    const float TurnEvery = 3, QuestErrandEvery = 20;
    readonly Hands hands;
    readonly BattleHands battle;
    GuideFollower guide = new();
    readonly bool frugal;
    public readonly List<Errand> errands = [new GrowthErrand(), new GearErrand(), new SummonErrand(), new SkillErrand(), new ClaimErrand(),
        new AnthillErrand(), new EventErrand(), new AdventureErrand(), new StoneErrand(), new BuffErrand(), new ShopErrand(), new LooseEndsErrand()];
    float nextTurn;
    (Game.Tables.Defines.ContentType kind, float since)? dungeon;

    public ScriptedPlayer(GameRun run, BattleScene.Parts parts, bool frugal)
    {
        hands = new Hands(run);
        battle = new BattleHands(run.Host, parts);
        this.frugal = frugal;
    }

    public Hands Hands => hands;
    public BattleHands Battle => battle;
    public GuideFollower Guide => guide;

    /// <summary>A new process: the hands and the bar belong to the new game.</summary>
    public ScriptedPlayer Carry(GameRun run, BattleScene.Parts parts)
    {
        // The guide's figures run on over the nights, as the errands' do.
        var next = new ScriptedPlayer(run, parts, frugal) { nextTurn = nextTurn, guide = guide };
        next.errands.Clear();
        next.errands.AddRange(errands);
        return next;
    }

    public void act(float t)
    {
        TraceDungeon(t);
        if (!Hands.AnyPopup) battle.act(t);
        if (frugal || t < nextTurn) return;
        nextTurn = t + TurnEvery;
        // In a dungeon's run the player only fights, and takes the result when it shows.
        if (DungeonEntry.InDungeon) { if (Hands.AnyPopup) hands.BackToMain(); return; }
        if (guide.Step(hands, t)) return;
        if (Hands.AnyPopup) { hands.BackToMain(); return; }
        var quest = Data.Quest.dataQuestGuide.currentConfig?.quest_type;
        foreach (var e in errands)
        {
            bool asked = quest is { } q && e.Serves.Contains(q) && t >= e.lastAt + QuestErrandEvery;
            if (!(t >= e.nextAt || asked) || !e.Ready()) continue;
            e.lastAt = t;
            e.nextAt = t + e.Every;
            e.visits++;
            Hands.Trace?.WriteLine($"{t:0} errand {e.Name}{(asked ? " (guide)" : "")}");
            e.Run(hands);
            return;
        }
    }

    // With `--trace`, each dungeon run's kind, length and kills, and the step it has cleared since.
    void TraceDungeon(float t)
    {
        if (Hands.Trace == null) return;
        var now = DungeonEntry.InDungeon ? Data.Stage.currentContent?.config.type : null;
        if (dungeon is { } d && now != d.kind)
        {
            var ant = Data.Dungeon.getDungeonData(d.kind);
            int cleared = ant?.maxClearStep ?? Data.EventDungeon.getDungeonData(d.kind)?.maxClearStep ?? 0;
            var kills = (ant != null ? Data.Dungeon.playData.killMonsters : Data.EventDungeon.playData.killMonsters).Values.Sum();
            Hands.Trace.WriteLine($"{t:0} dungeon {d.kind} left after {t - d.since:0} s, kills {kills}, cleared step {cleared}");
            dungeon = null;
        }
        if (dungeon == null && now is { } k) { dungeon = (k, t); Hands.Trace.WriteLine($"{t:0} dungeon {k} entered"); }
    }
}
