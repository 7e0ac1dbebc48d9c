namespace Tovrin.Game.Tables;

/// <summary>
/// The game's shared enumerations and the converters from table codes. The values are fixed: tables, saves and
/// the game server all see them.
/// </summary>
public static partial class Defines
{
    public enum ItemType
    {
        None = 0, money = 1, material = 2, monster = 3, holyrelic = 4, ticket = 5,
        equip_weapon_magic = 101, equip_weapon_physical = 102, equip_armor_head = 103, equip_armor_chest = 104,
        equip_armor_leg = 105, equip_armor_hand = 106, equip_armor_foot = 107, equip_armor_accessories = 108,
        equip_sub = 109, equip_costume = 110,
        skill_public = 201, skill_magic = 202, skill_physical = 203,
        maseki = 301, direct_drop = 1001,
    }

    public enum StageType { NORMAL = 0, STAGE_BOSS = 1, AREA_BOSS = 2 }
    public enum PlayerCount { ClassLevel = 0, ClassExp = 1 }
    public enum PlayerSkillCategory { None = 0, Short = 1, Long = 2, All = 3 }
    public enum MonGrade { DEFAULT = -1, COMMON = 1, RARE = 2, EPIC = 3, UNIQUE = 4, LEGENDARY = 5, MYTHIC = 6 }
    public enum ItemGrade { DEFAULT = 0, COMMON = 1, UNCOMMON = 2, RARE = 3, EPIC = 4, LEGENDARY = 5, MYTHIC = 6, ARTIFACT = 7 }

    /// <summary>Item numbers that code names directly.</summary>
    public enum ItemNo { gold = 3001, crystal = 3002, majung = 3003, mana = 3004, mamul = 3011, masuki = 3019 }

    public enum AttType { None = 0, Passive = 1, Equip = 2, Active = 3 }
    public enum WeaponType { None = 0, Magic = 1, Melee = 2 }
    public enum ArmorType { None = 0, Head = 1, Chest = 2, Leg = 3, Hand = 4, Foot = 5, Acc = 6 }
    public enum ItemCategory { WpMagic = 1, WpMelee = 2, Head = 3, Chest = 4, Leg = 5, Hand = 6, Foot = 7, Acc = 8, Sub = 9, Holy = 10, MonResearch = 11 }
    public enum TalentType { None = 0, Abyss = 1, Destruction = 2, Life = 3 }
    public enum SummonType { None = 0, Holy = 1, Was = 2, Mon = 3 }
    public enum PayType { None = 0, AD = 1, Item = 2 }
    public enum ShopCategory { None = 0, Event = 1, Package = 2, Goods = 3, Adventure = 4, Skill = 5, Mileage = 6, Secret = 7, ShopUseMax = 100, Pass = 101 }
    public enum SaleLimit { None = 0, Day = 1, Week = 2, Month = 3, All = 4 }
    public enum ShopPopupType { None = 0, Package = 1, Goods = 2 }
    public enum PurchasePeriodType { None = 0, Day = 1, Week = 2, Month = 3 }
    public enum SummonCategory { None = 0, Weapon = 1, Armor = 2, Skill = 3, Mon = 4, Holy = 5, MonUnique = 6 }
    public enum DailyRewardType { Daily = 1, Adventure = 2 }
    public enum BagType { Delivery = 1, Food = 2, Talia = 3 }
    public enum TaliaSlotType { None = 0, weapon = 1, head = 2, chest = 3, leg = 4, hand = 5, foot = 6, acc = 7 }
    public enum OpenConditionType { None = 0, clear_guide_quest = 1, clear_stage = 2, clear_stage_difficulty = 3, summon_weapon_lv = 4, summon_armor_lv = 5, class_lv = 6 }
    public enum LeaderBoardType { None = 0, Stage = 1, Boss = 2, Hunt = 3 }
    public enum FadeType { None = 0, StartFadeIn = 1, EndFadeIn = 2, StartFadeOut = 3, EndFadeOut = 4 }

    /// <summary>A rank above this, or of 0 and below, shows as a text instead of a number.</summary>
    public static int LeaderboardRankLimit = 3000;
    /// <summary>How many leaderboard entries are asked for and listed.</summary>
    public static int LeaderboardUILimit = 500;
}

/// <summary>The grade scale of skills; the same numbers as the item grades.</summary>
public enum SkillGrade { Default = 0, Common = 1, UnCommon = 2, Rare = 3, Epic = 4, Legendary = 5, Mythic = 6, Artifact = 7 }
