/*
 * Keeps the equipment screen's wording out of its code: callers pass these numbers to Strings or a
 * notice.
 */
namespace Tovrin.Game.Screens.Equipment;

/// <summary>The text numbers of the equipment screen and its tabs.</summary>
public static class EquipmentTexts
{
    /// <summary>
    /// PopupItem.TitleTexts uses these five for both the tab captions and the window title.
    /// </summary>
    public const int TitleMagic = 6472, TitleMelee = 6473, TitleArmor = 6474, TitleSub = 6475, TitleCostume = 6476;
    public const int Enchant = 6477, Combine = 6478, Equip = 6479, MergeAll = 6480, Equipped = 6487, Buy = 6488;
    public const int MaxLevel = 6489, ChooseCostume = 6490, NotOwned = 6491, AccessoryNote = 6492, Look = 6493;
    public const int Level = 15102, OwnedEffect = 15171, EquipEffect = 15172, TypeMagic = 15182, TypeMelee = 15183;
    /// <summary>
    /// LastStepReward has to stay a compile-time constant, being the default argument of
    /// EquipRewards.LastStep.
    /// </summary>
    public const int LastStepReward = 15542, Merged = 15543, NothingToMerge = 15544, LookChanged = 15545;
    public const int LookShown = 8851, ShowLook = 8852;
    public const int CostumeEquipped = 4964, CostumeLookOn = 6315, CostumeLookOff = 6316, Bought = 4961, Ok = 7319;
    public const int CostumeHelp = 14001, AskBuy = 6494;
}
