using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The anthills: enters the next opened kind it holds a ticket for, those never cleared first. The run itself is the
/// battle's; its result is taken with OK when it shows.
/// </summary>
sealed class AnthillErrand : Errand
{
    const int RollsAVisit = 5;
    static readonly string[] EntranceNames = ["BtnEntrance", "BtnEntrance4", "BtnChallenge"];
    public override string Name => "anthill";
    public override float Every => 240;
    public override IReadOnlyCollection<QT> Serves => [QT.enter_stage_dungeon, QT.random_attribute_goddess];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.dungeon_lobby_btn) && (RollAsked() || Next() != null);

    static IEnumerable<Game.Values.DataDungeon> Opened() =>
        Data.Dungeon.dungeonMap.Values.Where(d => Data.OpenCondition.isUseable(PopupDungeonAnt.OpenCondition(d.config.content_type)));

    static string Card(Game.Values.DataDungeon kind) =>
        "Ant" + ((int)kind.config.content_type - (int)Defines.ContentType.dungeon_anthill_All).ToString(CultureInfo.InvariantCulture);

    // The guide asks for the anthill's attributes rolled, and the count is not reached yet.
    static bool RollAsked() => Data.Quest.dataQuestGuide is { currentConfig: { quest_type: QT.random_attribute_goddess } q } g
        && (g.dataCount?.count ?? 0) < q.quest_count;

    // The opened kinds with a ticket in hand, the uncleared first, then the least tried.
    static Game.Values.DataDungeon? Next() => Opened().Where(d => d.ticket.getRemainCnt() > 0)
        .OrderBy(d => d.maxClearStep > 0).ThenBy(d => d.maxTryStep).FirstOrDefault();

    public override void Run(Hands h)
    {
        var kind = RollAsked() ? Opened().FirstOrDefault() : Next();
        if (kind == null || !h.Open<PopupDungeonAnt>("BtnDungeon")) return;
        if (!h.Tap(Card(kind))) { h.BackToMain(); return; }
        h.Wait(0.6f);
        if (RollAsked()) { Roll(h); h.BackToMain(); return; }
        if (!DungeonEntry.Enter(h, EntranceNames)) h.BackToMain();
    }

    // The anthill's settings, its attribute screen, and a roll a tap while the guide asks and the price is in hand.
    static void Roll(Hands h)
    {
        if (!h.Tap("BtnSetting")) return;
        h.Wait(0.8f);
        if (!h.Tap("BtnAtt") || !h.WaitFor(Hands.Showing<PopupRandAttAnt>, 3)) return;
        h.Wait(0.5f);
        for (int i = 0; i < RollsAVisit && RollAsked() && h.Tap("BtnRandAtt"); i++)
        {
            h.Wait(0.8f);
            GrowthErrand.Confirm(h);
        }
    }
}
