/*
 * Checks skeletal rigs from JSON to drawn vertices. RigReader turns text, with any body plan it
 * extends, into rig data; a Skeleton holds a pose of that data, clips or an AnimationState write
 * to the pose, and SkeletonDraw, SkeletonRenderer or SkeletonGraphic show it. Skins belong to the
 * rig data and can be changed through a skeleton, so tests that need the hero read it anew. Those
 * that draw or swap pictures register an atlas with the shared sprite lookup first and unregister
 * it in a finally block.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Platform.Animation;

public class RigTests
{
    [Fact]
    public void HeroIsThePlanPlusItsOwnParts()
    {
        var hero = RigFixture.Hero();
        Assert.Equal("hero", hero.Name);
        Assert.Equal(0.4f, hero.FindBone("head")!.Y);            // overridden field
        Assert.Equal("body", hero.FindBone("head")!.Parent!.Name); // kept from the plan
        Assert.Equal("body", hero.FindBone("cape")!.Parent!.Name);
        // The cape's slot is placed directly before arm_back instead of at the end. Slot order is
        // the setup draw order, so the place decides what covers the cape.
        Assert.Equal(hero.FindSlotIndex("arm_back") - 1, hero.FindSlotIndex("cape"));
        Assert.Equal(new[] { "idle", "attack", "hitted", "dash" }, hero.Animations.Select(a => a.Name));
        Assert.Equal(new[] { "atk", "dash" }, hero.EventNames);
        Assert.Equal(0.6f, hero.FindAnimation("attack")!.Duration);
        Assert.Equal(0.25f, hero.FindAnimation("dash")!.Duration);  // from its last key
        // Attachments are looked up by slot index and name, so the indexes of the merged hero are
        // needed, not those of the plan.
        int head = hero.FindSlotIndex("head"), weapon = hero.FindSlotIndex("weapon");
        Assert.Equal("rig/hero/head", hero.DefaultSkin.GetAttachment(head, "head")!.SpriteKey);
        Assert.Equal("rig/humanoid/sword", hero.DefaultSkin.GetAttachment(weapon, "weapon")!.SpriteKey);
        Assert.Equal("rig/hero/head_knight", hero.FindSkin("knight")!.GetAttachment(head, "head")!.SpriteKey);
        // A rig without events gives an empty list, not null.
        Assert.Empty(RigReader.Read("""{ "bones": [{ "name": "root" }] }""", "bare").EventNames);
    }

    [Theory]
    [InlineData("""{ "bones": [] }""", "no bones")]
    [InlineData("""{ "bones": [{ "name": "a", "parent": "b" }, { "name": "b" }] }""", "parent b must come first")]
    [InlineData("""{ "bones": [{ "name": "a" }], "slots": [{ "name": "s", "bone": "x" }] }""", "no bone x")]
    [InlineData("""{ "bones": [{ "name": "a" }], "animations": { "c": { "bones": { "a": { "rotate": [[0.5, 1], [0.2, 2]] } } } } }""", "must not go back")]
    [InlineData("""{ "bones": [{ "name": "a" }], "animations": { "c": { "bones": { "a": { "rotate": [[0, 1, "wobbly"]] } } } } }""", "unknown curve wobbly")]
    [InlineData("""{ "extends": "nothing", "bones": [{ "name": "a" }] }""", "no body plan nothing")]
    [InlineData("""{ "extends": "self" }""", "loop")]
    [InlineData("""{ "bones": [{ "name": "a" }], "slots": [{ "name": "s", "bone": "a", "color": "pink-ish" }] }""", "colour")]
    [InlineData("""{ "bones": [""", "rig broken")]
    public void BrokenRigsSayWhatIsWrong(string json, string fragment)
    {
        // The lookup answers "self" with a rig that extends "self" again, so the reader has to
        // notice the loop to finish at all; other names give null, which is how a missing body
        // plan looks. The name "broken" is what the truncated JSON case expects to find in the
        // message.
        var e = Assert.Throws<FormatException>(() => RigReader.Read(json, "broken", n => n == "self" ? """{ "extends": "self" }""" : null));
        Assert.Contains(fragment == "rig broken" ? "rig broken" : fragment, e.Message);
    }

    [Fact]
    public void CurvesShapeTheKeysAndSteppedHolds()
    {
        var rig = RigReader.Read("""
            { "bones": [{ "name": "b" }],
              "animations": { "c": { "bones": { "b": {
                  "rotate": [[0, 0, "stepped"], [1, 10, "InQuad"], [2, 20]],
                  "translate": [[0, 1, 2], [1, 3]], "scale": [[0, 2], [1, 4, 6, 5]] } } } } }
            """, "curves");
        var sk = new Skeleton(rig);
        var clip = rig.FindAnimation("c")!;
        // Halfway between the first two keys, rotation stays at 0 because its first key is
        // stepped. The others blend evenly: x from 1 to 3 gives 2, y from 2 to 0 gives 1, and
        // scale from (2, 2) to (4, 6) gives (3, 4).
        clip.Apply(sk, 0.5f);
        var b = sk.Bones[0];
        Assert.Equal(0, b.Rotation);
        Assert.Equal((2, 1), (b.X, b.Y));       // translate y of the second key defaults to 0
        Assert.Equal((3, 4), (b.ScaleX, b.ScaleY)); // a single scale value is uniform
        clip.Apply(sk, 1.5f);
        // The curve of a key shapes the span that follows it: halfway from 10 to 20, InQuad gives
        // 0.5 * 0.5 = 0.25, hence 10 + 2.5.
        Assert.Equal(12.5f, b.Rotation, 3);
    }

    [Fact]
    public void DrawOrderKeysPutTheirSlotsFirstAndTheRestFollowInSetupOrder()
    {
        var rig = RigReader.Read("""
            { "bones": [{ "name": "b" }],
              "slots": [{ "name": "s0", "bone": "b" }, { "name": "s1", "bone": "b" }, { "name": "s2", "bone": "b" }, { "name": "s3", "bone": "b" }],
              "animations": { "swap": { "duration": 1, "drawOrder": [[0.5, ["s3", "s1"]]] }, "still": { "duration": 1 } } }
            """, "order");
        var sk = new Skeleton(rig);
        var state = new AnimationState(rig);
        state.SetAnimation(0, "swap", false);
        // Just past the key at 0.5, which names s3 and s1; s0 and s2 are left and keep their setup
        // order behind them.
        state.Update(0.6f);
        state.Apply(sk);
        Assert.Equal(new[] { "s3", "s1", "s0", "s2" }, sk.DrawOrder.ToArray().Select(s => s.Name));
        // This clip has no draw order keys, so applying it must put the setup order back rather
        // than leave the swapped one on the skeleton.
        state.SetAnimation(0, "still", false);
        state.Apply(sk);
        Assert.Equal(new[] { "s0", "s1", "s2", "s3" }, sk.DrawOrder.ToArray().Select(s => s.Name));
    }

    [Fact]
    public void WeaponSwapKeepsPlacementAndDrawsTheNewPicture()
    {
        var hero = RigFixture.Hero();
        // The axe is not named by the rig, so its key is passed as an extra to get a cell in the
        // atlas.
        var atlas = RigFixture.RegisterAtlas(hero, "item/axe");
        try
        {
            var sk = new Skeleton(hero);
            Assert.True(atlas.TryGetSprite("item/axe", out var axe));
            Assert.True(sk.ReplaceAttachmentSprite("default", "weapon", "weapon", axe));
            var shown = sk.FindSlot("weapon")!.Attachment!;
            Assert.Equal("item/axe", shown.SpriteKey);
            // The size and offset are still the rig's: the axe's atlas cell is square, yet the
            // weapon remains 0.16 by 0.8.
            Assert.Equal((0.3f, 0.16f, 0.8f), (shown.Y, shown.Width, shown.Height));
            Assert.Equal(axe, shown.Sprite);
            // An unknown attachment or slot is reported by false, not by an exception.
            Assert.False(sk.ReplaceAttachmentSprite("default", "weapon", "no_such", axe));
            Assert.False(sk.ReplaceAttachmentSprite("default", "no_slot", "weapon", axe));

            sk.UpdateWorld();
            var list = new DrawList();
            SkeletonDraw.Draw(sk, list, Matrix3x2.Identity, Color.White, Color.Black);
            // Each slot of the hero draws one quad of four vertices.
            Assert.Equal(hero.Slots.Count * 4, list.VertexCount);
            int w = sk.Data.FindSlotIndex("weapon");
            // Quads are written in draw order, which need not match slot index, so the weapon's
            // place in that order gives its first vertex.
            int quad = sk.DrawOrder.ToArray().ToList().FindIndex(s => s.Data.Index == w);
            Assert.Equal(axe.U0, list.Vertices[quad * 4].U);
            // All sprites share one atlas page and one blend mode, so a single command covers the
            // figure.
            Assert.Single(list.Commands);

            list.Clear();
            // A second colour other than black adds an additive pass over the same quads, which
            // doubles the vertices and brings a second command. With black, as above, that pass is
            // left out.
            SkeletonDraw.Draw(sk, list, Matrix3x2.Identity, Color.White, new Color(0.5f, 0.5f, 0.5f));
            Assert.Equal(new[] { BlendMode.Normal, BlendMode.Additive }, list.Commands.Select(c => c.Blend));
            Assert.Equal(2 * hero.Slots.Count * 4, list.VertexCount);
        }
        finally { Sprites.Unregister(atlas); }
    }

    // A slot keeps the attachment it found: each change that could alter it must show on the next read.
    [Fact]
    public void A_slot_shows_what_its_name_and_skins_now_hold()
    {
        var hero = RigFixture.Hero();
        var atlas = RigFixture.RegisterAtlas(hero, "item/axe");
        try
        {
            Assert.True(atlas.TryGetSprite("item/axe", out var axe));
            var sk = new Skeleton(hero);
            // Built on the same rig data as the first, so the two share skins but not poses or
            // chosen attachment names.
            var other = new Skeleton(hero);
            var head = sk.FindSlot("head")!;
            var weapon = sk.FindSlot("weapon")!;
            // These first reads matter: they let the slots find their attachments before anything
            // changes, so that the later reads would expose a stale one.
            Assert.Equal("rig/hero/head", head.Attachment!.SpriteKey);
            Assert.Equal("rig/humanoid/sword", weapon.Attachment!.SpriteKey);

            Assert.True(sk.SetSkin("knight"));
            Assert.Equal("rig/hero/head_knight", head.Attachment!.SpriteKey);
            Assert.Equal("rig/humanoid/sword", weapon.Attachment!.SpriteKey);  // from the default skin

            // Skins are the rig's: a picture swapped through another skeleton shows here too.
            Assert.True(other.ReplaceAttachmentSprite("default", "weapon", "weapon", axe));
            Assert.Equal("item/axe", weapon.Attachment!.SpriteKey);

            head.AttachmentName = null;
            Assert.Null(head.Attachment);
            head.AttachmentName = "head";
            // Clearing the name did not drop the skin: the knight's head is found again, not the
            // default one.
            Assert.Equal("rig/hero/head_knight", head.Attachment!.SpriteKey);

            // The knight skin has no weapon of its own, so once the default skin loses it nothing
            // is left to fall back on.
            Assert.True(hero.DefaultSkin.RemoveAttachment(weapon.Data.Index, "weapon"));
            Assert.Null(weapon.Attachment);
            hero.DefaultSkin.SetAttachment(weapon.Data.Index, "weapon", new RegionAttachment("weapon", "item/axe"));
            Assert.Equal("item/axe", weapon.Attachment!.SpriteKey);
        }
        finally { Sprites.Unregister(atlas); }
    }

    [Fact]
    public void RendererPlaysWhileActiveAndReportsBonesInTheWorld()
    {
        var engine = new Engine();
        engine.Scenes.Register("s", _ => { });
        engine.Scenes.LoadNow("s");
        // Off the origin and mirrored on x, so that a bone position which ignored the node's
        // transform would be noticed.
        var node = new Node("hero") { LocalPosition = new Vector3(2, -2, 0), LocalScale = new Vector3(-1, 1, 1) };
        engine.Scenes.Root!.AddChild(node);
        var r = node.Add<SkeletonRenderer>();
        r.Data = RigFixture.Hero();
        Assert.Contains(r, WorldDrawables.Items);
        var hits = 0;
        r.SetAnimation(0, "attack", false)!.Event += (_, e) => { if (e.Name == "atk") hits++; };
        // 40 frames of 0.02 s make 0.8 s, past the end of the 0.6 s attack. As it does not loop,
        // its event must come once and the track must then report completion.
        for (int i = 0; i < 40; i++) engine.Frame(0.02f);
        Assert.Equal(1, hits);
        Assert.True(r.State!.GetCurrent(0)!.IsComplete);

        Assert.True(r.TryGetBoneWorldPosition("ui_bone_text_1", out var text));
        // The bone stands at (-0.15, 1.75) in the rig: x becomes 2 + 0.15 through the mirroring,
        // and y becomes -2 + 1.75.
        Assert.Equal(new Vector3(2.15f, -0.25f, 0), text);     // mirrored on x
        // For an unknown bone the result is false, but the out value is still usable: it is the
        // node's own position.
        Assert.False(r.TryGetBoneWorldPosition("no_bone", out var fallback));
        Assert.Equal(node.WorldPosition, fallback);

        // WorldDrawables is a shared list, so a renderer has to leave it when its node goes
        // inactive.
        node.SetActive(false);
        Assert.DoesNotContain(r, WorldDrawables.Items);
        engine.Shutdown();
    }
}

public class SkeletonGraphicTests
{
    [Fact]
    public void UiFigureDrawsInWidgetOrderScaledToCanvasUnitsAndFadesWithItsGroup()
    {
        // Fixes the window height that the vertex checks below count from.
        Screen.SetPixelSize(1920, 1080);
        var engine = new Engine();
        engine.Scenes.Register("ui", _ => { });
        engine.Scenes.LoadNow("ui");
        var canvasNode = new Node("Canvas");
        engine.Scenes.Root!.AddChild(canvasNode);
        canvasNode.Add<Tovrin.Platform.UI.Canvas>();
        var hero = RigFixture.Hero();
        var atlas = RigFixture.RegisterAtlas(hero);
        try
        {
            var node = new Node("figure");
            var rect = node.Add<Tovrin.Platform.UI.UiRect>();
            // With anchors and pivot at zero, the anchored position is measured from the canvas's
            // bottom left corner to that of the figure.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(300, 300);
            rect.AnchoredPosition = new Vector2(500, 100);
            var g = node.Add<SkeletonGraphic>();
            g.Data = hero;
            g.SetAnimation(0, "idle", true);
            var group = node.Add<Tovrin.Platform.UI.CanvasGroup>();
            canvasNode.AddChild(node);
            engine.Frame(0.1f);

            var list = engine.Draw(present: false);
            Assert.Equal(hero.Slots.Count * 4, list.VertexCount);
            // The scale matrix turns rig units into canvas units, so the text bone's height comes
            // out in the units of the layout.
            Assert.True(g.Player.TryGetBonePosition("ui_bone_text_1", Matrix3x2.CreateScale(g.UnitsPerRigUnit), out var text));
            Assert.Equal(175, text.Y, 1);
            // The feet stand at the node: y 100 canvas units up from the bottom of a 1080 window.
            float lowest = 0;
            // Vertex y grows downwards, so the largest value is the lowest point on screen; the
            // node stands at 1080 - 100 = 980.
            foreach (var v in list.Vertices) lowest = Math.Max(lowest, v.Y);
            Assert.InRange(lowest, 1080 - 100 - 1, 1080 - 100 + 30); // the shadow hangs a little below the feet
            // Alpha is the top byte of the packed colour, read here from the last vertex of the
            // figure.
            uint alpha = list.Vertices[hero.Slots.Count * 4 - 1].Color >> 24;

            group.Alpha = 0.5f;
            list = engine.Draw(present: false);
            // Half the group's alpha halves the vertex alpha, with one step of tolerance for
            // rounding: from 255, 126 to 128 would pass.
            Assert.InRange(list.Vertices[hero.Slots.Count * 4 - 1].Color >> 24, alpha / 2 - 1, alpha / 2 + 1);
        }
        finally { Sprites.Unregister(atlas); engine.Shutdown(); }
    }
}
