/*
 * Checks the camera's conversions between world units, viewport fractions and window pixels, and
 * the quads that sprites become through them. Each test builds a WorldFixture, whose camera starts
 * at the origin, places nodes or sprites, and compares the results with positions worked out by
 * hand. Corners and Draw make a fresh draw on each call, so a change to a node shows only in
 * vertices read after it. The fixture sets the process-wide Screen size and puts it back on
 * disposal, hence the using declarations.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Platform.World;

public class CameraTests
{
    /// <summary>
    /// Allows for float rounding: a hundredth of a pixel here, a thousandth of a world unit in the
    /// Vector3 overload.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{expected} vs {actual}");
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{expected} vs {actual}");

    [Theory]
    // 16:9 shows 5.4 up and 9.6 to the side; a wider window shows more to the sides; a narrower one keeps 16:9 in bars.
    [InlineData(1280, 720, 9.6f, 0, 720)]
    [InlineData(2560, 720, 19.2f, 0, 720)]
    [InlineData(1280, 1024, 9.6f, 152, 720)]
    public void Window_shape_sets_what_the_camera_shows(int width, int height, float halfWidth, int barHeight, int shownHeight)
    {
        using var w = new WorldFixture(width, height);
        var c = w.Camera;
        Assert.Equal(halfWidth, c.HalfWidth, 3);
        // For 1280x1024, 16:9 across 1280 pixels is 720 high, and the 304 left over split into two
        // bars of 152.
        Assert.Equal(new PixelRect(0, barHeight, width, shownHeight), Screen.Viewport);

        Near(new Vector2(width / 2f, height / 2f), c.WorldToScreenPixels(Vector3.Zero));
        // World y grows upwards and pixel y downwards, so the top left of the view, at y +5.4,
        // lands on the upper edge of the shown area, below any bar.
        Near(new Vector2(0, barHeight), c.WorldToScreenPixels(new Vector3(-halfWidth, 5.4f, 0)));
        Near(new Vector2(width, barHeight + shownHeight), c.WorldToScreenPixels(new Vector3(halfWidth, -5.4f, 0)));
    }

    [Fact]
    public void Viewport_and_world_invert_each_other_and_follow_the_camera()
    {
        using var w = new WorldFixture(1280, 1024);
        var c = w.Camera;
        c.Node.LocalPosition = new Vector3(0.4f, 0, -10);

        // The z given to ViewportToWorld is the distance in front of the camera: 10 from z -10 is
        // world z 0.
        Near(new Vector3(0.4f, 0, 0), c.ViewportToWorld(new Vector3(0.5f, 0.5f, 10)));
        // Viewport (0, 0) is the bottom left: x is 0.4 - 9.6 = -9.2.
        Near(new Vector3(-9.2f, -5.4f, -10), c.ViewportToWorld(Vector3.Zero));
        var p = new Vector3(3, -2, 4);
        Near(p, c.ViewportToWorld(c.WorldToViewport(p)));
        // Pixels carry no depth, so the point's z of 4 is lost and the depth of 10 puts it at z 0.
        Near(new Vector3(3, -2, 0), c.ScreenPixelsToWorld(c.WorldToScreenPixels(p), depth: 10));
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_puts_its_corners_and_fill_cuts_from_the_right()
    {
        using var w = new WorldFixture();
        var s = w.Sprite("bar", new Vector3(2, 1, 0));
        s.Node.LocalScale = new Vector3(2, 1, 1);
        s.Fill = 0.25f;
        var v = w.Corners("bar");

        var pivotPixels = w.Camera.WorldToScreenPixels(new Vector3(2, 1, 0));
        float unit = w.Camera.PixelsPerUnit;
        // The sprite is 2 units wide and 1 high about its pivot, so vertex 0, its bottom left, is
        // one unit left and half a unit down.
        Near(pivotPixels + new Vector2(-unit, unit * 0.5f), new Vector2(v[0].X, v[0].Y));
        // Vertex 2 is the top right. A fill of 0.25 keeps a quarter of the 2 units, so the right
        // edge stands half a unit left of the pivot.
        Near(pivotPixels + new Vector2(-unit + 2 * unit * 0.25f, -unit * 0.5f), new Vector2(v[2].X, v[2].Y));
        // U stops at 0.25 as well: the picture is cut, not squeezed.
        Assert.Equal(0.25f, v[2].U, 3);

        s.Fill = 7;
        Assert.Equal(1, s.Fill);
    }

    [Fact]
    public void The_world_is_clipped_to_the_shown_part_of_the_window()
    {
        using var w = new WorldFixture(1280, 1024);
        w.Sprite("a", Vector3.Zero);
        Assert.Equal(Screen.Viewport, w.Draw().Single().Clip);
    }

    [Theory]
    // A skill turned to face left (180 degrees about y) and a unit escaping (scale x -1) both mirror their children.
    [InlineData(180f, 1f)]
    [InlineData(0f, -1f)]
    public void A_mirrored_parent_mirrors_the_sprites_under_it(float turnY, float scaleX)
    {
        using var w = new WorldFixture();
        var parent = w.Root.AddChild(new Tovrin.Platform.Node("Skill") { LocalEuler = new Vector3(0, turnY, 0), LocalScale = new Vector3(scaleX, 1, 1) });
        parent.SetActive(true);
        w.Sprite("blade", new Vector3(2, 0, 0), parent: parent);
        var v = w.Corners("blade");

        float unit = w.Camera.PixelsPerUnit, centreX = Screen.PixelWidth / 2f;
        // The sprite's own left edge (x = 1.5 before the turn) lands on the right of the mirrored pivot at -2.
        Assert.Equal(centreX - 1.5f * unit, v[0].X, 1);
        // Vertex 1 is the sprite's right edge, 2.5 before the turn, so the quad now runs from
        // right to left.
        Assert.Equal(centreX - 2.5f * unit, v[1].X, 1);
    }

    [Theory]
    [InlineData(180f, 1f)]
    [InlineData(0f, -1f)]
    public void A_mirrored_parent_also_mirrors_a_childs_own_z_rotation(float turnY, float scaleX)
    {
        using var w = new WorldFixture();
        var parent = w.Root.AddChild(new Tovrin.Platform.Node("Skill"));
        parent.SetActive(true);
        var blade = w.Sprite("blade", new Vector3(2, 0.5f, 0), parent: parent);
        blade.Node.LocalEuler = new Vector3(0, 0, 30);
        // Taken before the parent turns, as the reference for the mirrored corners.
        var plain = w.Corners("blade").ToArray();
        parent.LocalEuler = new Vector3(0, turnY, 0);
        parent.LocalScale = new Vector3(scaleX, 1, 1);
        var mirrored = w.Corners("blade");

        // Every corner lands on the mirror image of where it was, about the parent's vertical line.
        float centreX = Screen.PixelWidth / 2f;
        // Corners are compared index by index, so each vertex must keep its own place in the quad.
        // With the centre at 640, an x of 700 must land on 580.
        for (int i = 0; i < 4; i++)
            Near(new Vector2(2 * centreX - plain[i].X, plain[i].Y), new Vector2(mirrored[i].X, mirrored[i].Y));
    }
}
