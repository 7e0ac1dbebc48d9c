/*
 * Names the text numbers that the workshop's code passes to calls such as Strings.get and
 * UiNotice.Show, so each must match its row in the text table.
 */
namespace Tovrin.Game.Screens.Talia;

/// <summary>The text numbers of the stone workshop, its stones, dismantling and the potion.</summary>
public static class TaliaTexts
{
    public const int TitleEmpty = 8051, TitleEquip = 8052, TitleCreate = 8053;
    public const int FullLine1 = 15295, FullLine2 = 15296, FullLine3 = 15297;
    public const int LockedRefused = 15528, NothingChosen = 15530, AskEquipped = 15531, AskPrecious = 15532;
    public const int PotionOwned = 8082, PotionEffect = 8084, PotionCap = 8085, NotEnough = 15451;

    /// <summary>
    /// The numbers 17500 to 17524 are all taken, though not in order: TimeLeft is 17524 while 17521
    /// to 17523 stand on the last line.
    /// </summary>
    public const int TabEquip = 17500, TabCreate = 17501, Potion = 17502, Equip = 17503, Equipped = 17504, Dismantle = 17505;
    public const int DismantleAll = 17506, NoStone = 17507, EmptyHint = 17508, CreateHint = 17509, Create = 17510;
    public const int DismantleTitle = 17511, DismantleYield = 17512, UsePotion = 17513, BuyPotion = 17514, PotionTitle = 17515;
    public const int Worn = 17516, Chosen = 17517, Boosted = 17518, PotionHint = 17519, DismantleConfirmTitle = 17520, TimeLeft = 17524;
    public const int Cancel = 17521, EmptySlot = 17522, Rates = 17523;
}
