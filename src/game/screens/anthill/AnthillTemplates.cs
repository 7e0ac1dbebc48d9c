using Tovrin.Game.Battle;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>The anthill screens' templates, and the way a finished run reopens the screen on its kind.</summary>
static class AnthillTemplates
{
    internal static void Register()
    {
        PopupManager.Register(nameof(PopupDungeonAnt), PopupDungeonAnt.Template);
        PopupManager.Register(nameof(PopupChallengeAnt7), PopupChallengeAnt7.Template);
        PopupManager.Register(nameof(PopupRandAttAnt), PopupRandAttAnt.Template);
        // A list already standing (a lost run opens one under its result) is brought to the kind, not opened twice.
        DungeonScreens.openAnthill = cType =>
            (PopupManager.getPopup<PopupDungeonAnt>() is { } open && PoolUtil.valid(open) ? open : PopupManager.show<PopupDungeonAnt>())?.setContentType(cType);
    }
}
