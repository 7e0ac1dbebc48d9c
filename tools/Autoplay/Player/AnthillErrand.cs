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
    static readonly string[] EntranceNames = ["BtnEntrance", "BtnEntrance4", "BtnChallenge"];
    public override string Name => "anthill";
    public override float Every => 240;
    public override IReadOnlyCollection<QT> Serves => [QT.enter_stage_dungeon];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.dungeon_lobby_btn) && Next() != null;

    // The opened kinds with a ticket in hand, the uncleared first, then the least tried.
    static Game.Values.DataDungeon? Next() => Data.Dungeon.dungeonMap.Values
        .Where(d => Data.OpenCondition.isUseable(PopupDungeonAnt.OpenCondition(d.config.content_type)) && d.ticket.getRemainCnt() > 0)
        .OrderBy(d => d.maxClearStep > 0).ThenBy(d => d.maxTryStep).FirstOrDefault();

    public override void Run(Hands h)
    {
        if (Next() is not { } kind || !h.Open<PopupDungeonAnt>("BtnDungeon")) return;
        string card = "Ant" + ((int)kind.config.content_type - (int)Defines.ContentType.dungeon_anthill_All).ToString(CultureInfo.InvariantCulture);
        if (!h.Tap(card)) { h.BackToMain(); return; }
        h.Wait(0.6f);
        if (!DungeonEntry.Enter(h, EntranceNames)) h.BackToMain();
    }
}
