using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

/// <summary>
/// The one entry to the patch download: asks whether a package's local copy is current, downloads the changes when
/// not, and reports Check_OK (download started), then OK or Fail. It also serves the table loader as its package source.
/// </summary>
public sealed class CDNController(string localRoot) : IConfigPackageSource
{
    public string LocalRoot { get; } = localRoot;
    /// <summary>Downloads begun in this process, for the log and the tests: a current cache begins none.</summary>
    public static int downloadsStarted;
    /// <summary>The last download failed because the device is full: the start-up says so rather than that nothing came.</summary>
    public static bool diskFull;
    static IPatchService Patch => OutsideServices.RequirePatch();

    public long DownloadedBytes => Patch.DownloadedBytes;
    public long TotalBytes => Patch.TotalBytes;

    public void CheckDownload(string packageName, string localPath, Action<ResultDownload> onComplete) =>
        Check(packageName, localPath, onComplete);

    public static void Check(string cdnName, string localPath, Action<ResultDownload>? onComplete)
    {
        var patch = Patch;
        patch.Check(cdnName, localPath, (code, message) =>
        {
            switch (code)
            {
                case PatchCodes.DownloadNeeded:
                    downloadsStarted++;
                    onComplete?.Invoke(ResultDownload.Check_OK);
                    patch.Download(cdnName, localPath, (done, why) =>
                    {
                        diskFull = done == PatchCodes.DiskFull;
                        if (done == 0) Log.Info("CDN download success: " + cdnName);
                        else Log.Warning("CDN download fail: " + why);
                        onComplete?.Invoke(done == 0 ? ResultDownload.OK : ResultDownload.Fail);
                    });
                    break;
                case PatchCodes.UpToDate or PatchCodes.NothingNew:
                    Log.Info("CDN download success: " + cdnName);
                    onComplete?.Invoke(ResultDownload.OK);
                    break;
                default:
                    Log.Warning("CDN check fail: " + message);
                    onComplete?.Invoke(ResultDownload.Fail);
                    break;
            }
        });
    }
}
