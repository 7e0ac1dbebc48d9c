/*
 * Registers both screens' Template methods as the assembly's module loads, without any caller.
 * Each key is the template folder plus the class name through nameof, so renaming a class changes
 * its key too.
 */
using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Stages;

/// <summary>The stage and boss selection templates, beside the kit's own.</summary>
static class StageScreenTemplates
{
#pragma warning disable CA2255 // The screens ship inside the game's assembly: registering at load is how they join the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupStageSelect), PopupStageSelect.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupBossSelect), PopupBossSelect.Template);
    }
}
