using Tovrin.Game.Online;
using Tovrin.Headless;
using Tovrin.Tests.Game.Tables;
using ItemNo = Tovrin.Game.Tables.Defines.ItemNo;

namespace Tovrin.Tests.Online;

// The machine's clock set back while playing: what is saved afterwards grew from the copy the login took, so the
// next login must still take it, whatever the clock says.
[Collection("Config")]
public sealed class ClockSetBackTests : IDisposable
{
    static readonly DateTime T0 = HeadlessHost.DefaultStart;
    static readonly TimeSpan Back = TimeSpan.FromHours(2);
    readonly GameFixture fx = new();

    public void Dispose()
    {
        fx.Dispose();
        TableFixture.ClearClientFiles();
    }

    static long Gold => (long)Data.Item.getCount(ItemNo.gold);

    GameRun Start(DateTime at) => GameRun.Start(fx.DataRoot, GameFixture.Packages, startUtc: at);

    // Set back while the game ran, or between two starts: a login at the earlier time then takes the server's copy
    // stamped later, and every save after it must still count as newer.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ProgressSavedAfterTheClockWentBackIsWhatTheNextLoginTakes(bool whilePlaying)
    {
        using (var first = Start(T0))
        {
            first.EnterGame();
            NetworkManager.saveLocalAndServer();
            first.Host.Step(5);
            if (whilePlaying) first.Host.ShiftClock(-Back);
            first.Close();
        }
        long gold;
        using (var second = Start(T0 - Back + TimeSpan.FromMinutes(1)))
        {
            second.EnterGame();
            Data.Item.addCount(ItemNo.gold, 4321);
            gold = Gold;
            // Written on the device only, as most saves are; the upload comes every few fights.
            NetworkManager.savePlayerDataLocal(true);
            second.Close();
        }
        using var third = Start(T0 - Back + TimeSpan.FromMinutes(3));
        third.EnterGame();
        Assert.True(Gold >= gold, $"the login took an older copy: {Gold} gold, not {gold}");
        third.Close();
    }
}
