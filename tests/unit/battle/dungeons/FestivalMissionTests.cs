using Tovrin.Game.Battle;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Battle.Dungeons;

// The festival's missions count what a festival run does: its slimes felled for the guest, every kill for the hunter.
[Collection("Dungeon runs")]
public sealed class FestivalMissionTests
{
    const int Hunter = 1, Guest = 2;

    [Fact]
    public void A_festival_run_advances_both_missions()
    {
        using var k = new RunKit();
        var guest = Data.Quest.dataEvtDungeon[Guest];
        var hunter = Data.Quest.dataEvtDungeon[Hunter];
        uint guestBefore = guest.dataCount!.count, hunterBefore = hunter.dataCount!.count;
        RunKit.Strong(true);
        k.EnterEvt((CT)11);
        k.until(() => k.state is DungeonResult, 120, "the festival run's end");
        Assert.True(guest.dataCount.count > guestBefore, "the festival's slimes count for the guest");
        Assert.True(hunter.dataCount.count > hunterBefore);
    }
}
