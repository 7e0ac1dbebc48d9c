using Tovrin.Platform.Audio;

namespace Tovrin.Game.UI;

/// <summary>A music track with its own volume factor; the clip is held only between a preload and the next play.</summary>
public sealed class AudioClipWarp
{
    public AudioClip? clip;
    public string clipName = "";
    public float customVolume = 1;
}
