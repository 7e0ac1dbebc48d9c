/*
 * Plays an area background's clips on separate skeleton tracks and sets how fast the scrolling
 * ones run. OnStart sorts the clips into two kinds and starts them; after that only the time
 * scales of the scrolling kind change. A stage move sets their speed from distance and time, and
 * startCameraMove then records it as the base to which Update adds the camera's motion. So
 * startCameraMove has to come after stageMoveStart, while stageMoveEnd and endCameraMove together
 * return the layers to idle speed.
 */
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>
/// Drives an area background's layers: each "layer_" animation is a scrolling layer whose speed follows the stage
/// move and the camera's own motion; each digits-only animation always plays at its own pace.
/// </summary>
public sealed class BGAnimationController : Component
{
    public const string PREFIX_BG_ANI_NAME = "layer_", BACK_UP_BG_ANI_NAME = "_backup";
    public enum BGAniPlayType { PLAY = 0, PLAY_OR_PAUSE = 1 }
    /// <summary>
    /// PAUSE does not stop a layer: it drops the move share and leaves the basic speed.
    /// </summary>
    public enum AniPlayType { PLAY = 0, PAUSE = 1 }

    public sealed class BGAniData(string name, bool isScroll, int track, float basic, float move)
    {
        public string AniName = name;
        public bool IsScroll = isScroll, IsLoop = true;
        public int AniTrackIndex = track;
        public TrackEntry? AniTrackEntry;
        public float BasicTimeScale = basic, MoveTimeScale = move;
    }

    /// <summary>
    /// The key is the clip's full name, prefix included, since GetTimeScaleData compares it whole.
    /// </summary>
    public sealed record BGTimeSacle(string key, float basicValue, float moveValue);

    public readonly Dictionary<BGAniPlayType, List<BGAniData>> dicBGAniDataLIst = new();
    public SkeletonRenderer? skeletonAnimation;
    public float defaultTimeScale = 1f / 7;
    public List<BGTimeSacle> listBGAniTimeSacle = new();
    public readonly Dictionary<BGAniData, float> savedRate = new(ReferenceEqualityComparer.Instance);
    public Node? cam;
    public float savedPos;
    public float rate = 7;

    protected override bool WantsUpdate => true;

    protected override void OnStart()
    {
        skeletonAnimation ??= Node.Get<SkeletonRenderer>();
        SetBGAniData(false);
        ReadyBGAnimation();
    }

    List<BGAniData> layers(BGAniPlayType t) => dicBGAniDataLIst.TryGetValue(t, out var l) ? l : dicBGAniDataLIst[t] = new();
    // The scrolling layers, walked with a check for a track of their own: the camera's lunge changes their speed
    // every frame it moves, and a query would be a new object each time.
    List<BGAniData> scrolling => layers(BGAniPlayType.PLAY_OR_PAUSE);

    public void SetBGAniData(bool IsForce)
    {
        var data = skeletonAnimation?.Data;
        // Built once unless forced, so a second call keeps the entries together with their running
        // tracks.
        if (data == null || (!IsForce && dicBGAniDataLIst.Count > 0)) return;
        dicBGAniDataLIst.Clear();
        // Both kinds share one counter and skipped clips take no number: "layer_a",
        // "layer_a_backup" and "01" give track 0, none and track 1, so no two clips displace each
        // other.
        int track = 0;
        foreach (var clip in data.Animations)
        {
            string name = clip.Name;
            if (name.Length == 0 || name.EndsWith(BACK_UP_BG_ANI_NAME, StringComparison.Ordinal)) continue;
            if (name.StartsWith(PREFIX_BG_ANI_NAME, StringComparison.Ordinal))
            {
                var (_, basic, move) = GetTimeScaleData(name);
                AddDataToDicBGAniDataList(BGAniPlayType.PLAY_OR_PAUSE, new BGAniData(name, true, track++, basic, move));
            }
            else if (name.All(char.IsAsciiDigit))
                AddDataToDicBGAniDataList(BGAniPlayType.PLAY, new BGAniData(name, false, track++, 0, 0));
        }
    }

