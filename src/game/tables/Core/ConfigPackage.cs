namespace Tovrin.Game.Tables;

/// <summary>Result of bringing a download package up to date, in the order the patch service reports them.</summary>
public enum ResultDownload { None = 0, Check_OK = 1, OK = 2, Fail = 3 }

/// <summary>
/// Where the table package comes from. The patch download brings it up to date in <see cref="LocalRoot"/> and
/// reports once through the callback: <c>Check_OK</c> when a download started, then <c>OK</c> or <c>Fail</c>.
/// </summary>
public interface IConfigPackageSource
{
    string LocalRoot { get; }
    void CheckDownload(string packageName, string localPath, Action<ResultDownload> onComplete);
    long DownloadedBytes { get; }
    long TotalBytes { get; }
}

/// <summary>A package already on disk (the packer's output): up to date at once.</summary>
public sealed class LocalConfigPackage(string root) : IConfigPackageSource
{
    public string LocalRoot { get; } = root;
    public void CheckDownload(string packageName, string localPath, Action<ResultDownload> onComplete) =>
        onComplete(Directory.Exists(Path.Combine(localPath, packageName)) ? ResultDownload.OK : ResultDownload.Fail);
    public long DownloadedBytes => 0;
    public long TotalBytes => 0;
}
