/*
 * Checks which sprites the cameras draw and in what order. Each test places named sprites through
 * WorldFixture, whose DrawOrder draws a frame and gives back the names from its commands. Layer
 * decides first, then sorting order, then depth, and full ties fall back on the order of
 * appearance. The later tests narrow what a camera draws: by its root, its far clip and whether it
 * is enabled.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.World;

namespace Tovrin.Tests.Platform.World;

public class SortingTests
{
    [Fact]
    public void Layer_then_order_then_larger_z_behind()
    {
        using var w = new WorldFixture();
        // Created out of drawing order, so that the expected list can't come from the order of
        // creation.
        w.Sprite("front", new Vector3(0, 0, 0), "BGFront");
        w.Sprite("char-high-order", new Vector3(0, 0, 0), "Char", order: 900);
        w.Sprite("char-near", new Vector3(0, 0, 1), "Char", order: 500);
        w.Sprite("char-far", new Vector3(0, 0, 5), "Char", order: 500);
        // The same name in another string object (read from a file, say) is the same layer.
        w.Sprite("char-mid", new Vector3(0, 0, 3), new string("Char".AsSpan()), order: 500);
        // Neither the highest order nor the nearest z lifts it out of its layer, so it is still
        // drawn first.
        w.Sprite("background", new Vector3(0, 0, -3), "Background", order: 9999);
        w.Sprite("unknown-layer", new Vector3(0, 0, 0), "NoSuchLayer");

        Assert.Equal(["background", "unknown-layer", "char-far", "char-mid", "char-near", "char-high-order", "front"], w.DrawOrder());
    }

    [Fact]
    public void Equal_keys_keep_the_order_they_appeared_in_and_hidden_ones_are_skipped()
    {
        using var w = new WorldFixture();
        w.Sprite("a", Vector3.Zero);
        var b = w.Sprite("b", Vector3.Zero);
        w.Sprite("c", Vector3.Zero);
        var d = w.Sprite("d", Vector3.Zero);
        b.Enabled = false;
        // An empty fill hides a sprite just as switching it off does.
        d.Fill = 0;

        Assert.Equal(["a", "c"], w.DrawOrder());
        b.Enabled = true;
        // Switching b on again counts as a new appearance, so it now follows c although it was
        // created earlier.
        Assert.Equal(["a", "c", "b"], w.DrawOrder());
    }

    [Fact]
    public void A_crowd_with_many_ties_draws_in_the_order_of_a_stable_sort_by_the_rule()
    {
        using var w = new WorldFixture();
        string[] layers = ["Char", "Effect", "Background", "NoSuchLayer", "Default"];
        var sprites = new List<SpriteRenderer>();
        // More drawables than the sort's first buffer holds, with few distinct keys so most compare equal.
        for (int i = 0; i < 150; i++)
            sprites.Add(w.Sprite($"s{i}", new Vector3(0, 0, i * 7 % 4), layers[i * 3 % layers.Length], order: i * 5 % 3));
        // LINQ's Order is stable, so ties stay in creation order. It uses the same Compare as the
        // drawing, so this tests the sort and its ties; the first test pins the rule itself.
        var expected = sprites.Order(Comparer<SpriteRenderer>.Create(WorldDrawables.Compare)).Select(s => s.Node.Name);

        Assert.Equal(expected, w.DrawOrder());
    }

    [Fact]
    public void A_camera_with_a_root_draws_only_its_subtree_and_the_main_camera_leaves_it_alone()
    {
        using var w = new WorldFixture();
        var story = w.Root.AddChild(new Node("Story"));
        story.SetActive(true);
        var storyCamera = story.AddChild(new Node("StoryCamera")).Add<Camera>();
        storyCamera.Root = story;
        storyCamera.Depth = 10;
        w.Sprite("battle", Vector3.Zero, "Char");
        // By layer alone this would come before the battle sprite. It comes after because only the
        // story camera, with its Depth of 10, draws it.
        w.Sprite("story", Vector3.Zero, "Background", parent: story);
        storyCamera.Node.SetActive(true);

        Assert.Equal(["battle", "story"], w.DrawOrder());

        w.Camera.Enabled = false;
        // The story camera stays on, so a missing "battle" shows that it keeps to its own subtree.
        Assert.Equal(["story"], w.DrawOrder());
    }

    [Fact]
    public void Beyond_the_far_clip_nothing_is_drawn()
    {
        using var w = new WorldFixture();
        w.Camera.Node.LocalPosition = new Vector3(0, 0, -10);
        w.Camera.FarClip = 20;
        // From z -10 a far clip of 20 reaches z 10: this sprite is 19 away, the next one 21.
        w.Sprite("inside", new Vector3(0, 0, 9));
        w.Sprite("outside", new Vector3(0, 0, 11));

        Assert.Equal(["inside"], w.DrawOrder());
    }

    [Fact]
    public void A_switched_off_camera_draws_no_world_and_leaves_the_canvas_drawn()
    {
        using var w = new WorldFixture();
        w.Sprite("unit", Vector3.Zero, "Char");
        var canvas = w.Root.AddChild(new Node("Canvas"));
        canvas.Add<Tovrin.Platform.UI.Canvas>();
        var panel = new Texture(4, 4, name: "panel");
        canvas.AddChild(new Node("Clock")).Add(new Tovrin.Platform.UI.Image { Sprite = Sprite.Whole(panel) });

        w.Camera.Enabled = false;
        // Read straight from the engine, since the fixture's Draw keeps only textures made by its
        // Sprite method and would drop the panel.
        var drawn = w.Engine.Draw(present: false).Commands.Select(c => c.Texture.Name).ToList();
        Assert.Contains("panel", drawn);
        Assert.DoesNotContain("unit", drawn);
        w.Camera.Enabled = true;
        Assert.Equal(["unit"], w.DrawOrder());
    }
}
