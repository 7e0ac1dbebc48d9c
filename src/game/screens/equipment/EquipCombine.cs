using Tovrin.Game.State;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>The combine button of a weapon or armour step: copies of one step become the next.</summary>
public static class EquipCombine
{
    /// <summary>
    /// Combines <paramref name="required"/> copies of <paramref name="itemNo"/> into <paramref name="resultAmount"/> of
    /// <paramref name="resultItemNo"/>. A last step turns every whole multiple at once, in big numbers (a count past the
    /// 32-bit range still converts exactly), and shows what it became under the last-step title.
    /// </summary>
    public static void Apply(bool finalStep, int itemNo, int required, int resultItemNo, int resultAmount)
    {
        if (finalStep)
        {
            var n = Data.Item.getCount(itemNo) / required;
            var amount = n * resultAmount;
            EquipRewards.LastStep([PopupReward.getInfo(resultItemNo, amount)]);
            Data.Item.addCount(resultItemNo, amount, true, false);
            Data.Item.addCount(itemNo, -(n * required), true, false);
        }
        else
        {
            Data.Item.addCount(resultItemNo, resultAmount, true, false);
            Data.Item.addCount(itemNo, -required, true, false);
        }
    }
}
