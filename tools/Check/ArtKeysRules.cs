namespace Tovrin.Tools.Check;

/// <summary>
/// The table columns that name art, and how the game reaches each: a picture under a folder prefix, a rig (with the
/// columns that name its skin and clip), or a music track. Prefixes are the lookups' own folders, lower-cased.
/// </summary>
static class ArtKeysRules
{
    public enum Kind { Picture, Rig, Music, HeroSkin }

    /// <summary>A column of a sheet; for a rig, the columns of the same row naming its skin and clip ("" when none).</summary>
    /// <param name="Package">For a rig the game opens from its own package ("prefabs/bg/", "prefabs/monsters/"): that folder.</param>
    public sealed record Column(string Sheet, string Name, Kind Kind, string Prefix = "", string Skin = "", string Clip = "", bool Unit = false, string Package = "");

    const string Backgrounds = "prefabs/bg/", Monsters = "prefabs/monsters/";

    const string ItemImage = "image/item/image/", ItemBg = "image/item/bg/", ItemGrade = "image/item/grade/", MonImage = "image/mon/image/";

    public static readonly Column[] Columns =
    [
        new("item", "image", Kind.Picture, ItemImage),
        new("item", "sub_image", Kind.Picture, ItemImage),
        new("item", "drop_prefab_name", Kind.Rig, Skin: "drop_prefab_skin", Clip: "drop_prefab_ani"),
        new("mon", "mon_icon_image", Kind.Picture, MonImage),
        new("mon", "mon_port_image", Kind.Picture, "image/mon/portimage/"),
        new("mon", "mon_prefab_name", Kind.Rig, Skin: "mon_skin_name", Unit: true, Package: Monsters),
        new("mon_appear_lock", "ui_unknown_icon_frame_image", Kind.Picture, ItemGrade),
        new("equip_weapon_pack", "weapon_images", Kind.Picture, "image/equip/"),
        new("type_item_grade_type", "icon_frame", Kind.Picture, ItemGrade),
        new("type_item_grade_type", "icon_bg", Kind.Picture, ItemBg),
        new("type_mon_grade_type", "icon_frame", Kind.Picture, ItemGrade),
        new("type_mon_grade_type", "icon_bg", Kind.Picture, ItemBg),
        new("type_skill_grade_type", "icon_frame", Kind.Picture, ItemGrade),
        new("type_maseki_slot_type", "slot_icon_frame_image", Kind.Picture, "image/talia/"),
        new("bag_expand_group", "ui_item_grade_image", Kind.Picture, "image/item/bag/"),
        new("buff_blessing", "blessing_icon_image", Kind.Picture, "image/item/buffblessing/"),
        new("buff_food_pack", "food_icon_image", Kind.Picture, "image/item/bufffood/"),
        new("char_class", "image", Kind.Picture, "image/playerstate/class/class_"),
        new("char_grow", "image", Kind.Picture, "image/playerstate/grow/"),
        new("char_grow", "max_image", Kind.Picture, "image/playerstate/grow/"),
        new("shop_pack", "goods_image", Kind.Picture, "image/shop/"),
        new("shop_pack", "badge_icon_name", Kind.Picture, "image/shop/"),
        new("ranking_pack", "ranking_category_image", Kind.Picture, "image/ranking/"),
        new("summon_lv_reward_pack", "repeat_reward_image", Kind.Picture, "image/item/repeatrewardimage/"),
        new("type_open_condition_content_type", "open_popup_image", Kind.Picture, "image/opencondition/"),
        new("dungeon_anthill05_attribute_reward", "grade_image", Kind.Picture, "image/dungeon/"),
        new("event_dungeon_group_pack", "image", Kind.Picture, "image/evtdungeon/"),
        new("event_dungeon_area_stage_pack", "tip_image", Kind.Picture, "image/evtdungeon/"),
        new("event_scenario", "icon_image", Kind.Picture, MonImage),
        new("stage_scenario", "icon_image", Kind.Picture, MonImage),
        new("area_stage_pack", "area_bg_prefab", Kind.Rig, Package: Backgrounds),
        new("dungeon_area_stage_pack", "area_bg_prefab", Kind.Rig, Package: Backgrounds),
        new("event_dungeon_area_stage_pack", "area_bg_prefab", Kind.Rig, Package: Backgrounds),
        // The story stage takes a scene of its own (a plain rig that does not scroll) or an area's background.
        new("event_scenario", "bg_prefabs_name", Kind.Rig),
        new("gold_direct", "prefab_name", Kind.Rig, Clip: "animation_name"),
        new("cos_pack", "skin_name", Kind.HeroSkin),
        new("area_stage_pack", "area_bgm", Kind.Music),
        new("dungeon_area_stage_pack", "area_bgm", Kind.Music),
        new("event_dungeon_area_stage_pack", "area_bgm", Kind.Music),
        new("event_scenario", "bgm", Kind.Music),
    ];

    /// <summary>Bones the battle looks up on every unit (the hero and each monster); a missing one falls to the feet.</summary>
    public static readonly string[] UnitBones =
        ["ui_bone_root", "ui_bone_aim", "ui_bone_text_1", "ui_bone_text_2", "ui_bone_firepoint_1", "ui_bone_cc_silence"];

    /// <summary>Pictures the code asks for by a fixed key.</summary>
    public static readonly string[] BuiltInPictures =
    [
        "image/skill/stance/melee_atk_skill", "image/skill/stance/magic_atk_skill", "image/skill/stance/public_skill",
        "image/noti/lobby_icon12", "image/noti/icon_sysmsg_notice",
    ];

    /// <summary>Sound effects the code plays by a fixed name.</summary>
    public static readonly string[] BuiltInEffects = ["btn_click"];
    /// <summary>The music that ships inside the application, from the same scores as the packed tracks.</summary>
    public static readonly string[] BuiltInMusic = ["bgm_title", "bgm_credits"];

    /// <summary>Clips the hero's rig must hold whatever the skills name: the stance pictures' idle loops.</summary>
    public static readonly string[] HeroClips = ["stance_a_idle_ui", "stance_b_idle_ui"];

    public const string BuffIcons = "image/buff/";
    /// <summary>The event a skill's clip fires when its blow lands.</summary>
    public const string HitEvent = "atk";
    /// <summary>The event a stance change's clip fires to switch the stance.</summary>
    public const string ChangeEvent = "change";
    /// <summary>The stance-change skills (to magic, to melee): their clip fires "change" where others fire "atk".</summary>
    public static readonly int[] StanceChangeSkills = [994, 995];
}
