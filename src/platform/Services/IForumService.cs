namespace Tovrin.Platform.Services;

/// <summary>The fan forum: a home banner and board pages shown over the game.</summary>
public interface IForumService
{
    /// <summary>The client secret is a setting; it is never logged.</summary>
    void Initialize(string communityId, string clientId, string clientSecret);
    void ShowHomeBanner();
    void ShowBoard(int boardNo);
    /// <summary>Raised on the main thread when the forum's page is closed.</summary>
    event Action? Closed;
}
