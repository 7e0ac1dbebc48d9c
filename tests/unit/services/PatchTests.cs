/*
 * Tests the copying of a published package into a cache, done in slices as a MainThreadQueue is
 * run. The constructor publishes a small package under a scratch root, and xUnit makes a new
 * instance for each test, so no cache carries over. Check and Download answer through a callback;
 * Run turns the queue until it comes, while the first test turns it by hand to watch the progress.
 * PatchRecord is the file that marks a finished copy.
 */
using Tovrin.Platform.Services;
using Tovrin.Services.Patch;

namespace Tovrin.Tests.Services;

public class PatchTests : IDisposable
{
    readonly string root = Tovrin.Headless.ScratchFolders.Make("patch");
    readonly MainThreadQueue queue = new();
    string Published => Path.Combine(root, "published");
    string Cache => Path.Combine(root, "cache");
    const string Package = "tovrin_config";

    public PatchTests()
    {
        // Larger than a frame's budget, so the copy takes several frames.
        Write("config/big", new byte[LocalPatchService.BytesPerFrame * 2 + 123]);
        Write("config/item", [1, 2, 3]);
        Write("config/client/global_setting", [4, 5]);
        // One byte each, so it is the limit on files per frame, not the byte budget, that spreads
        // these out.
        for (int i = 0; i < LocalPatchService.FilesPerFrame * 2; i++) Write($"config/small{i:D2}", [(byte)i]);
    }

    /// <summary>
    /// Also called in the middle of a test, to change the publication after it has been copied.
    /// </summary>
    void Write(string relative, byte[] bytes)
    {
        string p = Path.Combine(Published, Package, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        File.WriteAllBytes(p, bytes);
    }

    (int code, string message) Run(Action<Action<int, string>> call, out int frames)
    {
        (int, string)? answer = null;
        // The callback may already have run when call returns, in which case frames stays 0. The
        // loop gives up after 1000 turns, so a lost answer fails the test instead of hanging it.
        call((c, m) => answer = (c, m));
        frames = 0;
        while (answer == null && frames < 1000) { queue.RunPending(); frames++; }
        return answer ?? throw new TimeoutException();
    }

    int Check(LocalPatchService p) => Run(h => p.Check(Package, Cache, h), out _).code;

    [Fact]
    public void ACopyRunsOverFramesWritesItsRecordLastAndIsCurrentAfterwards()
    {
        var patch = new LocalPatchService(Published, queue);
        Directory.CreateDirectory(Path.Combine(Cache, Package, "config"));
        // This file is not in the publication, so the download has to remove it.
        File.WriteAllText(Path.Combine(Cache, Package, "config", "stale"), "old");
        Assert.Equal(PatchCodes.DownloadNeeded, Check(patch));

        var progress = new List<(long, long)>();
        (int, string)? done = null;
        patch.Download(Package, Cache, (c, m) => done = (c, m));
        int frames = 0;
        while (done == null) { queue.RunPending(); progress.Add((patch.DownloadedBytes, patch.TotalBytes)); frames++; }

        // A finished download answers with DownloadNeeded, the same code Check gives when a copy
        // is wanted; UpToDate comes only from the Check afterwards.
        Assert.Equal(PatchCodes.DownloadNeeded, done.Value.Item1);
        // Two frames for the big file's budget and two for the small files' count, at least.
        Assert.True(frames >= 5, $"{frames} frames");
        // The 5 is the three bytes of item plus the two of global_setting; the small files add one
        // byte each.
        long total = LocalPatchService.BytesPerFrame * 2 + 123 + 5 + LocalPatchService.FilesPerFrame * 2;
        Assert.All(progress, p => Assert.Equal(total, p.Item2));
        // Comparing the list with its sorted self shows that the byte count never goes back.
        Assert.Equal(progress.Select(p => p.Item1).Order(), progress.Select(p => p.Item1));
        Assert.Equal(total, patch.DownloadedBytes);
        Assert.False(File.Exists(Path.Combine(Cache, Package, "config", "stale")));
        Assert.Equal([4, 5], File.ReadAllBytes(Path.Combine(Cache, Package, "config", "client", "global_setting")));
        Assert.Equal(PatchCodes.UpToDate, Check(patch));

        // A damaged file or a new publication asks for the package again.
        File.WriteAllBytes(Path.Combine(Cache, Package, "config", "item"), [9, 9, 9]);
        // The damaged file still has three bytes, so comparing sizes alone would not notice it.
        Assert.Equal(PatchCodes.DownloadNeeded, Check(patch));
        Run(h => patch.Download(Package, Cache, h), out _);
        Assert.Equal(PatchCodes.UpToDate, Check(patch));
        Write("config/new", [7]);
        Assert.Equal(PatchCodes.DownloadNeeded, Check(patch));
    }

    [Fact]
    public void AnInterruptedCopyIsFetchedAgain()
    {
        // The cut falls just past one frame's byte budget, when part of the package has already
        // been copied.
        var patch = new LocalPatchService(Published, queue) { CutAfterBytes = LocalPatchService.BytesPerFrame + 10 };
        var (code, message) = Run(h => patch.Download(Package, Cache, h), out _);
        Assert.NotEqual(PatchCodes.DownloadNeeded, code);
        Assert.NotEmpty(message);
        // The missing record is what marks the copy as unfinished, so it must not be written
        // before everything else is in place.
        Assert.False(File.Exists(Path.Combine(Cache, Package, PatchRecord.FileName)));
        Assert.Equal(PatchCodes.DownloadNeeded, Check(patch));

        // The cut applies once: the same service now completes the copy.
        Assert.Equal(PatchCodes.DownloadNeeded, Run(h => patch.Download(Package, Cache, h), out _).code);
        Assert.Equal(PatchCodes.UpToDate, Check(patch));
        Assert.Empty(Directory.GetFiles(Path.Combine(Cache, Package), "*.tmp", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc")]
    [InlineData("missing_package")]
    public void UnsafeOrUnknownPackagesFail(string name)
    {
        // Bad names must come back as Failed through the callback, not as an exception. Seen from
        // the cache folder, "../outside" would land in root/outside, which is why that folder is
        // checked.
        var patch = new LocalPatchService(Published, queue);
        Assert.Equal(PatchCodes.Failed, Run(h => patch.Check(name, Cache, h), out _).code);
        Assert.Equal(PatchCodes.Failed, Run(h => patch.Download(name, Cache, h), out _).code);
        Assert.False(Directory.Exists(Path.Combine(root, "outside")));
    }

    [Fact]
    public void OrderedFailuresAreReported()
    {
        var patch = new LocalPatchService(Published, queue) { FailNextCheck = "check refused" };
        Assert.Equal((PatchCodes.Failed, "check refused"), Run(h => patch.Check(Package, Cache, h), out _));
        patch.FailNextDownload = "download refused";
        Assert.Equal((PatchCodes.Failed, "download refused"), Run(h => patch.Download(Package, Cache, h), out _));
        // Each ordered failure is used up by one call, so this check gives the ordinary answer
        // again.
        Assert.Equal(PatchCodes.DownloadNeeded, Check(patch));
    }

    /// <summary>
    /// xUnit calls this after each test, including one that failed.
    /// </summary>
    public void Dispose() => Directory.Delete(root, true);
}
