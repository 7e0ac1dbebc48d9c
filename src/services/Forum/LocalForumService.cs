using Tovrin.Platform.Services;

namespace Tovrin.Services.Forum;

/// <summary>The fan forum on this machine: a local page for the home banner or a board, which the game shows and closes.</summary>
public sealed class LocalForumService(MainThreadQueue queue) : IForumService
{
    public const string HomeTitle = "모험가 게시판";

    public bool Initialized { get; private set; }
    public ForumPage? Open { get; private set; }

    public event Action<ForumPage>? Opened;
    public event Action? Closed;

    // The id and secret stay in the settings; nothing here keeps or logs them.
    public void Initialize(string communityId, string clientId, string clientSecret) => Initialized = true;

    public void ShowHomeBanner() => Show(Page(0));

    public void ShowBoard(int boardNo) => Show(Page(boardNo));

    /// <summary>The stand-in's page of a board; board 0 is the home banner. The server serves the same pages.</summary>
    public static ForumPage Page(int boardNo) => boardNo == 0
        ? new ForumPage(0, HomeTitle, "새 소식이 없습니다.")
        : new ForumPage(boardNo, $"{HomeTitle} {boardNo}", "아직 글이 없습니다.");

    public void Close()
    {
        if (Open == null) return;
        Open = null;
        queue.Post(() => Closed?.Invoke());
    }

    void Show(ForumPage page)
    {
        Open = page;
        queue.Post(() => Opened?.Invoke(page));
    }
}
