using Tovrin.Game.Screens.Summon;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The summon screen: every shown summon it can pay for, the largest first, until the scrolls and crystals run out or
/// only the crystals set aside for the shop are left.
/// </summary>
sealed class SummonErrand : Errand
{
    const int MaxRounds = 6;
    public override string Name => "summon";
    public override float Every => 90;
    public override IReadOnlyCollection<QT> Serves =>
        [QT.summon_weapon, QT.summon_armor, QT.summon_equip_all, QT.summon_skill_all];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.summon_lobby_btn);

    public override void Run(Hands h)
    {
        if (!h.Open<PopupSummonWas>("BtnGacha")) return;
        var root = PopupManager.getPopup<PopupSummonWas>()!.Node;
        foreach (var cat in Order())
        {
            for (int round = 0; round < MaxRounds; round++)
            {
                var best = Hands.Named(root, $"BtnSummon{(int)cat}_").LastOrDefault();
                if (best == null || TakesReserve(best.Get<UISummonButton>()) || !Summon(h, best.Name)) break;
            }
        }
        h.BackToMain();
    }

    // The kind the guide asks for alone while it asks, so the scrolls go where the quest wants them; else every kind.
    static IEnumerable<Defines.SummonCategory> Order() => Data.Quest.dataQuestGuide.currentConfig?.quest_type switch
    {
        QT.summon_weapon => [Defines.SummonCategory.Weapon],
        QT.summon_armor => [Defines.SummonCategory.Armor],
        QT.summon_equip_all => [Defines.SummonCategory.Weapon, Defines.SummonCategory.Armor],
        QT.summon_skill_all => [Defines.SummonCategory.Skill],
        _ => Enum.GetValues<Defines.SummonCategory>(),
    };

    // A summon paid in crystals that would leave less than the player sets aside for the shop.
    static bool TakesReserve(UISummonButton? b) => b is { ticketReady: false, data: { summon_pay_type: Defines.PayType.Item } g }
        && g.req_item_no == CrystalReserve.Crystal && !CrystalReserve.Spares(g.req_item_amount);

    // A summon that does not start (not enough to pay: a notice instead) ends the category.
    public static bool Summon(Hands h, string button)
    {
        if (!h.Tap(button)) return false;
        if (!h.WaitFor(() => Hands.Showing<PopupSummonResult>(), 2)) { GrowthErrand.Confirm(h); return false; }
        h.WaitFor(() => PopupManager.getPopup<PopupSummonResult>() is { playingEffect: false }, 30);
        h.Wait(0.5f);
        return h.Tap("BtnOk") && h.WaitFor(() => !Hands.Showing<PopupSummonResult>(), 3);
    }
}
