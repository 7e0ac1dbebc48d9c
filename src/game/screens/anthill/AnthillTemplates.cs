using System.Runtime.CompilerServices;
using Tovrin.Game.Battle;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>The anthill screens' templates, and the way a finished run reopens the screen on its kind.</summary>
static class AnthillTemplates
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupDungeonAnt), PopupDungeonAnt.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupChallengeAnt7), PopupChallengeAnt7.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupRandAttAnt), PopupRandAttAnt.Template);
        DungeonScreens.openAnthill = cType => PopupManager.show<PopupDungeonAnt>()?.setContentType(cType);
    }
}
