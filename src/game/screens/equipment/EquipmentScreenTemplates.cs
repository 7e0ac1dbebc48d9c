using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>The equipment screen's templates under their asset keys, beside the kit's own, so the pools find them.</summary>
static class EquipmentScreenTemplates
{
    /// <summary>
    /// The first-reward cell over an equipment cell: a reward cell with its amount at the middle right, placed in the
    /// cell's corner. Its own pool, apart from the reward cells other screens lay over their rows.
    /// </summary>
    public const string FirstRewardCell = "UIRewardItemFirst";

    internal static void Register()
    {
        PopupManager.Register(nameof(PopupItem), PopupItem.Template);
        UIEffects.Register(FirstRewardCell, FirstRewardTemplate);
    }

    // A tap anywhere on it claims the reward: its picture shows no tooltip.
    static Tovrin.Platform.Node FirstRewardTemplate()
    {
        var root = UIRewardItem.Template();
        root.Get<UIRewardItem>()!.icon.useTooltip = false;
        return root;
    }
}
