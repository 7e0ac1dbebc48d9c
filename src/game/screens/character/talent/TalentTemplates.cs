using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>The talent detail's template under its asset key, so the popup pool finds it.</summary>
static class TalentTemplates
{
#pragma warning disable CA2255 // The popup ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupTalentDetail), PopupTalentDetail.Template);
}
