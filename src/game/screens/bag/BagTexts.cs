/*
 * Gathers the numbers that the bag screens pass to Strings.get for labels and to UiNotice.Show for
 * notices, so layouts and logic share one name per text.
 */
namespace Tovrin.Game.Screens.Bag;

/// <summary>The text numbers of the bag and its expansion.</summary>
public static class BagTexts
{
    public const int GoTalia = 8052, GoFood = 7526, GoDelivery = 8021;
    public const int NameDelivery = 15292, NameFood = 15293, NameTalia = 15294, Expanded = 15298, NotEnough = 15451;

    public const int Title = 17550, TabDelivery = 17551, TabFood = 17552, TabTalia = 17553, Extend = 17554, TaliaFull = 17555;
    public const int ExpandTitle = 17556, LevelUp = 17557, MaxLevel = 17558, Capacity = 17559, NothingHeld = 17560;
}
