using System.Collections;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// Plays groups of effects, with delays, whenever its object is enabled, and stops them when it is disabled. A
/// group with an id plays only while fewer than its limit of groups with that id play anywhere in the game.
/// </summary>
public sealed class SFXComponent : Component
{
    public sealed class Sound
    {
        public int delayMS;
        public string clipName = "";
        public float volume = 1;
        public bool playing;
    }

    public sealed class Group
    {
        public string id = "";
        public int playTimeMS;
        public int maxCount = 1;
        public Sound[] sounds = [];
        public bool playing;
    }

    public static readonly Dictionary<string, int> playCountMap = new(StringComparer.Ordinal);
    public Group[] groups = [];

    protected override void OnEnable()
    {
        foreach (var g in groups)
        {
            int now = playCountMap.GetValueOrDefault(g.id);
            if (g.id.Length > 0 && now >= Math.Max(1, g.maxCount)) continue;
            playCountMap[g.id] = now + 1;
            g.playing = true;
            foreach (var s in g.sounds) StartRoutine(PlaySound(s));
            if (g.playTimeMS > 0) StartRoutine(StopLater(g));
            else Stop(g);
        }
    }

    protected override void OnDisable()
    {
        foreach (var g in groups) Stop(g);
        StopAllRoutines();
    }

    IEnumerator PlaySound(Sound s)
    {
        s.playing = true;
        if (s.delayMS > 0) yield return Wait.Seconds(s.delayMS / 1000f);
        if (s.playing) SoundMan.Instance?.playEffect(s.clipName, s.volume);
    }

    IEnumerator StopLater(Group g)
    {
        yield return Wait.Seconds(g.playTimeMS / 1000f);
        Stop(g);
    }

    static void Stop(Group g)
    {
        if (!g.playing) return;
        g.playing = false;
        playCountMap[g.id] = Math.Max(0, playCountMap.GetValueOrDefault(g.id) - 1);
        foreach (var s in g.sounds) s.playing = false;
    }
}
