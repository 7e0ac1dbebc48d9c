using Tovrin.Game.State;
using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

/// <summary>
/// Rewarded video ads. The ad's events may come from any thread: they only fill one result slot, which the per-frame
/// step hands to the waiting caller as Reward or FailPlay. An ad closed before its reward counts as FailPlay, unless
/// that showing already earned the reward.
/// </summary>
public sealed class ADManager : Component
{
    public static ADManager? inst { get; private set; }
    public static string adUnitId = "";

    static IRewardedAd? adReward;
    static Action<bool>? actionLoadComplete;
    static Action<AdResult>? actionReward;
    static int result;
    static bool rewardedThisShowing;
    public static long lastLoadFailTick;

    protected override bool WantsUpdate => true;

    protected override void OnCreate()
    {
        inst = this;
        lastLoadFailTick = 0;
        adReward = null;
        actionLoadComplete = null;
        actionReward = null;
        result = 0;
        OutsideServices.Ads?.Initialize(adapters =>
        {
            Log.Info("Adapter: count " + adapters.Count);
            foreach (var a in adapters) Log.Info("Adapter: " + a.Name + (a.Ready ? " is initialized." : " not ready."));
            load(null);
        });
    }

    public static void show(Action<AdResult> handler)
    {
        Interlocked.Exchange(ref result, 0);
        actionReward = handler;
        load(ok =>
        {
            actionLoadComplete = null;
            if (!ok) return;
            rewardedThisShowing = false;
            adReward!.Show();
        });
    }

    public static void load(Action<bool>? handler)
    {
        // A preload must not drop the handler of a showing that waits for its load.
        if (handler != null || actionLoadComplete == null) actionLoadComplete = handler;
        if (adReward == null)
        {
            var ads = OutsideServices.Ads;
            if (ads == null) { Set(AdResult.FailLoad); handler?.Invoke(false); return; }
            adReward = ads.CreateRewarded(adUnitId);
            adReward.Loaded += () => actionLoadComplete?.Invoke(true);
            adReward.FailedToLoad += e =>
            {
                lastLoadFailTick = DeviceClock.UtcNow.Ticks;
                Log.Warning($"ad load fail: {e.Code} / {e.Message}");
                Set(AdResult.FailLoad);
                actionLoadComplete?.Invoke(false);
            };
            adReward.FailedToShow += e =>
            {
                Log.Warning($"ad show fail: {e.Code} / {e.Message}");
                Set(AdResult.FailPlay);
            };
            adReward.RewardEarned += () =>
            {
                rewardedThisShowing = true;
                Set(AdResult.Reward);
            };
            adReward.Closed += onClosed;
            // A service that draws nothing itself leaves the showing to the game.
            var created = adReward;
            adReward.Opened += () => UI.AdPlaceholder.Opened(created);
        }
        if (adReward.IsLoaded) handler?.Invoke(true);
        else adReward.Load();
    }

    /// <summary>The ad was closed: without a reward in this showing the caller gets FailPlay, so its dim comes down.</summary>
    static void onClosed()
    {
        if (!rewardedThisShowing) Set(AdResult.FailPlay);
    }

    /// <summary>
    /// Forgets the caller waiting for a showing, for the return to the login: its answer would otherwise reach a
    /// screen and records that are gone (a blessing granted to the emptied state, a sound from unloaded art).
    /// </summary>
    public static void forgetWaiting()
    {
        actionReward = null;
        actionLoadComplete = null;
        Interlocked.Exchange(ref result, 0);
    }

    static void Set(AdResult r) => Interlocked.Exchange(ref result, (int)r);

    protected override void Update()
    {
        var r = (AdResult)Interlocked.Exchange(ref result, 0);
        if (r == AdResult.None) return;
        var handler = actionReward;
        actionReward = null;
        handler?.Invoke(r == AdResult.Reward ? AdResult.Reward : AdResult.FailPlay);
    }
}
