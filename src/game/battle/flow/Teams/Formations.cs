using System.Numerics;

namespace Tovrin.Game.Battle;

/// <summary>
/// The slot positions of each spawn formation, by formation number, relative to the wave's place. Loading the
/// formation templates points the lookup at them; this table serves until then (a battle without art packages).
/// </summary>
public static class Formations
{
    static readonly float[] Xs = [1.5f, 2.0f, 2.5f];
    const float Step = 1.6f, Front = -1.75f, Back = -2.25f;
    static readonly int[] SlotCounts = [1, 2, 3, 4, 5, 6, 3, 4, 5, 6, 2, 3, 4, 5, 6];

    /// <summary>Where formations are looked up; the scene may point it at its own.</summary>
    public static Func<int, IReadOnlyList<Vector3>?> lookup = standIn;

    static IReadOnlyList<Vector3>? standIn(int no)
    {
        if (no < 0 || no >= SlotCounts.Length) return null;
        var list = new List<Vector3>();
        float x0 = Xs[no % 3];
        for (int i = 0; i < SlotCounts[no]; i++)
        {
            // Two rows, front and back, staggered so that no two figures stand on one spot.
            int col = i < 3 ? i : i - 3;
            float x = x0 + col * Step + (i < 3 ? 0 : Step / 2);
            float y = ((i + no) % 2 == 0) == (i < 3) ? Front : Back;
            list.Add(new Vector3(x, y, 0));
        }
        return list;
    }
}
