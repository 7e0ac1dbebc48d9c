using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The anthills: enters the next opened kind it holds a ticket for, those never cleared first (while the guide asks
/// for talents, the one that pays their essence). The run itself is the battle's; its result is taken with OK when it
/// shows. When the guide asks for the anthill's attributes rolled, it rolls them in the anthill's settings.
/// </summary>
sealed class AnthillErrand : Errand
{
    const int RollsAVisit = 5;
    static readonly string[] EntranceNames = ["BtnEntrance", "BtnEntrance4", "BtnChallenge"];
    public override string Name => "anthill";
    public override float Every => 240;
    public override IReadOnlyCollection<QT> Serves => [QT.enter_stage_dungeon, QT.random_attribute_goddess];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.dungeon_lobby_btn) && (RollAsked() || Next() != null);

    public static IEnumerable<Game.Values.DataDungeon> Opened() =>
        Data.Dungeon.dungeonMap.Values.Where(d => Data.OpenCondition.isUseable(PopupDungeonAnt.OpenCondition(d.config.content_type)));

    static string Card(Game.Values.DataDungeon kind) =>
        "Ant" + ((int)kind.config.content_type - (int)Defines.ContentType.dungeon_anthill_All).ToString(CultureInfo.InvariantCulture);

    // The guide asks for the anthill's attributes rolled, and the count is not reached yet.
    static bool RollAsked() => Data.Quest.dataQuestGuide is { currentConfig: { quest_type: QT.random_attribute_goddess } q } g
        && (g.dataCount?.count ?? 0) < q.quest_count;

    // The opened kinds with a ticket in hand, the uncleared first, then the least tried.
    // While the guide asks for talents, the kind that paid out their essence before comes first.
    static Game.Values.DataDungeon? Next()
    {
        var wanted = WantedItems();
        return Opened().Where(d => d.ticket.getRemainCnt() > 0)
            .OrderBy(d => !d.maxReward.Exists(r => wanted.Contains(r.itemNo))).ThenBy(d => d.maxClearStep > 0).ThenBy(d => d.maxTryStep).FirstOrDefault();
    }

    static HashSet<int> WantedItems() => Data.Quest.dataQuestGuide.currentConfig?.quest_type is QT.learn_char_talent or QT.enchant_char_talent_all
        ? Data.Player.tableTalentPack.Values.Select(p => p.config.req_learn_item_no).ToHashSet()
        : [];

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
