using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The event dungeons: opens each event group in turn and enters the first of its dungeons that takes the player
/// in, moving on from the one entered last time so that every type gets its turn.
/// </summary>
sealed class EventErrand : Errand
{
    const int Panels = 3;
    int turn;
    public override string Name => "events";
    public override float Every => 300;

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.evt_dungeon_btn)
        && Data.EventDungeon.dungeonMap.Values.Any(d => d.ticket.getRemainCnt() > 0);

    public override void Run(Hands h)
    {
        if (!h.Open<PopupEventDungeon>("BtnEventDungeon")) return;
        var groups = Hands.Named(PopupManager.getPopup<PopupEventDungeon>()!.Node, "BtnSelect");
        if (groups.Count == 0 || !h.TapNode(groups[turn++ % groups.Count])) { h.BackToMain(); return; }
        h.Wait(0.8f);
        for (int i = 0; i < turn % Panels; i++) { h.Tap("BtnDungeonRight"); h.Wait(0.4f); }
        for (int i = 0; i < Panels; i++)
        {
            if (DungeonEntry.Enter(h, ["BtnEntrance"])) return;
            if (!h.Tap("BtnDungeonRight")) break;
            h.Wait(0.4f);
        }
        h.BackToMain();
    }
}
