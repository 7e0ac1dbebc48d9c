namespace Tovrin.Game.Screens.Talia;

/// <summary>The workshop's own marks, by asset key.</summary>
public static class TaliaMarks
{
    public const string Best = "image/talia/mark/talia_best", Arrow = "image/talia/mark/talia_arrow";
    public const string Equipped = Equipment.EquipMarks.Equipped;
}
