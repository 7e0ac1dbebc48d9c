namespace Tovrin.Tools.Packer.Art;

/// <summary>A picture rendered at its own size: straight-alpha RGBA rows from the top, with its pivot and nine-slice borders.</summary>
public sealed record BakedPicture(string Key, int Width, int Height, byte[] Rgba)
{
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
    /// <summary>Left, bottom, right, top in pixels.</summary>
    public float[] Slice { get; init; } = [0, 0, 0, 0];
}
