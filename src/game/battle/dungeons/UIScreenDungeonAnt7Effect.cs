namespace Tovrin.Game.Battle;

/// <summary>
/// The seventh kind's entrance banner: it lies over the boss's entrance, offers a skip once the battle hands it one,
/// and slides its message through when the entrance ends.
/// </summary>
public sealed class UIScreenDungeonAnt7Effect : SlidingBanner
{
    public const float Hold = 0.7f, MessageLength = 1.6f;

    protected override float hold => Hold;
    protected override float messageLength => MessageLength;

    public void setStart() => begin();
}
