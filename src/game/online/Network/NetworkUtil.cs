using Tovrin.Game.State;
using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

/// <summary>A plain GET of a full address, outside the game server's queue. A failure answers "", so no caller waits for ever.</summary>
public static class NetworkUtil
{
    public static IHttpClient? http;

    public static void GetHttp(string url, Action<string> actionResult)
    {
        var client = http ?? OutsideServices.RequireHttp();
        client.Send(new OutgoingRequest("GET", url) { ContentType = SingleServer.ContentType }, r =>
        {
            Log.Info($"http get {r.Status} / {(r.IsSuccess ? r.Body.Length + " characters" : r.Message)}");
            actionResult(r.IsSuccess ? r.Body : "");
        });
    }
}

/// <summary>The operators' notice mails, from the launching service's mail section.</summary>
public sealed class LaunchingMailSource(string baseUrl, string appKey) : INoticeMailSource
{
    public void fetch(Action<string> onText) =>
        NetworkUtil.GetHttp($"{baseUrl}/launching/apps/{Uri.EscapeDataString(appKey)}/configurations?section=client.mail", onText);
}
