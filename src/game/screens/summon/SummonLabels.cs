using System.Globalization;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Summon;

/// <summary>The headings the summon screens make from a category and its level.</summary>
public static class SummonLabels
{
    /// <summary>"{title} Lv.{n}", the level in green, as the summon panel, rates and rewards headings show it.</summary>
    public static string TitleWithLevel(Defines.SummonCategory cat, int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0} <color=#4eff00>Lv.{1}</color>", Defines.titleSummonCat(cat), level);
}
