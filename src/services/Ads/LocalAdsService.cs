using Tovrin.Platform.Services;

namespace Tovrin.Services.Ads;

/// <summary>
/// Rewarded ads on this machine: initialisation names the local adapters; an ad loads in the next frame and, when
/// shown, asks the game to draw a short placeholder with a close button. Tests make loads or shows fail.
/// </summary>
public sealed class LocalAdsService(MainThreadQueue queue, Func<double> clock) : IAdsService
{
    public static readonly IReadOnlyList<AdapterStatus> Adapters = [new("LocalPlaceholderAdapter", true), new("LocalVideoAdapter", false)];

    public List<LocalRewardedAd> Created { get; } = new();

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete) => queue.Post(() => onComplete(Adapters));

    public IRewardedAd CreateRewarded(string adUnitId)
    {
        var ad = new LocalRewardedAd(adUnitId, queue, clock);
        Created.Add(ad);
        return ad;
    }
}

public sealed class LocalRewardedAd(string adUnitId, MainThreadQueue queue, Func<double> clock) : IRewardedAd
{
    public const float PlaceholderSeconds = 3f;
    public const int NoFill = 3;
    public const int NotReady = 4;

    double openedAt = -1;

    public string AdUnitId => adUnitId;
    public bool IsLoaded { get; private set; }
    public bool IsShowing => openedAt >= 0;
    public float Length => PlaceholderSeconds;
    /// <summary>The next load or show fails with this error (one use each).</summary>
    public AdError? FailNextLoad { get; set; }
    public AdError? FailNextShow { get; set; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action<AdError>? FailedToShow;
    public event Action? Opened;
    public event Action? RewardEarned;
    public event Action? Closed;

    public void Load()
    {
        var error = FailNextLoad;
        FailNextLoad = null;
        queue.Post(() =>
        {
            if (error != null) { FailedToLoad?.Invoke(error with { AdapterClassName = "LocalPlaceholderAdapter" }); return; }
            IsLoaded = true;
            Loaded?.Invoke();
        });
    }

    public void Show()
    {
        var error = FailNextShow ?? (IsLoaded && !IsShowing ? null : new AdError(NotReady, "no ad is loaded"));
        FailNextShow = null;
        if (error == null) { IsLoaded = false; openedAt = clock(); }
        queue.Post(() =>
        {
            if (error != null) FailedToShow?.Invoke(error);
            else Opened?.Invoke();
        });
    }

    public void Close()
    {
        if (!IsShowing) return;
        bool earned = clock() - openedAt >= PlaceholderSeconds;
        openedAt = -1;
        queue.Post(() =>
        {
            if (earned) RewardEarned?.Invoke();
            Closed?.Invoke();
        });
    }
}
