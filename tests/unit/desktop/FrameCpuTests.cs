using System.Diagnostics;
using System.Globalization;
using Tovrin.Desktop.Host;

namespace Tovrin.Tests.Desktop;

public class FrameCpuTests
{
    const int InsideMs = 40, OutsideMs = 400;

    // Two numbered threads of one pool spin inside the counted block and, longer, outside it: the pool is told as one
    // name, with only the time inside the block, shared over the block's frames.
    [Fact]
    public void A_numbered_pool_counts_as_one_and_only_inside_its_blocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        var cpu = new FrameCpu();
        using var spin = new SemaphoreSlim(0);
        using var spun = new SemaphoreSlim(0);
        using var done = new ManualResetEventSlim();
        var pool = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            for (int round = 0; round < 2; round++)
            {
                spin.Wait();
                var watch = Stopwatch.StartNew();
                while (watch.ElapsedMilliseconds < (round == 0 ? InsideMs : OutsideMs)) { }
                spun.Release();
            }
            done.Wait();
        })
        { Name = $"spinpool-{i}", IsBackground = true }).ToList();
        pool.ForEach(t => t.Start());
        void Spin() { spin.Release(2); spun.Wait(); spun.Wait(); }

        cpu.Start();
        Spin();
        cpu.Stop(blockFrames: 10);
        Spin();
        string told = cpu.PerFrame(most: 10);
        done.Set();
        pool.ForEach(t => t.Join());

        Assert.DoesNotContain("spinpool-", told);
        var share = told.Split(", ").Single(p => p.StartsWith("spinpool ", StringComparison.Ordinal));
        double msPerFrame = double.Parse(share["spinpool ".Length..], CultureInfo.InvariantCulture);
        // 2 threads spinning 40 ms over 10 frames are at most 8 ms a frame (less on a busy machine); the round outside
        // the block would add up to 80 more.
        Assert.InRange(msPerFrame, 1, 9);
    }
}
