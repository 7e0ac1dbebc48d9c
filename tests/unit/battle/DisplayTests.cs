/*
 * Checks the names, health bars, weak marks and shadows that go with monsters, mostly in a
 * BattleKit fight and once in a whole game through ScreenRun. The tests put monsters at chosen
 * spots, step the host so the displays settle, and then compare boxes and heights in world units.
 * UpdateHealthBar is called before a test reads healthBar, and steps count 60 to the second.
 */
using System.Numerics;
using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// Where a unit's displays stand: over its own head, and names of crowded monsters never printed over each other.
[Collection("Config")]
public class DisplayTests
{
    [Fact]
    public void NamesOfMonstersOnOneSpotStackAboveEachOtherAndTheBarsStandOverTheHeads()
    {
        using var kit = new BattleKit();
        var made = kit.Spawn(0, 1000, 0, 1011, 1012, 1013);
        kit.StartFight();
        foreach (var m in made)
        {
            m.Node.WorldPosition = new Vector3(3, -2, 0);
            m.UpdateHealthBar();
        }
        kit.Host.Step(2);
        var boxes = made.Select(m => m.objName!.box).ToList();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // A box's x is its middle and its y the lower edge. Two boxes 2 wide overlap
                // sideways at 1.5 apart, as 3 < 4, but not at 2 apart, as 4 < 4 fails; edges that
                // touch are allowed.
                bool overlap = MathF.Abs(a.x - b.x) * 2 < a.w + b.w && a.y < b.y + b.h && b.y < a.y + a.h;
                Assert.False(overlap, $"names {i} and {j} overlap: {a} {b}");
            }
        // Apart again, each name goes back down to its own place over its unit.
        for (int i = 0; i < made.Count; i++) made[i].Node.WorldPosition = new Vector3(2 + 3 * i, -2, 0);
        kit.Host.Step(2);
        // Compared in the unit's local space, so the differing world positions do not matter.
        foreach (var m in made) Assert.Equal(UnitHead.of(m) + UnitHead.Name, m.objName!.Node.LocalPosition.Y, 3);

