using Tovrin.Platform.Storage;

namespace Tovrin.Desktop.Startup;

/// <summary>Opens the data folder for this game alone, or says in one line why it cannot.</summary>
static class DataFolderCheck
{
    const string AppFolder = "tovrin";
    const string ProbeFile = ".write-probe";

    public static string DefaultRoot() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), AppFolder);

    public static (DataFolder? folder, DataFolderLock? hold, string? problem) Open(string? requested)
    {
        string root = requested ?? DefaultRoot();
        DataFolder folder;
        try
        {
            folder = new DataFolder(root);
            var probe = folder.Resolve(ProbeFile);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, null, $"the data folder {root} is not writable ({e.Message}); choose another with --data DIR");
        }
        try
        {
            return (folder, DataFolderLock.Acquire(folder), null);
        }
        catch (DataFolderInUseException e)
        {
            return (null, null, e.Message);
        }
    }
}
