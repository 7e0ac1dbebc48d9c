/*
 * Activates blessings first, then food, tapping each matching button and letting
 * GrowthErrand.Confirm deal with any question that follows. Each screen is left through BackToMain
 * before the next is opened, and one that does not open is skipped.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>The blessings (the free ones, and those an ad pays for) and the food it has the ingredients for.</summary>
sealed class BuffErrand : Errand
{
    public override string Name => "buffs";
    public override float Every => 600;
    public override IReadOnlyCollection<QT> Serves => [QT.enter_ui_buff_blessing, QT.enter_ui_buff_food, QT.use_buff_food];

    /// <summary>
    /// Tests the blessing condition alone; the food has its own check in Run, so a visit may cover
    /// blessings only.
    /// </summary>
    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.buff_blessing_btn);

    public override void Run(Hands h)
    {
        if (h.Open<PopupBlessing>("BtnBlessing"))
        {
            var root = PopupManager.getPopup<PopupBlessing>()!.Node;
            foreach (var b in Hands.Named(root, "BtnActiveFree").Concat(Hands.Named(root, "BtnActiveAD"))) { h.TapNode(b); h.Wait(1); GrowthErrand.Confirm(h); }
            h.BackToMain();
        }
        if (Data.OpenCondition.isUseable(Defines.ContentOpenCondType.buff_food_btn) && h.Open<PopupFood>("BtnFood"))
        {
            var root = PopupManager.getPopup<PopupFood>()!.Node;
            // BtnActive is also how BtnActiveAD and BtnActiveDim begin, so names starting with
            // either are left out.
            foreach (var b in Hands.Named(root, "BtnActive").Where(n => !n.Name.StartsWith("BtnActiveAD", StringComparison.Ordinal)
                         && !n.Name.StartsWith("BtnActiveDim", StringComparison.Ordinal)))
            { h.TapNode(b); h.Wait(1); GrowthErrand.Confirm(h); }
            h.BackToMain();
        }
    }
}