        var unit = made[0];
        float head = unit.getWorldPos(Tovrin.Game.Tables.PosBoneName.ui_bone_cc_silence).Y;
        Assert.True(unit.healthBar!.Node.WorldPosition.Y > head, "the bar stands over the head");
        // Compares the lower edge of the name with the bar's position, so the whole name box lies
        // higher.
        Assert.True(unit.objName!.box.y > unit.healthBar.Node.WorldPosition.Y, "the name stands over the bar");
    }

    // The body falls and fades for a moment after the last hit; its bar, name and weak mark go at once.
    [Fact]
    public void AKilledMonsterLosesItsNameAndMarksWhileItsBodyFalls()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var machine = GameStateMachine.inst!;
        EnemyBaseController? dead = null;
        run.Host.WaitUntil(() =>
        {
            run.PassStory();
            // Asks for a name as well, since a dead monster without one could not show that the
            // name is hidden.
            dead = machine.enemyMan.players.Members().OfType<EnemyBaseController>().FirstOrDefault(m => m.isDead && m.objName != null);
            return dead != null;
        }, 60, "a monster killed in the fight");
        // A tenth of a second, short enough to look while the body is still falling.
        run.Host.Step(6);
        game.Look("monster-just-killed");
        Assert.NotNull(dead!.objName);
        // The name object is still attached to the monster but inactive, while the health bar
        // below is let go altogether.
        Assert.False(dead.objName!.Node.ActiveInHierarchy, "the dead monster's name still shows");
        // Passes when there is no weak mark as well as when its node is inactive.
        Assert.True(dead.weakIcon is not { Node.ActiveInHierarchy: true }, "the dead monster's weak mark still shows");
        Assert.Null(dead.healthBar);
        // A name taken again from the pool for the next monster shows.
        run.Host.WaitUntil(() => machine.enemyMan.players.Members().OfType<EnemyBaseController>().Any(m => !m.isDead && m.objName is { Node.ActiveInHierarchy: true }), 60, "a living monster's name");
        run.Close();
    }

    [Fact]
    public void CrowdedNamesKeepOffEachOthersBarsAndOneNameStandsForAPackOfOneKind()
    {
        using var kit = new BattleKit();
        var made = kit.Spawn(0, 1000, 0, 1011, 1011, 1012);
        kit.StartFight();
        // The two of one kind a little apart, as a pack stands, and the third among them.
        for (int i = 0; i < made.Count; i++)
        {
            // Gives (3, -2), (3.2, -2.15) and (3.4, -2.3), close enough for the names to crowd.
            made[i].Node.WorldPosition = new Vector3(3 + 0.2f * i, -2 - 0.15f * i, 0);
            made[i].UpdateHealthBar();
        }
        kit.Host.Step(2);
        var shown = made.Where(m => m.objName!.Shown).ToList();
        Assert.Equal(2, shown.Count);
        // Either of the two alike may carry the shared name; the test does not fix which.
        Assert.Single(shown, m => m.objName!.Text == made[0].objName!.Text);
        foreach (var m in shown)
            foreach (var o in made.Where(o => o != m))
            {
                // The other unit's bar is taken as a point, at that unit's x and the bar's height,
                // which must not fall inside the name box. A unit's own bar is left out by the
                // filter above.
                var b = m.objName!.box;
                float bar = o.healthBar!.Node.WorldPosition.Y;
                bool over = MathF.Abs(b.x - o.Node.WorldPosition.X) * 2 < b.w && b.y < bar && bar < b.y + b.h;
                Assert.False(over, $"the name over {made.IndexOf(m)} covers the bar of {made.IndexOf(o)}");
            }
        // Apart, every name shows again.
        for (int i = 0; i < made.Count; i++) made[i].Node.WorldPosition = new Vector3(2 + 3 * i, -2, 0);
        kit.Host.Step(2);
        Assert.All(made, m => Assert.True(m.objName!.Shown));
    }

    [Fact]
    public void AMonsterShadowIsDrawnApartOnTheGroundLayerAndStaysApartAfterASkinChange()
    {
        using var kit = new BattleKit();
        var m = kit.Spawn(0, 1000, 0, 1011)[0];
        kit.Host.Step();
        var shadow = m.Node.Find(nameof(GroundShadow))!.Get<Tovrin.Platform.World.SpriteRenderer>()!;
        Assert.Equal(GroundShadow.Layer, shadow.SortingLayer);
        Assert.True(shadow.Visible, "the shadow is drawn");
        // The rig's own shadow slot has to be empty, or the shadow would be drawn with the body as
        // well as on the ground.
        Assert.Null(m.anim!.Skeleton!.FindSlot(GroundShadow.SlotName)!.AttachmentName);
        // Setting a skin can fill the slots again, so the slot must be found empty once more, with
        // still one shadow node under the monster.
        m.anim.SetSkin(m.anim.Data!.DefaultSkin.Name);
        kit.Host.Step();
        Assert.Null(m.anim.Skeleton.FindSlot(GroundShadow.SlotName)!.AttachmentName);
        Assert.Single(m.Node.Children, c => c.Name == nameof(GroundShadow));
    }

    [Fact]
    public void AfterAHitTheTrailHoldsThenFallsToTheFillFadingAndAHealLiftsIt()
    {
        using var kit = new BattleKit();
        var m = kit.Spawn(0, 1000, 0, 1011)[0];
        kit.Host.Step(2);
        m.UpdateHealthBar();
        var bar = m.healthBar!;
        // 600 of 1000 puts the fill at 0.6 at once, while the trail stays full and opaque through
        // the next 3 steps.
        bar.refreshHp(600);
        Assert.Equal(0.6f, bar.HpFill, 3);
        kit.Host.Step(3);
        Assert.Equal(1f, bar.TrailFill, 3);
        Assert.Equal(1f, bar.TrailAlpha, 3);
        kit.Host.Step(20);
        // 23 steps after the hit the trail must be on its way: the bounds shut out both the full
        // bar and the fill it falls to.
        Assert.InRange(bar.TrailFill, 0.6f + 0.001f, 0.999f);
        Assert.True(bar.TrailAlpha < 1, "the falling trail fades");
        kit.Host.Step(120);
        Assert.Equal(0.6f, bar.TrailFill, 3);
        // No step follows, so the heal itself has to lift the trail from 0.6 to 0.9.
        bar.refreshHp(900);
        Assert.Equal(0.9f, bar.TrailFill, 3);
    }
}
