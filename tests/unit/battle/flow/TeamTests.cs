/*
 * Checks the team manager's range searches, slot reuse and empty-team answers with bare units on a
 * headless scene. The add helper builds a unit at a given x and enters it into the one team, so
 * the order of the add calls sets the order of members that the results are compared with.
 */
using System.Numerics;
using Tovrin.Game.Battle;
using Tovrin.Headless;
using Tovrin.Platform;

namespace Tovrin.Tests.Battle.Flow;

public sealed class TeamTests : IDisposable
{
    sealed class Dummy : PlayerableObject
    {
        public override void onEnterArea() { }
    }

    readonly HeadlessHost host = new();
    readonly TeamManager t = new();

    public TeamTests()
    {
        host.Engine.Scenes.Register("t", _ => { });
        host.Engine.Scenes.LoadNow("t");
    }

    public void Dispose() => host.Dispose();

    Dummy add(float x)
    {
        var d = host.Engine.Scenes.Root!.AddChild(new Node($"u{x}") { LocalPosition = new Vector3(x, 0, 0) }).Add<Dummy>();
        // The same manager is passed for both arguments, so one team serves all the queries here.
        d.init(t, t);
        d.stat.MaxHp = 100;                 // a unit at 0 HP counts as doomed
        d.state = UnitState.Idle;
        return d;
    }

    [Fact]
    public void Ranges_take_the_lower_bound_and_leave_the_upper_and_a_doomed_unit_only_where_the_centre_is_a_unit()
    {
        // Units stand 2 apart, so a range of 2 puts neighbours exactly on its bounds.
        var u = new[] { 0f, 2, 4, 6 }.Select(add).ToArray();
        Assert.Equal([u[1], u[2]], t.getPlayers(4f, 2));          // [2, 6)
        u[1].reservedDeaths = 1;
        Assert.Equal([u[1], u[2]], t.getPlayers(4f, 2));          // by x: the doomed unit counts
        Assert.Equal([u[2]], t.getPlayers(u[2], 2));              // by a unit: it does not, nor at 2 itself
        u[3].frontDir = new Vector3(-1, 0, 0);
        Assert.Equal([u[2]], t.getPlayers2(u[3], 2));             // facing left: [4, 6), never itself
        Assert.Same(u[0], t.getCloseLive(new Vector3(1, 0, 0)));  // equal distance: the first added
    }

    [Fact]
    public void A_newcomer_takes_the_slot_of_the_member_that_left_last()
    {
        var u = new[] { 0f, 1, 2 }.Select(add).ToArray();
        // Slot 0 is freed first and slot 1 second. The next unit therefore gets slot 1 and the one
        // after it slot 0, which puts the later newcomer at the head of the list and makes it the
        // first player.
        t.removeObject(u[0]);
        t.removeObject(u[1]);
        var first = add(9);
        Assert.Equal([first, u[2]], t.getActivePlayers());
        var second = add(8);
        Assert.Equal([second, first, u[2]], t.getActivePlayers());
        Assert.Same(second, t.getFirstPlayer());
    }

    [Fact]
    public void An_empty_team_is_clear_finished_and_has_no_hit_points()
    {
        Assert.True(t.isAllClear());
        Assert.True(t.isAllFinish());
        Assert.True(t.getTotalHp() == 0);
        Assert.Null(t.getRandPlayers());
    }
}
