/*
 * Checks the geometry an Image adds to the frame when filled, sliced, looked up by sprite key or
 * held to its sprite's aspect. Each test builds a box with UiRig, draws without presenting, and
 * then reads vertices directly or compares DrawnArea. That helper sums the triangles of the entire
 * draw list, so the box under test must be the only thing drawn.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

public class ImageTests
{
    // Area in pixels of everything an image adds, on a 1920x1080 window (one unit, one pixel).
    static float DrawnArea(Image image, UiRig rig)
    {
        var list = rig.Engine.Draw(present: false);
        var v = list.Vertices;
        var idx = list.Indices;
        float area = 0;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector2 a = new(v[idx[i]].X, v[idx[i]].Y), b = new(v[idx[i + 1]].X, v[idx[i + 1]].Y), c = new(v[idx[i + 2]].X, v[idx[i + 2]].Y);
            // Half the cross product of two edges; Abs makes winding irrelevant. A 100 x 100 quad
            // gives 5000 + 5000. Overlapping triangles would count twice, and clips are not
            // applied.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>
    /// The box is 100 x 100, so its quadrants are 50 x 50. An eighth turn is a triangle of 50 * 50
    /// / 2 = 1250. At 0.6 the sweep is 216 degrees: 5000 for the half, plus 1250 * tan(36°), about
    /// 908.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0.125f, 1250f)]   // to the first corner: an eighth
    [InlineData(FillMethod.Radial360, 0.6f, 5908f)]     // half, plus a triangle of the third quadrant
    [InlineData(FillMethod.Radial360, 1f, 10000f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 3000f)]
    [InlineData(FillMethod.Vertical, 1.7f, 10000f)]     // clamped
    [InlineData(FillMethod.Vertical, -1f, 0f)]
    public void FilledImagesCoverTheirShare(FillMethod method, float amount, float area)
    {
        var rig = new UiRig();
        var image = UiRig.Box(rig.Root, "fill", 100, 100, 100, 100).Require<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        // The property itself reads back clamped: 1.7 draws like 1 and -1 draws nothing.
        Assert.InRange(image.FillAmount, 0, 1);
        Assert.Equal(area, DrawnArea(image, rig), 0);
    }

    [Fact]
    public void SlicedCornersKeepTheirSizeAndShrinkOnlyWhenTheyMust()
    {
        var rig = new UiRig();
        var tex = new Texture(30, 30);
        var image = UiRig.Box(rig.Root, "panel", 0, 0, 300, 200).Require<Image>();
        image.Sprite = Sprite.Whole(tex) with { Border = new Border4(10, 10, 10, 10) };
        image.Type = ImageType.Sliced;
        var list = rig.Engine.Draw(present: false);
        // Nine patches, each a quad of six indices.
        Assert.Equal(9 * 6, list.IndexCount);
        // The first quad is the bottom-left corner: 10 x 10 pixels, the bottom-left third of the texture.
        var v = list.Vertices;
        // Vertices are in window pixels with y down, so the canvas's bottom edge is at 1080; V
        // also runs downward, making the sprite's bottom 1.
        Assert.Equal((0f, 1080f, 0f, 1f), (v[0].X, v[0].Y, v[0].U, v[0].V));
        Assert.Equal((10f, 1070f), (v[2].X, v[2].Y));
        Assert.Equal(1 / 3f, v[2].U, 4);
        Assert.Equal(2 / 3f, v[2].V, 4);

        // Two 10-pixel borders do not fit in 10 units, so the corners halve to 5 and the total
        // area stays 10 * 10.
        image.Rect.SizeDelta = new(10, 10);
        list = rig.Engine.Draw(present: false);
        Assert.Equal(5f, list.Vertices[2].X, 3);
        Assert.Equal(100f, DrawnArea(image, rig), 2);
    }

    [Fact]
    public void SpritesComeFromTheAtlasesByKeyAndAnUnknownKeyDrawsNothing()
    {
        var rig = new UiRig();
        var atlas = new SpriteAtlas();
        atlas.Add("test/icon_only_this_test_has", new Texture(64, 64), 0, 0, 32, 16);
        // Registration outlives this test, hence the key used nowhere else and the Unregister in
        // finally, which runs even when an assert throws.
        Sprites.Register(atlas);
        try
        {
            var image = UiRig.Box(rig.Root, "icon", 0, 0, 10, 10).Require<Image>();
            image.SpriteKey = "test/icon_only_this_test_has";
            image.SetNativeSize();
            // Native size is that of the atlas entry, 32 x 16, not of the 64 x 64 texture holding
            // it.
            Assert.Equal(new Vector2(32, 16), image.Rect.Size);
            Assert.Equal(32 * 16, DrawnArea(image, rig), 1);
            image.SpriteKey = "test/no_such_icon";
            Assert.Equal(0, DrawnArea(image, rig));
        }
        finally { Sprites.Unregister(atlas); }
    }

    [Fact]
    public void NativeSizeAndPreservedAspect()
    {
        var rig = new UiRig();
        var image = UiRig.Box(rig.Root, "icon", 0, 0, 300, 100).Require<Image>();
        image.Sprite = Sprite.Whole(new Texture(64, 32));
        image.PreserveAspect = true;
        // A 2:1 sprite in a 300 x 100 box is limited by the height, so it is drawn 200 x 100.
        Assert.Equal(200 * 100, DrawnArea(image, rig), 1);
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.Rect.Size);
    }
}
