using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Battle;

/// <summary>
/// The weapon the hero holds: the weapon whose look is shown for a stance takes the place of its slot's placeholder
/// picture, in the place and size the rig gives the placeholder. Any figure of the hero (the fighter, a screen's
/// preview) is dressed the same way.
/// </summary>
public static class HeroWeaponLook
{
    const string PictureFolder = "image/equip/";

    /// <summary>Dresses the skeleton's current skin with the stance's shown weapon; false when there is none to show.</summary>
    public static bool dress(Skeleton skeleton, PlayerStance stance)
    {
        var category = stance == PlayerStance.Melee ? Defines.ItemCategory.WpMelee : Defines.ItemCategory.WpMagic;
        if (!Data.Equip.equipInfo.TryGetValue(category, out var worn) || Data.Equip.findWeapon(worn.idShape) is not { } weapon) return false;
        var row = weapon.config;
        if (!Sprites.TryGet(PictureFolder + row.weapon_images.ToLowerInvariant(), out var picture)) return false;
        return skeleton.ReplaceAttachmentSprite(skeleton.SkinName, row.weapon_slot_name, row.placeholder_name, picture);
    }
}
