using Tovrin.Game.Screens.Summon;
using Tovrin.Headless;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Summon;

/// <summary>
/// The whole game on a new guest account with the summon screens open to it, and the steps the summon tests share:
/// opening the screen from the menu, waiting for a reveal to end, and saving pictures when TOVRIN_LOOK names a folder.
/// </summary>
sealed class SummonRun : ScreenRun
{
    public const int Scroll = 3003, Crystal = 3002, Arcane = 3004;

    protected override void Entered()
    {
        foreach (var open in new[] { ContentOpenCondType.summon_lobby_btn, ContentOpenCondType.summon_weapon_btn,
                     ContentOpenCondType.summon_armor_btn, ContentOpenCondType.summon_skill_btn })
            Data.OpenCondition.setUseable(open);
    }

    public static PopupSummonWas OpenScreen(GameRun run)
    {
        run.Driver.Click("BtnGacha");
        run.Host.WaitUntil(() => run.Driver.Exists(PopupSummonWas.PanelName(SummonCategory.Weapon)), 5, "the summon screen");
        run.Host.Step(20);
        return PopupManager.getPopup<PopupSummonWas>()!;
    }

    public static PopupSummonResult WaitForReveal(GameRun run, float seconds = 20)
    {
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupSummonResult>() is { playingEffect: false }, seconds, "the reveal to end");
        return PopupManager.getPopup<PopupSummonResult>()!;
    }

    /// <summary>
    /// Whether the player owns a drawn item: a count of it, or, for equipment, its unlocked record (the first copy of
    /// a weapon or armour piece becomes the record rather than staying a count).
    /// </summary>
    public static bool Owned(int itemNo)
    {
        if (Data.Item.getCount(itemNo) >= 1) return true;
        var type = Config.getInfoItem(itemNo).item_type;
        int id = Config.getRealItemID(type, itemNo);
        return type switch
        {
            >= ItemType.equip_armor_head and <= ItemType.equip_armor_accessories => Data.Equip.findArmor(id)?.activate == true,
            ItemType.equip_weapon_magic or ItemType.equip_weapon_physical => Data.Equip.getWeapon(id).activate,
            _ => false,
        };
    }

    /// <summary>A button of a category's panel by its place among the offers.</summary>
    public static string Button(SummonCategory cat, int uiButtonNo) => UISummon.ButtonName(cat, uiButtonNo);

    /// <summary>A picture of the run's frame when TOVRIN_LOOK names a folder.</summary>
    public static void Look(GameRun run, string name)
    {
        var dir = Environment.GetEnvironmentVariable("TOVRIN_LOOK");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        run.Host.SavePng(Path.Combine(dir, name + ".png"));
    }
}
