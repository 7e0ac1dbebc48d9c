using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>The stone workshop: wears the best stone of each slot kind it owns, makes stones while it can, and uses the potion when ready.</summary>
sealed class StoneErrand : Errand
{
    public override string Name => "stones";
    public override float Every => 400;
    public override IReadOnlyCollection<QT> Serves => [QT.enter_talia_maseki, QT.set_maseki];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.talia_lobby_btn);

    static string StoneName(Game.Values.DataTaliaItem s) => "Stone" + s.id.ToString(CultureInfo.InvariantCulture);

    public override void Run(Hands h)
    {
        if (!h.Open<PopupTalia>("BtnTalia")) return;
        if (h.Tap("BtnTabEquip"))
        {
            h.Wait(0.5f);
            var root = PopupManager.getPopup<PopupTalia>()!.Node;
            // Each slot shows the stones that fit it: the last made of them is worn.
            foreach (var slot in Hands.Named(root, "Slot"))
            {
                if (!h.TapNode(slot)) continue;
                h.Wait(0.3f);
                var kind = Data.Talia.itemMap.Values.Where(s => Hands.Pressable(h.Driver.Find(StoneName(s)))).LastOrDefault();
                if (kind == null || !h.Tap(StoneName(kind))) continue;
                h.Tap("BtnEquip");
                h.Wait(0.3f);
            }
        }
        if (h.Tap("BtnTabCreate"))
        {
            h.Wait(0.5f);
            for (int i = 0; i < 3 && h.Tap("BtnMake"); i++) { h.Wait(1.5f); h.TakeReward(); GrowthErrand.Confirm(h); }
        }
        if (h.Tap("BtnPotion")) { h.Wait(0.5f); if (h.Tap("BtnUse")) { h.Wait(1); GrowthErrand.Confirm(h); } }
        h.BackToMain();
    }
}
