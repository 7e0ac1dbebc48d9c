using Tovrin.Platform.Storage;

namespace Tovrin.Tests.Platform.Storage;

/// <summary>
/// The test assembly's entry point. Run with <see cref="PrefsWriter"/> it saves a store in a loop until killed,
/// for the test that kills a writing process; with <see cref="LockHolder"/> it holds a data folder until killed.
/// Otherwise it does nothing.
/// </summary>
public static class ChildProcessEntry
{
    public const string PrefsWriter = "prefs-writer";
    public const string LockHolder = "lock-holder";

    public static string Payload(int n) => new((char)('a' + n % 26), 200_000 + n * 10);

    public static int Main(string[] args)
    {
        if (args.Length != 2) return 0;
        if (args[0] == LockHolder)
        {
            using var held = DataFolderLock.Acquire(new DataFolder(args[1]));
            Console.Out.WriteLine("locked");
            Console.Out.Flush();
            Console.In.ReadToEnd();
            return 0;
        }
        if (args[0] != PrefsWriter) return 0;
        var store = new PreferenceStore(new DataFolder(args[1]));
        for (int n = 1; ; n++)
        {
            store.SetInt("count", n);
            store.SetString("payload", Payload(n));
            store.Save();
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }
}
