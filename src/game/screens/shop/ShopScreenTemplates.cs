/*
 * Puts the three shop templates into ResManager when the module loads, each under the popup
 * template folder plus its class name. The runtime makes the call ahead of other code in the
 * assembly, so no caller has to.
 */
using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Shop;

/// <summary>The shop's templates: the screen and its two detail views.</summary>
static class ShopScreenTemplates
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupShop), PopupShop.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupShop_ViewGoods), PopupShop_ViewGoods.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupShop_ViewPackage), PopupShop_ViewPackage.Template);
    }
}
