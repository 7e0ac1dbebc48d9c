using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>The skill screen's sounds: placing, taking out and swapping a skill are named by the settings.</summary>
public static class SkillSounds
{
    public const string Awaken = "level_up";

    public static void play(string? clip)
    {
        if (!string.IsNullOrEmpty(clip)) SoundMan.Instance?.playEffect(clip, 1);
    }

    public static void equip() => play(Config.settings?.effClipSkillEquip);
    public static void unequip() => play(Config.settings?.effClipSkillUnequip);
    public static void change() => play(Config.settings?.effClipSkillChange);
}
