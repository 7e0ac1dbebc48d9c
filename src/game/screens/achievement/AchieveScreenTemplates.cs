/*
 * Registers the two achievement popups with ResManager when the assembly loads, each under
 * PopupManager.TemplateFolder followed by its class name, so that the key changes with the folder
 * or a rename of the class.
 */
using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>The templates of the achievement and event mission screens.</summary>
static class AchieveScreenTemplates
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupAchivement), PopupAchivement.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupAchivementEvtDungeon), PopupAchivementEvtDungeon.Template);
    }
}
