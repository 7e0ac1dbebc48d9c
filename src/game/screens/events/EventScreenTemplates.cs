using Tovrin.Game.Battle;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Events;

/// <summary>The event dungeon screens' templates: the list, the detail and the result.</summary>
static class EventScreenTemplates
{
    internal static void Register()
    {
        PopupManager.Register(nameof(PopupEventDungeon), PopupEventDungeon.Template);
        PopupManager.Register(nameof(PopupEventDungeonDetail), PopupEventDungeonDetail.Template);
        PopupManager.Register(nameof(PopupDungeonEvtResult), PopupDungeonEvtResult.Template);
        installRunScreens();
    }

    /// <summary>Lets an event run hand back to these screens: its detail after a loss, its result after a clear.</summary>
    internal static void installRunScreens()
    {
        DungeonScreens.openEventDetail = openDetail;
        DungeonScreens.openEventResult = openResult;
    }

    static void openDetail(InfoEvtDungeon info) => PopupManager.show<PopupEventDungeonDetail>()?.show(info);

    /// <summary>The result laid out for the run's dungeon type; false for a type without a result, or none opened.</summary>
    static bool openResult(EventRunResult run)
    {
        if (run.dungeonType is < 1 or > 3) return false;
        var result = PopupManager.show<PopupDungeonEvtResult>();
        if (result == null) return false;
        switch (run.dungeonType)
        {
            case 1: result.setDataType1(run.ui, run.rewardItems); break;
            case 2: result.setDataType2(run.ui, run.rewardItems); break;
            default: result.setDataType3(run.ui, run.rewards ?? new(), run.rewardFirstItems ?? new(), run.rewardItems); break;
        }
        return true;
    }
}
