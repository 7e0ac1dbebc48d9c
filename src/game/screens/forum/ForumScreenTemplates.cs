/*
 * Registers the forum window's template when the module loads, under the popup template folder
 * followed by the class name, so no other code calls Register.
 */
using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Forum;

/// <summary>The forum window's template.</summary>
static class ForumScreenTemplates
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => ResManager.Register(PopupManager.TemplateFolder + nameof(PopupForum), PopupForum.Template);
}
