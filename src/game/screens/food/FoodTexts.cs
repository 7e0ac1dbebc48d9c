namespace Tovrin.Game.Screens.Food;

/// <summary>The text numbers of the food screen.</summary>
public static class FoodTexts
{
    public const int Title = 18000, Cook = 18001, Reroll = 18002, Inventory = 18003, Recipes = 18004,
        StackCap = 7591, RerollReady = 7592, TopLevel = 15031, RerollWait = 15033, Level = 15102, NotEnough = 15451;
}
