/*
 * Checks that PreferenceStore keeps its data through saves, damaged files, simulated crashes and
 * killed processes, and that DataFolder and DataFolderLock guard the folder it lives in. Tests
 * work in a TempFolder of their own, and saved values are read back through a second store on the
 * same folder, which shows what is on disk and not what the first store has in memory. Crashes
 * inside a write come from static hooks on AtomicFile, which must be set back to null afterwards.
 * Real kills use a child process that runs ChildProcessEntry from this assembly.
 */
using System.Diagnostics;
using Tovrin.Platform.Storage;

namespace Tovrin.Tests.Platform.Storage;

public sealed class TempFolder : IDisposable
{
    public TempFolder() => Folder = new DataFolder(Tovrin.Headless.ScratchFolders.New("test"));
    public DataFolder Folder { get; }
    /// <summary>
    /// An IOException, such as from a file still in use, is swallowed so that cleaning up can't
    /// fail a test that passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(Folder.Root, true); } catch (IOException) { } }
}

public class PreferenceStoreTests
{
    [Fact]
    public void ValuesSurviveASaveAndKeysSwitchKind()
    {
        using var tmp = new TempFolder();
        var store = new PreferenceStore(tmp.Folder);
        store.SetInt("tovrin_bgm_volume", 70);
        store.SetString("u1_player_data", "여행자 \"quoted\"\n");
        // A key holds one kind at a time: the SetInt that follows replaces the text, so GetString
        // gives an empty string for it below.
        store.SetString("swap", "text");
        store.SetInt("swap", 3);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var back = new PreferenceStore(tmp.Folder);
        Assert.Equal(70, back.GetInt("tovrin_bgm_volume"));
        Assert.Equal("여행자 \"quoted\"\n", back.GetString("u1_player_data"));
        Assert.Equal(3, back.GetInt("swap"));
        Assert.Equal("", back.GetString("swap"));
        Assert.False(back.HasKey("gone"));
        Assert.Equal(5, back.GetInt("missing", 5));
    }

