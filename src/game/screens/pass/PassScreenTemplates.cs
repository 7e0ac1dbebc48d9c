/*
 * Registers the pass popup's template under the popup folder plus its class name, at module load
 * and with no explicit call.
 */
using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Pass;

/// <summary>The pass screen's template.</summary>
static class PassScreenTemplates
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => ResManager.Register(PopupManager.TemplateFolder + nameof(PopupPass), PopupPass.Template);
}
