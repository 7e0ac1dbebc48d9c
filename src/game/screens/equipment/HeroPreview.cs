using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// The hero standing in a screen: the hero's own rig in the UI, in a skin, holding the shown weapon of its stance and
/// playing the stance's idle pose of the screens.
/// </summary>
public sealed class HeroPreview : Component
{
    public const string Rig = "hero", MagicIdle = "stance_a_idle_ui", MeleeIdle = "stance_b_idle_ui";
    const float Scale = 150;

    public SkeletonGraphic anim = null!;
    public PlayerStance stance = PlayerStance.Magic;

    public static Node Create(string name)
    {
        var n = new Node(name);
        n.Add<Tovrin.Platform.UI.UiRect>();
        var preview = n.Add(new HeroPreview());
        preview.anim = n.Add(new SkeletonGraphic { UnitsPerRigUnit = Scale });
        return n;
    }

    /// <summary>Wears a skin in a stance, back at the set-up pose, and plays the stance's idle.</summary>
    public void set(string skin, PlayerStance stance)
    {
        this.stance = stance;
        if (anim.Data == null) anim.Initialize(RigLibrary.find(Rig));
        if (anim.Skeleton is not { } skeleton) return;
        if (skin.Length > 0 && anim.Data!.FindSkin(skin) != null) skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        HeroWeaponLook.dress(skeleton, stance);
        anim.SetAnimation(0, stance == PlayerStance.Magic ? MagicIdle : MeleeIdle, true);
    }

    /// <summary>The look the hero shows now: a shown costume, or the stance's own skin.</summary>
    public void refresh(PlayerStance stance) => set(Data.Equip.getSkinName(stance), stance);

    /// <summary>Plays a clip once, then the idle again.</summary>
    public TrackEntry? playOnce(string clip)
    {
        if (anim.Skeleton == null) return null;
        var entry = anim.SetAnimation(0, clip, false);
        anim.AddAnimation(0, stance == PlayerStance.Magic ? MagicIdle : MeleeIdle, true);
        return entry;
    }
}
