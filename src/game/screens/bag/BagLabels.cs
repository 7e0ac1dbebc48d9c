using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Bag;

/// <summary>The words the bag screens make from a bag's kind.</summary>
public static class BagLabels
{
    /// <summary>A bag's own name: the talia, food or delivery bag, none for others.</summary>
    public static string BagName(int bType) => bType switch
    {
        (int)Defines.BagType.Talia => Strings.get(BagTexts.NameTalia),
        (int)Defines.BagType.Food => Strings.get(BagTexts.NameFood),
        (int)Defines.BagType.Delivery => Strings.get(BagTexts.NameDelivery),
        _ => "",
    };
}
