using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>The hero's growth screen: holds every growth card it can pay for, takes a class step, learns and raises talents, combines relics.</summary>
sealed class GrowthErrand : Errand
{
    const int RelicSummons = 2;
    const string RelicSummon = "BtnSummon5_", RelicGrid = "HolyGrid";
    public override string Name => "growth";
    public override float Every => 45;
    public override IReadOnlyCollection<QT> Serves =>
        [QT.enchant_char_grow_all, QT.enchant_char_grow_stat, QT.enchant_char_class_all, QT.enchant_char_class_lv, QT.enchant_holyrelic, QT.summon_holyrelic,
         QT.learn_char_talent, QT.enchant_char_talent_all, QT.random_attribute_magic];

    public override bool Ready() => Data.OpenCondition.isUseable(Defines.ContentOpenCondType.char_grow_lobby_btn);

    public override void Run(Hands h)
    {
        if (!h.Open<PopupPlayerState>("BtnGrowth")) return;
        var root = PopupManager.getPopup<PopupPlayerState>()!.Node;
        if (h.Tap("Tab0")) foreach (var card in Hands.Named(root, "BtnGrow")) h.Hold(card.Name, 2.5f);
        if (h.Tap("Tab1")) foreach (var step in Hands.Named(root, "BtnClass")) { h.Tap(step.Name); h.Wait(0.5f); h.TakeReward(); Confirm(h); }
        if (h.Tap("Tab2")) Talents(h, root);
        // The relic tab stays shut under its cover until the relics open.
        if (Data.OpenCondition.isUseable(Defines.ContentOpenCondType.char_grow_holyrelic_btn) && h.Tap("Tab3"))
        {
            // The relic summons sit on the relic tab; a couple a visit, the ad's free one among them.
            for (int i = 0; i < RelicSummons && Hands.Named(root, RelicSummon).LastOrDefault() is { } b && SummonErrand.Summon(h, b.Name); i++) { }
            foreach (var relic in Hands.Named(root, "BtnHoly")) h.HoldInList(RelicGrid, relic.Name);
        }
        h.BackToMain();
    }

    static void Talents(Hands h, Platform.Node root)
    {
        foreach (var learn in Hands.Named(root, "BtnTalentLearn")) { h.Tap(learn.Name); h.Wait(0.5f); Confirm(h); }
        foreach (var detail in Hands.Named(root, "BtnTalentDetail"))
        {
            if (!h.Tap(detail.Name)) continue;
            h.Wait(0.5f);
            // While the guide asks for talent levels the essence goes to levels before a new talent is learned.
            bool levels = Data.Quest.dataQuestGuide.currentConfig?.quest_type == QT.enchant_char_talent_all;
            if (!levels) foreach (var get in Hands.Named(root, "BtnTalentGet")) h.Tap(get.Name);
            foreach (var up in Hands.Named(root, "BtnTalentLevelup")) h.Hold(up.Name);
            // The talent's attribute roll, once a visit, when the guide asks for it.
            if (Data.Quest.dataQuestGuide.currentConfig?.quest_type == QT.random_attribute_magic) { h.Tap("BtnRandAtt"); h.Wait(0.5f); Confirm(h); }
            h.Tap("TalentDetail/" + UiNames.Close);
            h.Wait(0.4f);
        }
    }

    /// <summary>A question or notice the step raised is answered yes, or closed.</summary>
    public static void Confirm(Hands h)
    {
        if (h.Shows(UiNames.Ok)) { h.Tap(UiNames.Ok); h.Wait(0.3f); }
    }
}
