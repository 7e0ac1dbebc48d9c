/*
 * Fills a scratch folder with one subfolder for each kind of name, sweeps it once and checks which
 * subfolders survive. The closing assertions tie the root's own name to this process's number, the
 * same pattern the sweep reads to tell whose folder it has met.
 */
using Tovrin.Headless;

namespace Tovrin.Tests.Headless;

public sealed class ScratchFoldersTests
{
    [Fact]
    public void TheFoldersOfEndedProcessesGoAndTheRestStay()
    {
        string temp = ScratchFolders.Make("sweep");
        string Dir(string name)
        {
            string d = Directory.CreateDirectory(Path.Combine(temp, name)).FullName;
            // A file inside means that the sweep has to delete a folder with contents.
            File.WriteAllText(Path.Combine(d, "left.txt"), "x");
            return d;
        }
        // No process can have the largest number; the first process and this one are running.
        string dead = Dir(ScratchFolders.Prefix + (int.MaxValue - 1));
        string first = Dir(ScratchFolders.Prefix + 1);
        string own = Dir(ScratchFolders.Prefix + Environment.ProcessId);
        string odd = Dir(ScratchFolders.Prefix + "notanumber");
        string other = Dir("tovrin-game-1234");

        ScratchFolders.SweepOrphans(temp);

        // With the keep variable set, even the dead process's folder must stay, so the expected
        // result follows the environment.
        bool keep = Environment.GetEnvironmentVariable(ScratchFolders.KeepVariable) != null;
        Assert.Equal(keep, Directory.Exists(dead));
        Assert.All(new[] { first, own, odd, other }, d => Assert.True(Directory.Exists(d), d));
        Assert.StartsWith(Path.GetTempPath(), ScratchFolders.Root);
        Assert.Equal(Path.GetFileName(ScratchFolders.Root), ScratchFolders.Prefix + Environment.ProcessId);
    }
}
