/*
 * Stocks the game state with items, then walks the workshop popup through its tabs and dialogs by
 * clicks, handing each settled screen to the take callback. The stock goes in before the popup
 * opens, so the later clicks have items to work on. Each click relies on the screen the previous
 * one left, so the order matters.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The stone workshop: resting, the slots and stones with a worn and a locked one, creation, dismantling, the potion.</summary>
sealed class TaliaTour : ITourStop
{
    const int Dust = 3019, Potion = 3042;

    public int Order => 600;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.talia_lobby_btn);
        Data.Item.addCount(Dust, 500, false);
        Data.Item.addCount(Potion, 2, false);
        foreach (int grade in new[] { 1, 2, 3, 4, 5, 6 }) Data.Item.addCount(40010 + grade, 1);
        // Gives ids 40023, 40033 and 40073, beside 40011 to 40016 from the loop above.
        foreach (int slot in new[] { 2, 3, 7 }) Data.Item.addCount(40000 + slot * 10 + 3, 1);
        run.Host.Step(10);
        d.Click("BtnTalia");
        run.WaitShown<PopupTalia>(5, "the workshop");
        run.Host.Step(40);
        take("talia");
        d.Click("BtnTabEquip");
        run.Host.Step(30);
        // Picks the final weapon entry in the map's enumeration order, without comparing grades,
        // and throws if there is none.
        var best = Data.Talia.itemMap.Values.Last(s => s.configAtt.maseki_slot_type == Defines.TaliaSlotType.weapon);
        d.Click("Stone" + best.id);
        d.Click("BtnEquip");
        d.Click("BtnLockWorn");
        run.Host.Step(30);
        take("talia-equip");
        d.Click("BtnAllDevide");
        run.Host.Step(30);
        d.Click("Tg2");
        d.Click("Tg3");
        run.Host.Step(20);
        take("talia-dismantle");
        d.Click(nameof(PopupTaliaDevide) + "/Panel/Footer/" + UiNames.Close);
        run.Host.Step(30);
        d.Click("BtnTabCreate");
        run.Host.Step(30);
        take("talia-create");
        d.Click("BtnMake");
        run.Host.Step(90);
        take("talia-created");
        d.Click(UiNames.Ok);
        // The pattern also accepts null, so the wait ends whether the popup is gone or merely
        // inactive.
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupReward>() is not { IsActiveAndEnabled: true }, 5, "the reward popup to close");
        d.Click("BtnPotion");
        run.WaitShown<PopupTaliaPotion>(5, "the potion screen");
        d.Click("BtnUse");
        run.Host.Step(60);
        take("talia-potion");
        d.Click(UiNames.Ok);
        run.Host.Step(30);
        // The popup prefix separates this button from the dismantling popup's, which shares its
        // name.
        d.Click("PopupTalia/" + UiNames.Close);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupTalia>() is not { IsActiveAndEnabled: true }, 5, "the workshop to close");
        run.Host.Step(30);
        take("talia-indicator");
    }
}
