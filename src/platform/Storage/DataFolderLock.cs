namespace Tovrin.Platform.Storage;

/// <summary>
/// Holds the data folder for one game at a time: a lock file kept open with no sharing. A second game that
/// tries to take the folder gets <see cref="DataFolderInUseException"/> at once. The lock ends when the process does.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";
    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    public static DataFolderLock Acquire(DataFolder folder)
    {
        var path = folder.Resolve(FileName);
        try
        {
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(fs);
        }
        catch (IOException e)
        {
            throw new DataFolderInUseException(folder.Root, e);
        }
    }

    public void Dispose() => stream.Dispose();
}

public sealed class DataFolderInUseException(string root, Exception inner)
    : IOException($"the data folder {root} is in use by another game; close it or choose another folder with --data", inner);
