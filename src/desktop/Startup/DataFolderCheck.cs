using Tovrin.Platform.Storage;
using Tovrin.Services;

namespace Tovrin.Desktop.Startup;

/// <summary>
/// Opens the data folder for this game alone, or says in one line, in the player's language, why it cannot: the
/// folder cannot be written (read-only, full, not a folder), another game holds it, or one of its stores is damaged.
/// Nothing in the folder is changed on the way.
/// </summary>
static class DataFolderCheck
{
    const string AppFolder = "tovrin";
    const string ProbeFile = ".write-probe";

    // A path, a name in Latin letters or an option cannot be counted on to end in a vowel or a consonant when read
    // aloud, so no particle follows one: each stands after its noun, in parentheses or before a noun of its own.
    const string ChooseOption = "--data DIR";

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
            // A full disk makes the probe but refuses its byte: it goes again.
            try { File.Delete(Path.Combine(Path.GetFullPath(root), ProbeFile)); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return (null, null, $"데이터 폴더에 쓸 수 없습니다 ({root}): {Why(e)} ({e.Message}). {Remedy(e)}쓸 수 있는 폴더를 {ChooseOption} 옵션으로 고르세요");
        }
        DataFolderLock hold;
        bool hadLock = folder.Exists(DataFolderLock.FileName);
        try
        {
            hold = DataFolderLock.Acquire(folder);
        }
        catch (DataFolderInUseException)
        {
            return (null, null, $"데이터 폴더를 다른 Tovrin 게임이 쓰고 있습니다 ({folder.Root}). 그 게임을 닫거나 {ChooseOption} 옵션으로 다른 폴더를 고르세요");
        }
        if (DamagedStore(folder.Root) is { } damaged)
        {
            // Refused: the lock file this start made goes too, so the folder is left as it was found.
            hold.Dispose();
            if (!hadLock)
            {
                try { folder.Delete(DataFolderLock.FileName); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
            return (null, null, damaged);
        }
        return (folder, hold, null);
    }

    // The errors of the system that the player can act on, told apart: no space left, or no right to write.
    const int NoSpace = 28, ReadOnlyFileSystem = 30;

    static bool Full(Exception e) => e is IOException { HResult: NoSpace } || e.Message.Contains("No space", StringComparison.Ordinal);

    static bool Refused(Exception e) => e is UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem };

    static string Why(Exception e) => Full(e) ? "디스크에 남은 공간이 없습니다"
        : Refused(e) ? "읽기 전용이거나 쓰기 권한이 없습니다"
        : "폴더를 만들거나 쓸 수 없습니다";

    static string Remedy(Exception e) => Full(e) ? "공간을 비우거나 " : Refused(e) ? "권한을 고치거나 " : "";

    /// <summary>The line for the first store of the folder that cannot be opened, or null when all are sound.</summary>
    static string? DamagedStore(string root) => LocalServices.DamagedStores(root) is [var (path, why), ..]
        ? $"게임 기록 파일이 손상되어 열 수 없습니다 ({path}: {why}). 파일은 그대로 두었습니다: 다른 곳으로 옮기면 새 기록으로 시작합니다"
        : null;
}
