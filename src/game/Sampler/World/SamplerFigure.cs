using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Sampler.World;

/// <summary>
/// The sampler's rigged figure: idles, swaps its weapon between a sword and a staff, and attacks; the attack clip's
/// "atk" event counts a hit and tells whoever listens (the stage pops a number and sparks).
/// </summary>
public sealed class SamplerFigure : Component
{
    static readonly string[] weapons = ["sampler/sword", "sampler/staff"];
    SkeletonRenderer renderer = null!;
    int weapon;

    public SkeletonData? Rig { get; set; }
    public int Hits { get; private set; }
    public string Weapon => weapons[weapon];
    public bool Attacking => renderer.State?.GetCurrent(0)?.AnimationName == FigureRig.Attack;
    public event Action? Hit;

    protected override void OnCreate()
    {
        renderer = Node.Add<SkeletonRenderer>();
        renderer.SortingLayer = "Char";
        renderer.Initialize(Rig);
        renderer.SetAnimation(0, FigureRig.Idle, true);
    }

    public void SwapWeapon()
    {
        weapon = (weapon + 1) % weapons.Length;
        if (Sprites.Find(Weapon) is { } sprite)
            renderer.Skeleton?.ReplaceAttachmentSprite(FigureRig.Skin, FigureRig.WeaponSlot, FigureRig.WeaponSlot, sprite);
    }

    public void Attack()
    {
        var entry = renderer.SetAnimation(0, FigureRig.Attack, false);
        if (entry == null) return;
        entry.Event += OnEvent;
        renderer.AddAnimation(0, FigureRig.Idle, true);
    }

    void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name != FigureRig.HitEvent) return;
        Hits++;
        Hit?.Invoke();
    }
}
