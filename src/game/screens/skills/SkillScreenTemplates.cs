using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>The skill screen's template and the reward cell that fills its holder, beside the kit's own.</summary>
static class SkillScreenTemplates
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupSkillSlot), PopupSkillSlot.Template);
        ResManager.Register(UIEffects.TemplateFolder + PopupSkillSlot_Icon.RewardTemplate, () => UIRewardItem.Template().Fill());
    }
}
