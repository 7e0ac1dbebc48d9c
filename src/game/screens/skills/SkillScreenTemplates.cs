using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>The skill screen's template and the reward cell that fills its holder, beside the kit's own.</summary>
static class SkillScreenTemplates
{
    internal static void Register()
    {
        PopupManager.Register(nameof(PopupSkillSlot), PopupSkillSlot.Template);
        UIEffects.Register(PopupSkillSlot_Icon.RewardTemplate, () => UIRewardItem.Template().Fill());
    }
}
