/*
 * Gives the account gold and copies of the second weapon, then pictures the equipment screen, a
 * held enchant, the second weapon's detail and each tab. Clicks go by node name, and the picture
 * names come from the list of tab names.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The equipment screen: the weapon detail after a held enchant, a second weapon chosen, and every tab.</summary>
sealed class EquipmentTour : ITourStop
{
    const int TourGold = 50_000, SecondStepCopies = 3;

    public int Order => 200;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.Item.addCount(Defines.ItemNo.gold, TourGold);
        Data.Item.addCount(Data.Equip.getWeapon(2).config.item_no, SecondStepCopies);
        d.Click("BtnItem");
        run.Host.WaitUntil(() => d.Exists("Wp1"), 5, "the equipment screen");
        take("equipment");
        d.Hold("BtnLvUp", 2);
        take("equipment-enchanted");
        d.Click("Wp2");
        take("equipment-detail");
        string[] names = ["melee", "armor", "sub", "costume"];
        for (int tab = 1; tab <= names.Length; tab++)
        {
            // Tabs count from 1 and names from 0: Tab1 gives "equipment-melee", Tab4
            // "equipment-costume".
            d.Click("Tab" + tab);
            take("equipment-" + names[tab - 1]);
        }
        // Works only because the loop ended on the costume tab, the last in the list.
        d.Click("Costume1");
        take("equipment-costume-detail");
        d.Click(UiNames.Close);
        run.WaitGone<PopupItem>(5, "the equipment screen to close");
    }
}
