using System.Text.Json;
using Tovrin.Game.Online;

namespace Tovrin.Game.Story;

/// <summary>Registers a nickname with the game server; the answer's status, "fail" when it cannot be read.</summary>
public static class NicknameRequest
{
    public const string Path = "/secure/nickname/register", Fail = "fail";
    public const string Ok = "ok", Owned = "owned", Duplicate = "duplicate", Block = "block", Mismatch = "mismatch";

    public static void register(string nickname, Action<string> onStatus) =>
        SingleServer.httpCall("POST", Path, new JsonBody().Add("nickname", nickname), text => onStatus(statusOf(text)));

    /// <summary>The "status" member of a JSON object; an empty or missing one, or any other answer, is "fail".</summary>
    public static string statusOf(string? answer)
    {
        if (string.IsNullOrEmpty(answer)) return Fail;
        try
        {
            using var doc = JsonDocument.Parse(answer);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("status", out var s)
                && s.ValueKind == JsonValueKind.String && s.GetString() is { Length: > 0 } status)
                return status;
        }
        catch (JsonException) { }
        return Fail;
    }
}