    public (bool found, float basicTimeScale, float moveTimeScale) GetTimeScaleData(string bgAniName)
    {
        if (bgAniName.Length == 0) return (false, 0, 0);
        var e = listBGAniTimeSacle.FirstOrDefault(t => t.key == bgAniName);
        if (e != null) return (true, e.basicValue, e.moveValue);
        // With both speeds 0 an unlisted layer stands still whatever the rate, as the speed
        // formulas multiply them.
        Log.Warning($"Not Found BG Animation - name : {bgAniName}");
        return (false, 0, 0);
    }

    public void AddDataToDicBGAniDataList(BGAniPlayType aniPlayType, BGAniData aniData) => layers(aniPlayType).Add(aniData);

    public void ReadyBGAnimation()
    {
        if (skeletonAnimation?.Data == null || dicBGAniDataLIst.Count == 0) return;
        foreach (var (kind, list) in dicBGAniDataLIst)
            foreach (var d in list)
            {
                d.AniTrackEntry = skeletonAnimation.SetAnimation(d.AniTrackIndex, d.AniName, d.IsLoop);
                if (d.AniTrackEntry != null) d.AniTrackEntry.TimeScale = kind == BGAniPlayType.PLAY_OR_PAUSE ? d.BasicTimeScale : 1;
            }
    }

    public void SetTimeScaleBGAnimation(AniPlayType type, float rate)
    {
        // With basic 0.2 and move 1, a scroll of 14 units in 1 second gives rate 2 and a speed of
        // 2.4; PAUSE at rate 1 gives 0.2.
        foreach (var d in scrolling)
            if (d.AniTrackEntry != null) d.AniTrackEntry.TimeScale = type == AniPlayType.PAUSE ? d.BasicTimeScale * rate : (d.BasicTimeScale + d.MoveTimeScale) * rate;
    }

    public void stageMoveStart(float dist, float time) => SetTimeScaleBGAnimation(AniPlayType.PLAY, dist / time * defaultTimeScale);
    public void PlayBGAnimation(float speed) => SetTimeScaleBGAnimation(AniPlayType.PLAY, defaultTimeScale * speed);
    public void stageMoveEnd() => SetTimeScaleBGAnimation(AniPlayType.PAUSE, 1);
    public void PauseBGAnimation() => SetTimeScaleBGAnimation(AniPlayType.PAUSE, 1);

    public void startCameraMove(Node camInstance)
    {
        cam = camInstance;
        savedPos = camInstance.LocalPosition.X;
        savedRate.Clear();
        // Read from the running tracks, so it holds the stage-move speed set just before.
        foreach (var d in scrolling)
            if (d.AniTrackEntry != null) savedRate[d] = d.AniTrackEntry.TimeScale;
    }

    public void endCameraMove()
    {
        cam = null;
        savedPos = 0;
    }

    // The layers add the camera's own lunge to the stage-move speed.
    public void addTimeScaleBGAnimation(float speed)
    {
        if (savedRate.Count == 0) return;
        // Counted from the saved speed, not the current one, so the camera's share does not pile
        // up over the frames. Saved 0.8, basic plus move 1 and a camera at 3.5 units a second give
        // 0.8 + 3.5 / 7 = 1.3; moving back at that pace gives 0.3.
        foreach (var d in scrolling)
            if (d.AniTrackEntry != null) d.AniTrackEntry.TimeScale = savedRate.GetValueOrDefault(d) + (d.BasicTimeScale + d.MoveTimeScale) * speed;
    }

    protected override void Update()
    {
        if (cam == null) return;
        // The distance since the last frame; savedPos must be renewed at the end of each pass, or
        // the same motion would be counted again.
        float dx = cam.LocalPosition.X - savedPos, dt = Time.Delta;
        if (dt > 0 && dx != 0) addTimeScaleBGAnimation(dx / dt / rate);
        savedPos = cam.LocalPosition.X;
    }

    protected override void OnDestroy()
    {
        savedRate.Clear();
        cam = null;
        dicBGAniDataLIst.Clear();
    }
}
