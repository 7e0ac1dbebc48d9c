using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Storage;

namespace Tovrin.Game.Online;

/// <summary>
/// The copy of the save document in the preference store, under the player's id: the coded document and its save
/// time, always written and removed together.
/// </summary>
public static class LocalSaveCopy
{
    public static string DataKey(string userId) => userId + "_player_data";
    public static string TimeKey(string userId) => userId + "_player_data_time";

    /// <summary>A local copy with its time. A copy that does not decode, or a time that does not read, counts as none.</summary>
    public sealed record Copy(ServerDataValue Document, DateTime Time);

    public static Copy? Read(string userId)
    {
        string timeText = Prefs.GetString(TimeKey(userId));
        if (timeText.Length == 0) return null;
        string data = Prefs.GetString(DataKey(userId));
        if (data.Length == 0) return null;
        if (!SaveTime.TryRead(timeText, out var time))
        {
            Log.Warning("local save: the save time does not read; the local copy is left out");
            return null;
        }
        var doc = SaveCodec.TryDecode(data);
        if (doc == null)
        {
            Log.Warning("local save: the document does not decode; the local copy is left out");
            return null;
        }
        return new Copy(doc, time);
    }

    /// <summary>True while the last write to the device failed; the player has been told once.</summary>
    public static bool failing { get; private set; }

    /// <summary>
    /// Writes the copy through. A device that cannot take it (full, turned read-only) keeps the old file whole; the
    /// copy stays in memory for the next save, and the player is told once until a write succeeds again.
    /// </summary>
    public static void Write(string userId, string coded, string timeText)
    {
        Prefs.SetString(DataKey(userId), coded);
        Prefs.SetString(TimeKey(userId), timeText);
        try
        {
            Prefs.Save();
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"local save: the device refused the write ({e.Message}); kept for the next save");
            if (!failing) UI.UiNotice.Show(SaveTexts.NotSavedOnDevice);
            failing = true;
        }
    }

    public static void Delete(string userId)
    {
        Prefs.DeleteKey(TimeKey(userId));
        Prefs.DeleteKey(DataKey(userId));
    }
}

public static class SaveTexts
{
    public const int NotSavedOnDevice = 22400;
}

/// <summary>The save document's text form: JSON, then the table codec.</summary>
public static class SaveCodec
{
    public static string Encode(ServerDataValue doc) => UtilString.toCompressStr(doc);

    /// <summary>The document, or none when the text is empty or damaged in any way.</summary>
    public static ServerDataValue? TryDecode(string? coded)
    {
        if (string.IsNullOrEmpty(coded)) return null;
        try { return UtilString.fromCompressStr<ServerDataValue>(coded); }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or InvalidDataException
            or System.Text.Json.JsonException or ArgumentException or IOException or OverflowException)
        {
            return null;
        }
    }
}
