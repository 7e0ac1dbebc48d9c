using Tovrin.Game.Screens.Chat;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The guide's one-off asks that no other errand meets on its way: a look into the chat, the bag made larger, a look
/// at the area bosses.
/// Done only while the guide asks for them.
/// </summary>
sealed class LooseEndsErrand : Errand
{
    const int Bags = 3;
    public override string Name => "asks";
    public override float Every => float.MaxValue / 4;
    public override IReadOnlyCollection<QT> Serves => [QT.enter_chat, QT.bag_expand_all, QT.search_boss];

    public override bool Ready() => true;

    public override void Run(Hands h)
    {
        switch (Data.Quest.dataQuestGuide.currentConfig?.quest_type)
        {
            case QT.enter_chat:
                if (h.Tap(UIChat.Name)) { h.WaitFor(Hands.Showing<PopupChat>, 5); h.Wait(1); }
                break;
            case QT.search_boss:
                if (h.Open<PopupBossSelect>("BtnBossSelect")) h.Wait(1);
                break;
            case QT.bag_expand_all when h.Open<PopupBag>("BtnBag"):
                // The enlarging screen shows one bag at a time: each one's steps it can pay for, then the next bag.
                // The stone bag is open from the start; its panel's button leads to the enlarging of every bag.
                h.Tap("BtnTalia");
                h.Wait(0.4f);
                if (!h.Tap("PanelTalia/BtnExtend")) break;
                h.Wait(0.6f);
                for (int bag = 0; bag < Bags && PopupManager.getPopup<PopupBagExpand>() is { IsActiveAndEnabled: true } expand; bag++)
                {
                    foreach (var b in Hands.Named(expand.Node, "BtnLevelup")) { h.TapNode(b); h.Wait(0.5f); GrowthErrand.Confirm(h); }
                    h.Tap("BtnRight");
                    h.Wait(0.4f);
                }
                break;
        }
        h.BackToMain();
    }
}
