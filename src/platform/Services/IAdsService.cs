namespace Tovrin.Platform.Services;

public sealed record AdapterStatus(string Name, bool Ready);

public sealed record AdError(int Code, string Message)
{
    public string AdapterClassName { get; init; } = "";
    public string ResponseId { get; init; } = "";
}

/// <summary>The rewarded video ads service.</summary>
public interface IAdsService
{
    /// <summary>The handler gets the mediation adapters and their states.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete);
    IRewardedAd CreateRewarded(string adUnitId);
}

/// <summary>
/// One rewarded ad. Its events may be raised outside the main thread: handlers record the outcome and the game
/// delivers it in its own frame. A shown ad is used up; the next one must be loaded.
/// </summary>
public interface IRewardedAd
{
    bool IsLoaded { get; }
    void Load();
    void Show();
    /// <summary>
    /// Closes the ad that is showing. Where the service draws nothing itself, the game draws the ad while it is
    /// open and calls this from its close button.
    /// </summary>
    void Close();
    /// <summary>How long the ad runs before its reward is earned, in seconds.</summary>
    float Length { get; }
    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action<AdError>? FailedToShow;
    /// <summary>The ad is now showing (above everything, the game's dim included).</summary>
    event Action? Opened;
    event Action? RewardEarned;
    /// <summary>The ad was closed, after its reward or before it.</summary>
    event Action? Closed;
}
