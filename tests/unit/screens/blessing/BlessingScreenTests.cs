using Tovrin.Headless;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Blessing;

// The blessings in the whole game, by real clicks: the free use runs a blessing that keeps its time across a restart
// and gives its bonus until it ends; an ad closed before its reward says so and leaves the blessing off.
[Collection("Config")]
public sealed class BlessingScreenTests : IDisposable
{
    static readonly DateTime T0 = HeadlessHost.DefaultStart;
    readonly GameFixture fx = new();

    public void Dispose() => fx.Dispose();

    GameRun Start(DateTime at) => GameRun.Start(fx.DataRoot, GameFixture.Packages, startUtc: at);

    static void Open(GameRun run)
    {
        run.Driver.Click("BtnBlessing");
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupBlessing>() is { IsActiveAndEnabled: true }, 5, "the blessing screen");
        run.Host.Step(30);
    }

    static InfiniteNumber AttackRatio()
    {
        PlayerStat.inst!.refreshAll(PlayerStance.Melee);
        return PlayerStat.inst.dataAttack.result;
    }

    [Fact]
    public void TheFreeUseRunsKeepsItsTimeAcrossARestartAndItsBonusEndsWithIt()
    {
        // The first blessing has its free use; its stat is the physical attack ratio.
        const int no = 1;
        InfiniteNumber before;
        using (var run = Start(T0))
        {
            run.EnterGame();
            before = AttackRatio();
            Open(run);
            // Each card names its stat once and shows the amount once, under the name.
            foreach (var item in PopupManager.getPopup<PopupBlessing>()!.itemLst)
                Assert.DoesNotContain(item.lbEffectAmount.Text, item.lbEffect.Text);
            run.Driver.Click($"BtnActiveFree{no}");
            // The free use is spent at the tap: its button is gone before a second tap can land.
            Assert.False(run.Driver.Exists($"BtnActiveFree{no}"));
            run.Host.Step(90);
            Assert.True(Data.SysBuff.getBlessing(no).active);
            Assert.True(Data.SysBuff.getBlessing(no).usedFree);
            Assert.Equal("00:29:58", run.Driver.ReadLabel($"LblADRemainTime{no}"));
            Assert.True(AttackRatio() > before);
            var screen = PopupManager.getPopup<PopupBlessing>()!;
            run.Driver.Click(UiNames.Close);
            run.Host.Step(30);
            // Closed, no card runs its timer.
            Assert.All(screen.itemLst, cell => Assert.False(cell.IsInvoking()));
            Assert.Equal(Tovrin.Platform.Graphics.Color.White, run.Driver.Find("BtnBlessing")!.FindDeep("Icon")!.Get<Tovrin.Platform.UI.Image>()!.Color);
            run.Close();
        }
        using (var run = Start(T0.AddSeconds(600)))
        {
            run.EnterGame();
            var b = Data.SysBuff.getBlessing(no);
            long left = (b.finishTime - GlobalTime.ticks) / TimeSpan.TicksPerSecond;
            Assert.InRange(left, 1780, 1800);
            Assert.True(AttackRatio() > before);
            // It runs out: the bonus goes, and the cell offers only the ad now.
            run.Host.Step(60, left / 58f);
            Assert.False(b.active);
            Assert.Equal(before, AttackRatio());
            run.WakeUp();
            Open(run);
            Assert.False(run.Driver.Exists($"BtnActiveFree{no}"));
            Assert.True(run.Driver.Exists($"BtnActiveAD{no}"));

            // An ad closed before its reward: the notice, no dim left, the blessing still off.
            run.Driver.Click($"BtnActiveAD{no}");
            run.Host.WaitUntil(() => run.Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
            run.Host.Step(30);
            run.Driver.Click(AdPlaceholder.CloseName);
            run.Host.Step(30);
            Assert.False(b.active);
            Assert.Equal("광고를 불러오지 못했습니다. 잠시 뒤에 다시 시도해 주세요.", run.Driver.ReadLabel(UiNames.Message));
            Assert.False(UILoadDim.isShow);
            run.Close();
        }
    }
}
