using System.Text.Json;
using Tovrin.Platform;

namespace Tovrin.Services;

/// <summary>
/// Addresses, ids and keys of the outside services, read from the application's settings file (which also holds the
/// codec key that the game reads itself). A copy of the file in the data folder replaces the shipped one member by
/// member. None of these values is ever written to the log.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "appsettings.json";

    /// <summary>The codec key the game's saves are coded with; the server reads uploads with it.</summary>
    public string CodecKey { get; set; } = "";
    /// <summary>The game server's base address; empty runs the local server inside the process.</summary>
    public string GameServerUrl { get; set; } = "";
    /// <summary>
    /// The certificate the client trusts for the server when it is not the local one: a file (PEM or DER), relative
    /// to the data folder unless absolute. Empty trusts the system's roots.
    /// </summary>
    public string GameServerCertificate { get; set; } = "";
    /// <summary>
    /// A shared server's key for the chat master's notices (<c>POST /chat/notice</c>); empty takes none. Kept in the
    /// server's own settings file, never in a client's.
    /// </summary>
    public string ChatMasterKey { get; set; } = "";
    /// <summary>The sign-in, chat, patch and forum addresses of a shared server; each defaults to the game server's.</summary>
    public string PlatformUrl { get; set; } = "";
    public string ChatUrl { get; set; } = "";
    public string PatchUrl { get; set; } = "";
    public string ForumUrl { get; set; } = "";
    /// <summary>The launching service's base address (mail notices); empty uses the local server.</summary>
    public string LaunchingUrl { get; set; } = "";
    public string LaunchingAppKey { get; set; } = "";
    public string PlatformAppId { get; set; } = "";
    public string PatchAppKey { get; set; } = "";
    public string ChatProjectId { get; set; } = "";
    public string ChatRegion { get; set; } = "kr";
    public string AdUnitId { get; set; } = "";
    public string ForumCommunityId { get; set; } = "";
    public string ForumClientId { get; set; } = "";
    public string ForumClientSecret { get; set; } = "";
    /// <summary>Hour of the day (UTC+9) at which the game's days and the boards' weeks turn; the game tables use the same.</summary>
    public int ResetHour { get; set; }

    /// <summary>The codec key's bytes; a key of any length but 8 ASCII characters stops the server's start.</summary>
    public byte[] CodecKeyBytes() =>
        CodecKey.Length == 8 && CodecKey.All(char.IsAscii)
            ? System.Text.Encoding.ASCII.GetBytes(CodecKey)
            : throw new InvalidOperationException("the settings' codec key must be 8 characters");

    static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // Texts and whole numbers are read straight from the document, as the serializer would read them, without the
    // serializer's first-use cost, which falls on every start.
    static object? Value(JsonElement v, Type type)
    {
        if (type == typeof(string) && v.ValueKind is JsonValueKind.String or JsonValueKind.Null) return v.GetString();
        if (type == typeof(int) && v.ValueKind == JsonValueKind.Number)
            return v.TryGetInt32(out int n) ? n : throw new JsonException("not a whole number");
        return v.Deserialize(type, Options);
    }

    /// <summary>The shipped file, then the data folder's copy over it. A file that cannot be read is logged and skipped.</summary>
    public static ServiceSettings Load(string shippedPath, string? overridePath)
    {
        var s = new ServiceSettings();
        Merge(s, shippedPath);
        if (overridePath != null) Merge(s, overridePath);
        return s;
    }

    static void Merge(ServiceSettings into, string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (var p in typeof(ServiceSettings).GetProperties())
            {
                if (!doc.RootElement.TryGetProperty(p.Name, out var v)) continue;
                p.SetValue(into, Value(v, p.PropertyType));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException)
        {
            // The message names the file and the position only, never a value.
            Log.Warning($"{Path.GetFileName(path)}: cannot read the service settings ({e.GetType().Name})");
        }
    }
}
