using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The adventure: takes the hunting contracts and their rewards, hands in the orders it can fill, researches the
/// monsters it has hunted enough of, and sends out the monster search.
/// </summary>
sealed class AdventureErrand : Errand
{
    const int Searches = 3, HandInsPerOrder = 3;
    static readonly string[] MonsterSearches = ["BtnSummon4_", "BtnSummon6_"];
    public override string Name => "adventure";
    public override float Every => 300;
    public override IReadOnlyCollection<QT> Serves =>
        [QT.hunting_quest_contract, QT.enter_delivery, QT.delivery, QT.mon_research, QT.summon_mon_search_all];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.adventure_lobby_btn);

    public override void Run(Hands h)
    {
        if (!h.Open<PopupAdventure>("BtnAdventure")) return;
        var root = PopupManager.getPopup<PopupAdventure>()!.Node;
        Tab(h, root, "BtnQuest", "BtnReward", "BtnActive");
        Deliver(h, root);
        Tab(h, root, "BtnResearch", "BtnAllResearch", "BtnResearch");
        if (h.Tap("BtnSummon"))
        {
            // The monster search is a summon: a few a visit, of each kind it can pay for.
            h.Wait(0.5f);
            foreach (var kind in MonsterSearches)
                for (int i = 0; i < Searches && Hands.Named(root, kind).LastOrDefault() is { } b && SummonErrand.Summon(h, b.Name); i++) { }
        }
        h.BackToMain();
    }

    // The orders it holds enough goods for (the count shows green), each handed in while it takes; when the guide asks
    // for a hand-in and no order can be filled, the free renewal is taken for orders that may ask for what it holds.
    static void Deliver(Hands h, Platform.Node root)
    {
        if (!h.Tap("BtnDelivery")) return;
        h.Wait(0.5f);
        bool handed = false;
        foreach (var row in Hands.Named(root, "BtnHandIn"))
            for (int i = 0; i < HandInsPerOrder && Filled(row); i++)
            {
                if (!h.TapNode(row)) break;
                handed = true;
                h.Wait(0.6f);
            }
        if (handed || Data.Quest.dataQuestGuide.currentConfig?.quest_type != QT.delivery) return;
        if (h.Tap("BtnRefresh")) { h.Wait(0.5f); GrowthErrand.Confirm(h); h.Wait(0.5f); }
    }

    // The owned count over the order's count on the card, green when it is enough.
    static bool Filled(Platform.Node handIn)
    {
        if (!Hands.Pressable(handIn)) return false;
        for (var card = handIn.Parent; card != null; card = card.Parent)
            if (card.Get<PopupAdventure_DeliveryItem>() is { } item)
                return item.lbItemCnt.Text.Contains(PopupAdventure_DeliveryItem.Enough, StringComparison.Ordinal);
        return false;
    }

    // A tab's buttons of the given kinds, each pressed while it takes a press; the tab's own button is passed over.
    static void Tab(Hands h, Platform.Node root, string tab, params string[] kinds)
    {
        if (!h.Tap(tab)) return;
        h.Wait(0.5f);
        foreach (var kind in kinds)
            foreach (var b in Hands.Named(root, kind).Where(n => n.Name != tab))
            {
                h.TapNode(b);
                h.Wait(0.5f);
                h.TakeReward();
                GrowthErrand.Confirm(h);
            }
    }
}
