using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Summon;

/// <summary>The summon screens' templates under their asset keys, beside the kit's own, so the popup pools find them.</summary>
static class SummonScreenTemplates
{
#pragma warning disable CA2255 // The screens ship inside the game's assembly: registering at load is how they join the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupSummonWas), PopupSummonWas.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupSummonResult), PopupSummonResult.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupSummonPercent), PopupSummonPercent.Template);
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupSummonLevelReward), PopupSummonLevelReward.Template);
    }
}
