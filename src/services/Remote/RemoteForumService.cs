using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services.Forum;

namespace Tovrin.Services.Remote;

/// <summary>The fan forum's pages fetched from the server; a page that cannot be fetched opens as a short notice.</summary>
public sealed class RemoteForumService(string baseUrl, IHttpClient http, MainThreadQueue queue) : IForumService
{
    public const string Unreachable = "게시판에 연결할 수 없습니다. 잠시 후 다시 시도해 주세요.";

    public ForumPage? Open { get; private set; }
    public event Action<ForumPage>? Opened;
    public event Action? Closed;

    // The id and secret stay in the settings; nothing here keeps or logs them.
    public void Initialize(string communityId, string clientId, string clientSecret) { }

    public void ShowHomeBanner() => ShowBoard(0);

    public void ShowBoard(int boardNo) =>
        http.Send(OutgoingRequest.Get($"{baseUrl.TrimEnd('/')}/forum/boards/{boardNo}"), r =>
        {
            var page = Read(r) ?? new ForumPage(boardNo, LocalForumService.HomeTitle, Unreachable);
            Open = page;
            Opened?.Invoke(page);
        }, queue);

    public void Close()
    {
        if (Open == null) return;
        Open = null;
        queue.Post(() => Closed?.Invoke());
    }

    static ForumPage? Read(HttpResult r)
    {
        if (!r.IsSuccess) return null;
        try
        {
            using var doc = JsonDocument.Parse(r.Body);
            var e = doc.RootElement;
            return new ForumPage(e.GetProperty("boardNo").GetInt32(), e.GetProperty("title").GetString()!, e.GetProperty("body").GetString()!);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException) { return null; }
    }
}
