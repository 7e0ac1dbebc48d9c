/*
 * Turns short file names into full asset paths and hands them to the shared loaders, loadImage for
 * sprites and loadObject for the one node lookup. The methods hold no state and differ only in the
 * prefix they add, while the stance lookup picks a fixed path from an enum value. Several monster,
 * talent, skill and scenario lookups forward to an item or monster lookup, so changing one of
 * those targets changes its forwarders too. Results are nullable, so callers have to handle a
 * missing picture.
 */
using Tovrin.Platform;
using Tovrin.Game.Values;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.UI;

// The picture lookups by folder: each adds its folder's prefix to a file name from a table column.
public static partial class ResManager
{
    /// <summary>
    /// The name is appended unchanged, with no check or case change; a null name adds nothing, so
    /// loadImage is asked for the bare folder path.
    /// </summary>
    public static Sprite? ItemImage(string name) => loadImage("Image/Item/Image/" + name);
    public static Sprite? ItemBG(string name) => loadImage("Image/Item/Bg/" + name);
    public static Sprite? ItemGrade(string name) => loadImage("Image/Item/Grade/" + name);
    /// <summary>
    /// This folder lies inside the grade folder, so ItemGrade("SummonEffect/x") would build the
    /// same path as this method does for "x".
    /// </summary>
    public static Sprite? ItemGradeSummonEffect(string name) => loadImage("Image/Item/Grade/SummonEffect/" + name);
    public static Sprite? BagImage(string name) => loadImage("Image/Item/Bag/" + name);
    public static Sprite? TaliaImage(string name) => loadImage("Image/Talia/" + name);
    public static Sprite? SummomLevelRepeatImage(string name) => loadImage("Image/Item/RepeatRewardImage/" + name);
    public static Sprite? BlessingImage(string name) => loadImage("Image/Item/BuffBlessing/" + name);
    public static Sprite? FoodImage(string name) => loadImage("Image/Item/BuffFood/" + name);
    public static Sprite? MonImage(string name) => loadImage("Image/Mon/Image/" + name);
    public static Sprite? MonPortImage(string name) => loadImage("Image/Mon/PortImage/" + name);
    public static Sprite? GrowImage(string name) => loadImage("Image/PlayerState/Grow/" + name);
    /// <summary>
    /// The prefix includes the start of the file name, so pass only the rest: "a" gives
    /// "Image/PlayerState/Class/class_a", and passing "class_a" would double the prefix.
    /// </summary>
    public static Sprite? ClassImage(string name) => loadImage("Image/PlayerState/Class/class_" + name);
    /// <summary>
    /// Talent skills use "talent_" in a Skill subfolder, while the talents below use "t_" one level
    /// up, so the same name gives two different paths.
    /// </summary>
    public static Sprite? TalentSkillImage(string name) => loadImage("Image/Talent/Image/Skill/talent_" + name);
    public static Sprite? TalentImage(string name) => loadImage("Image/Talent/Image/t_" + name);
    public static Sprite? DungeonImage(string name) => loadImage("Image/Dungeon/" + name);
    public static Sprite? ImageEvtDungeon(string name) => loadImage("Image/EvtDungeon/" + name);
    public static Sprite? BuffIconImage(string name) => loadImage("Image/Buff/" + name);
    public static Sprite? OpenConditionImage(string name) => loadImage("Image/OpenCondition/" + name);
    public static Sprite? RankingImage(string name) => loadImage("Image/Ranking/" + name);
    public static Sprite? NotiIconImage(string name) => loadImage("Image/Noti/" + name);
    public static Sprite? ShopImage(string name) => loadImage("Image/Shop/" + name);
    public static Sprite? EquipWpImage(string name) => loadImage("Image/Equip/" + name);
    public static Sprite? Photo(string name) => loadImage("Image/Photo/" + name);

    /// <summary>
    /// From here to ScenarioImage, lookups reuse another's folder. Four of them resolve to the item
    /// grade folder, so the same name gives the same path in each.
    /// </summary>
    public static Sprite? MonBG(string name) => ItemBG(name);
    public static Sprite? MonGrade(string name) => ItemGrade(name);
    public static Sprite? MonResearchImage(string name) => ItemGrade(name);
    public static Sprite? TalentFrame(string name) => ItemGrade(name);
    public static Sprite? SkillGrade(string name) => ItemGrade(name);
    public static Sprite? ScenarioImage(string name) => MonImage(name);

    /// <summary>The mark of a skill's stance; none for a stance without one.</summary>
    public static Sprite? StanceImage(PlayerStance stance) => stance switch
    {
        PlayerStance.Melee => loadImage("Image/Skill/Stance/melee_atk_skill"),
        PlayerStance.Magic => loadImage("Image/Skill/Stance/magic_atk_skill"),
        PlayerStance.All => loadImage("Image/Skill/Stance/public_skill"),
        _ => null,
    };

    /// <summary>
    /// Unlike the picture lookups, this passes a parent on to loadObject and returns a node, not a
    /// sprite.
    /// </summary>
    public static Node? TalentAnimation(string fileName, Node? parent) => loadObject("Prefabs/Popup/Talent/" + fileName, parent);
}