    /// <summary>
    /// The four contents are JSON cut off midway, a fraction where a whole number belongs, a wrong
    /// root type and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"a\":")]
    [InlineData("{\"version\":1,\"ints\":{\"a\":1.5},\"strings\":{}}")]
    [InlineData("[]")]
    [InlineData("")]
    public void AnUnreadableStoreIsSetAsideNotOverwritten(string content)
    {
        using var tmp = new TempFolder();
        tmp.Folder.WriteText(PreferenceStore.FileName, content);
        var store = new PreferenceStore(tmp.Folder);
        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        store.SetInt("a", 2);
        store.Save();
        // The save above wrote a new store under the usual name, and the copy set aside must not
        // have changed with it.
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));

        // A second damaged file gets a name of its own.
        tmp.Folder.WriteText(PreferenceStore.FileName, "broken");
        var again = new PreferenceStore(tmp.Folder);
        Assert.NotEqual(store.SetAsidePath, again.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
    }

    [Fact]
    public void ACrashAtAnyStepOfAWriteLeavesTheOldOrTheNewStoreWhole()
    {
        // Looping over the enum means that a step added to AtomicStep is tested too.
        foreach (var step in Enum.GetValues<AtomicStep>())
        {
            using var tmp = new TempFolder();
            var store = new PreferenceStore(tmp.Folder);
            store.SetString("save", new string('o', 50_000));
            store.Save();
            store.SetString("save", new string('n', 70_000));
            // The hook is static and sees writes from other tests running at the same time, so it
            // throws only for paths under this test's folder.
            AtomicFile.StepHook = (path, s) => { if (s == step && path.StartsWith(tmp.Folder.Root, StringComparison.Ordinal)) throw new IOException("crash"); };
            try { Assert.Throws<IOException>(store.Save); }
            finally { AtomicFile.StepHook = null; }

            var back = new PreferenceStore(tmp.Folder);
            Assert.Null(back.SetAsidePath);
            // The rename is the point where the new store takes over: a crash at an earlier step
            // must leave the old text. The two texts differ in letter and length, so a mixture
            // would match neither.
            var expected = step == AtomicStep.Renamed ? new string('n', 70_000) : new string('o', 50_000);
            Assert.Equal(expected, back.GetString("save"));
        }
    }

    [Fact]
    public void TheFolderIsFlushedAfterTheRenameSoAPowerCutKeepsTheNewStore()
    {
        using var tmp = new TempFolder();
        var store = new PreferenceStore(tmp.Folder);
        store.SetString("save", "new");
        var seen = new List<string>();
        bool renamedFirst = false;
        AtomicFile.FolderFlush = dir =>
        {
            // The hook is shared by the whole process, so flushes of other folders are ignored.
            if (!dir.StartsWith(tmp.Folder.Root, StringComparison.Ordinal)) return;
            // The rename is done once the final name exists and the temporary one is gone. This
            // has to be looked at during the flush, since afterwards the order can't be told.
            renamedFirst = File.Exists(tmp.Folder.Resolve(PreferenceStore.FileName)) && !File.Exists(tmp.Folder.Resolve(PreferenceStore.FileName + AtomicFile.TempSuffix));
            Tovrin.Desktop.Host.FolderFlush.Flush(dir);
            seen.Add(dir);
        };
        try { store.Save(); }
        finally { AtomicFile.FolderFlush = null; }
        Assert.Equal([tmp.Folder.Root], seen);
        Assert.True(renamedFirst, "the folder was flushed before the rename");
        Assert.Throws<IOException>(() => Tovrin.Desktop.Host.FolderFlush.Flush(Path.Combine(tmp.Folder.Root, "gone")));
    }

    static Process StartChild(string mode, DataFolder folder)
    {
        // Runs "dotnet exec" on this assembly with the mode and folder as the two arguments Main
        // expects. The parent follows progress through the redirected output, while the redirected
        // input keeps the lock holder blocked in its read.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", typeof(PreferenceStoreTests).Assembly.Location, mode, folder.Root }) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    [Fact]
    public void KillingAWritingProcessLeavesAWholeStore()
    {
        // The rounds wait for 3, 8, 13 and 18 saves. The child goes on saving without a pause, so
        // the kill can land inside a write.
        for (int round = 0; round < 4; round++)
        {
            using var tmp = new TempFolder();
            using var child = StartChild(ChildProcessEntry.PrefsWriter, tmp.Folder);
            // Wait until the child has saved a few times, then kill it at a moment that varies per round.
            for (int saves = 0; saves < 3 + round * 5;) if (child.StandardOutput.ReadLine() != null) saves++; else break;
            child.Kill();
            child.WaitForExit();

            var back = new PreferenceStore(tmp.Folder);
            Assert.Null(back.SetAsidePath);
            var n = back.GetInt("count");
            Assert.True(n > 0);
            // Count and payload are set before the same save, so they must belong together: a
            // count of 27 requires the letter b 200,270 times.
            Assert.Equal(ChildProcessEntry.Payload(n), back.GetString("payload"));
        }
    }

    [Fact]
    public void OneGameAtATimeHoldsTheFolder()
    {
        using var tmp = new TempFolder();
        using (DataFolderLock.Acquire(tmp.Folder))
        {
            // The lock refuses a second holder even within the same process, and the message names
            // the folder.
            var e = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(tmp.Folder));
            Assert.Contains(tmp.Folder.Root, e.Message);
        }
        DataFolderLock.Acquire(tmp.Folder).Dispose();

        // Another process holds it until it ends, however it ends.
        using var child = StartChild(ChildProcessEntry.LockHolder, tmp.Folder);
        // The child prints this line only after it has acquired the lock, so reading it makes sure
        // the next check doesn't run too early.
        Assert.Equal("locked", child.StandardOutput.ReadLine());
        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(tmp.Folder));
        // A killed child never reaches its dispose, so the lock has to end with the process.
        child.Kill();
        child.WaitForExit();
        DataFolderLock.Acquire(tmp.Folder).Dispose();
    }

    /// <summary>
    /// "a/../../b" starts inside the folder but climbs out of it, and "C:/x" must be refused also
    /// on systems where it would be an ordinary relative name.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/x")]
    [InlineData("")]
    [InlineData("a\0b")]
    public void PathsThatLeaveTheFolderAreRefused(string path)
    {
        using var tmp = new TempFolder();
        Assert.Throws<UnsafePathException>(() => tmp.Folder.Resolve(path));
    }

    [Fact]
    public void TextIsWrittenWithoutAByteOrderMark()
    {
        using var tmp = new TempFolder();
        tmp.Folder.WriteText("sub/a.txt", "가");
        // These three bytes are the character in UTF-8; a byte order mark would put EF BB BF in
        // front.
        Assert.Equal(new byte[] { 0xEA, 0xB0, 0x80 }, tmp.Folder.ReadBytes("sub/a.txt"));
        Assert.Equal(["sub/a.txt"], tmp.Folder.ListFiles());
    }
}
