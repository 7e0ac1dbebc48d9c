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
/// delivers it in its own frame.
/// </summary>
public interface IRewardedAd
{
    bool IsLoaded { get; }
    void Load();
    void Show();
    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action<AdError>? FailedToShow;
    event Action? RewardEarned;
}
