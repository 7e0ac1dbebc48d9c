namespace Tovrin.Platform.Services;

/// <summary>A forum page: the home banner (board 0) or a board.</summary>
public sealed record ForumPage(int BoardNo, string Title, string Body);

/// <summary>The fan forum: a home banner and board pages shown over the game.</summary>
public interface IForumService
{
    /// <summary>The client secret is a setting; it is never logged.</summary>
    void Initialize(string communityId, string clientId, string clientSecret);
    void ShowHomeBanner();
    void ShowBoard(int boardNo);
    /// <summary>The page that is open, or none.</summary>
    ForumPage? Open { get; }
    /// <summary>Closes the page that is open.</summary>
    void Close();
    /// <summary>
    /// Raised on the main thread when a page opens. Where the service draws nothing itself, the game shows the page
    /// and calls <see cref="Close"/> from its close button.
    /// </summary>
    event Action<ForumPage>? Opened;
    /// <summary>Raised on the main thread when the forum's page is closed.</summary>
    event Action? Closed;
}
