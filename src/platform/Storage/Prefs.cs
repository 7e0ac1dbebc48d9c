/*
 * Forwards each static call to the one installed PreferenceStore, so callers need no reference to
 * it; the store must be assigned before any of them runs.
 */
namespace Tovrin.Platform.Storage;

/// <summary>The game's preference store; the host installs it at start-up and saves it on quit.</summary>
public static class Prefs
{
    static PreferenceStore? store;

    public static PreferenceStore Store
    {
        // Throws instead of returning null, so a missed installation can't pass for empty
        // preferences.
        get => store ?? throw new InvalidOperationException("no preference store is installed");
        set => store = value;
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    /// <summary>
    /// A key holding a text also yields the fallback: after SetString("a", "5"), GetInt("a", 3) is
    /// 3.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>
    /// Writes nothing when the store is unchanged or lives in memory only.
    /// </summary>
    public static void Save() => Store.Save();
}
