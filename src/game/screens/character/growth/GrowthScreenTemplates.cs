using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>The growth screen's template under its asset key, beside the kit's own, so the menu's pool finds it.</summary>
static class GrowthScreenTemplates
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupPlayerState), PopupPlayerState.Template);
}
