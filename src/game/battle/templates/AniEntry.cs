using Tovrin.Platform.Assets;

namespace Tovrin.Game.Battle;

/// <summary>
/// One animation of a battle object as its template writes it: a burst of particles (an effect asset or inline
/// settings), a clip of the object's own skeleton, a sound effect, or a plain span of time. All report their length
/// the same way (a sound takes none).
/// </summary>
public sealed class AniEntry
{
    /// <summary>"particles", "skeleton", "sound" or "time".</summary>
    public string kind = "time";
    /// <summary>Effect asset key for "particles" (an "effects/..." key), when <see cref="particles"/> is not given.</summary>
    public string effect = "";
    public ParticleEffect? particles;
    /// <summary>Sound effect name for "sound" (played as "Sound/Effect/" + name).</summary>
    public string sound = "";
    /// <summary>Clip name for "skeleton".</summary>
    public string clip = "";
    public bool forceLoop;
    /// <summary>Length in seconds for "time", and the least length of the others.</summary>
    public float seconds;
}
