using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Battle;

/// <summary>The few plain pictures the battle's own displays draw with: a white square and a soft dot, tinted per use.</summary>
// TODO(art): still to do: draw the HP and break bars, the weak marker and the hit sparks (particles with no picture
// of their own) with pictures from the art packages; until then they use these generated ones.
public static class BattleArt
{
    const int Size = 16;
    static Sprite? white, whiteLeft, dot;

    public static Sprite White => white ??= Make("battle/white", (_, _) => 1);
    /// <summary>The white square pivoted on its left edge, for fills that shrink toward the left.</summary>
    public static Sprite WhiteLeft => whiteLeft ??= White with { PivotX = 0 };
    public static Sprite Dot => dot ??= Make("battle/dot", (x, y) =>
    {
        float dx = (x + 0.5f) / Size - 0.5f, dy = (y + 0.5f) / Size - 0.5f;
        return Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy) * 2, 0, 1);
    });

    static Sprite Make(string key, Func<int, int, float> alpha)
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int i = (y * Size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(alpha(x, y) * 255);
            }
        var tex = new Texture(Size, Size, px, key);
        return new Sprite(tex, 0, 0, 1, 1, Size, Size, key);
    }
}
