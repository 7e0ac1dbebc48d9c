using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>The reward popups and merge notices of the equipment tabs.</summary>
public static class EquipRewards
{
    /// <summary>A first reward, already granted, shown in the plain reward popup.</summary>
    public static void First(int itemNo, InfiniteNumber amount) =>
        PopupManager.show<PopupReward>(PopupReward.TemplateName)?.play([PopupReward.getInfo(itemNo, amount)]);

    /// <summary>What the last steps turned into, under the last-step title (the equipment's unless a screen has its own).</summary>
    public static void LastStep(PopupReward.EffectInfo[] entries, int subTitle = EquipmentTexts.LastStepReward)
    {
        if (PopupManager.show<PopupReward>(PopupReward.LastStepTemplate) is not { } popup) return;
        popup.play(entries);
        popup.setSubText(subTitle);
    }

    /// <summary>Replaces the tab's last merge notice with the outcome of this merge.</summary>
    public static PopupNoti? MergeNotice(PopupNoti? previous, bool merged)
    {
        Close(previous);
        return UiNotice.Show(merged ? EquipmentTexts.Merged : EquipmentTexts.NothingToMerge);
    }

    public static void Close(PopupNoti? notice)
    {
        if (PoolUtil.valid(notice)) notice!.close();
    }
}
