/*
 * Turns the text codes of table cells into enumeration values and maps some enumerations onto
 * others. Small unbroken code ranges go through InRange and a cast, codes with gaps or names
 * through a switch, and open condition names through a dictionary built from the enumeration.
 * Content types and monster categories are parsed as integers and cast without a check that such a
 * member exists. Bad text is not reported, so a mistyped cell shows up only as a default value.
 */
using System.Globalization;
using Tovrin.Platform;

namespace Tovrin.Game.Tables;

// Table cells carry codes as text. Every converter compares exact, case-sensitive texts; anything else (null too)
// gives the enumeration's default. None of them trims, parses loosely or logs.
public static partial class Defines
{
    /// <summary>
    /// The codes equal the ItemType numbers but have gaps, so a range test would let "6" or "111"
    /// through. A member added to ItemType needs its own line here, or its rows load as None.
    /// </summary>
    public static ItemType toItemType(string? str) => str switch
    {
        "1" => ItemType.money,
        "2" => ItemType.material,
        "3" => ItemType.monster,
        "4" => ItemType.holyrelic,
        "5" => ItemType.ticket,
        "101" => ItemType.equip_weapon_magic,
        "102" => ItemType.equip_weapon_physical,
        "103" => ItemType.equip_armor_head,
        "104" => ItemType.equip_armor_chest,
        "105" => ItemType.equip_armor_leg,
        "106" => ItemType.equip_armor_hand,
        "107" => ItemType.equip_armor_foot,
        "108" => ItemType.equip_armor_accessories,
        "109" => ItemType.equip_sub,
        "110" => ItemType.equip_costume,
        "201" => ItemType.skill_public,
        "202" => ItemType.skill_magic,
        "203" => ItemType.skill_physical,
        "301" => ItemType.maseki,
        "1001" => ItemType.direct_drop,
        _ => ItemType.None,
    };

    /// <summary>"0" and empty text are <c>All</c>; any other number is taken as the value unchecked.</summary>
    public static ContentType toContentType(string? str)
    {
        if (string.IsNullOrEmpty(str) || str == "0") return ContentType.All;
        // Unlike InRange this takes a sign and leading zeros, so "+7" and "007" both give 7. Text
        // that is not an integer or overflows int gives All.
        return int.TryParse(str, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? (ContentType)v : ContentType.All;
    }

    /// <summary>The code is the value plus one.</summary>
    public static StageType toStageType(string? str) => str switch
    {
        "2" => StageType.STAGE_BOSS,
        "3" => StageType.AREA_BOSS,
        _ => StageType.NORMAL,
    };

    /// <summary>
    /// Takes a digit or a lower-case name, so "Rare" gives DEFAULT, which is -1 and not 0. The
    /// scale has no uncommon grade: "3" is EPIC here but RARE in toItemGrade.
    /// </summary>
    public static MonGrade toMonGrade(string? str) => str switch
    {
        "1" or "common" => MonGrade.COMMON,
        "2" or "rare" => MonGrade.RARE,
        "3" or "epic" => MonGrade.EPIC,
        "4" or "unique" => MonGrade.UNIQUE,
        "5" or "legendary" => MonGrade.LEGENDARY,
        "6" or "mythic" => MonGrade.MYTHIC,
        _ => MonGrade.DEFAULT,
    };

    public static MonCategory toMonCategory(string? str)
    {
        if (string.IsNullOrEmpty(str)) return MonCategory.None;
        // Parses like toContentType: a number without a matching member is still cast, and text
        // that is not an integer or overflows gives None.
        return int.TryParse(str, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? (MonCategory)v : MonCategory.None;
    }

    /// <summary>
    /// Here and in the converters below, the bounds must match the first and last coded member.
    /// With 1 to 7, "7" is ARTIFACT while "8", "07" and "0" give DEFAULT; a grade added to the
    /// enumeration is dropped until the upper bound is raised.
    /// </summary>
    public static ItemGrade toItemGrade(string? str) => InRange(str, 1, 7, out int v) ? (ItemGrade)v : ItemGrade.DEFAULT;
    public static SkillGrade toSkillGrade(string? str) => InRange(str, 1, 7, out int v) ? (SkillGrade)v : SkillGrade.Default;
    public static AttType toAttType(string? str) => InRange(str, 1, 3, out int v) ? (AttType)v : AttType.None;
    public static WeaponType toWeaponType(string? str) => InRange(str, 1, 2, out int v) ? (WeaponType)v : WeaponType.None;
    public static ArmorType toArmorType(string? str) => InRange(str, 1, 6, out int v) ? (ArmorType)v : ArmorType.None;
    public static TalentType toTalentType(string? str) => InRange(str, 1, 3, out int v) ? (TalentType)v : TalentType.None;
    public static PayType toPayType(string? str) => InRange(str, 1, 2, out int v) ? (PayType)v : PayType.None;
    public static SaleLimit toSaleLimit(string? str) => InRange(str, 1, 4, out int v) ? (SaleLimit)v : SaleLimit.None;
    public static ShopPopupType toShopPopupType(string? str) => InRange(str, 1, 2, out int v) ? (ShopPopupType)v : ShopPopupType.None;
    public static PurchasePeriodType toPurchasePeriodType(string? str) => InRange(str, 1, 3, out int v) ? (PurchasePeriodType)v : PurchasePeriodType.None;
    public static SummonCategory toSummonCategory(string? str) => InRange(str, 1, 6, out int v) ? (SummonCategory)v : SummonCategory.None;
    public static TaliaSlotType toTaliaSlotType(string? str) => InRange(str, 1, 7, out int v) ? (TaliaSlotType)v : TaliaSlotType.None;
    public static LeaderBoardType toLeaderBoardType(string? str) => InRange(str, 1, 3, out int v) ? (LeaderBoardType)v : LeaderBoardType.None;
    public static FadeType toFadeType(string? str) => InRange(str, 1, 4, out int v) ? (FadeType)v : FadeType.None;

    /// <summary>"1" to "7" and "101"; the internal marker 100 is not a code.</summary>
    public static ShopCategory toShopCategory(string? str) =>
        str == "101" ? ShopCategory.Pass : InRange(str, 1, 7, out int v) ? (ShopCategory)v : ShopCategory.None;

    /// <summary>A member name, exact case; numbers are not accepted.</summary>
    public static ContentOpenCondType toContentOpenCondType(string? str) =>
        str != null && OpenCondByName.TryGetValue(str, out var t) ? t : ContentOpenCondType.None;

    /// <summary>
    /// A plain cast without a check: BagType has no member for 0, so 0 gives a value that no named
    /// case matches.
    /// </summary>
    public static BagType toBagType(int bagPackNo) => (BagType)bagPackNo;
    public static OpenConditionType toOpenConditionType(int no) => (OpenConditionType)no;

    /// <summary>
    /// The member names are the table codes, so renaming a member changes the text it is loaded
    /// from. Two members with the same number would yield the same name twice, and ToDictionary
    /// would throw.
    /// </summary>
    static readonly Dictionary<string, ContentOpenCondType> OpenCondByName =
        Enum.GetValues<ContentOpenCondType>().ToDictionary(t => t.ToString(), t => t, StringComparer.Ordinal);

    // True when the text is exactly the decimal digits of a number from lo to hi (no sign, no spaces, no leading 0).
    static bool InRange(string? str, int lo, int hi, out int value)
    {
        value = 0;
        // The limit of three characters keeps int.Parse from overflowing and caps usable codes at
        // 999. Refusing a leading 0 also refuses "0" itself, so lo below 1 has no effect.
        if (string.IsNullOrEmpty(str) || str.Length > 3 || str[0] == '0') return false;
        // Tests for ASCII digits only, after which int.Parse cannot throw.
        foreach (char c in str) if (c < '0' || c > '9') return false;
        value = int.Parse(str, NumberStyles.None, CultureInfo.InvariantCulture);
        // When the number is out of range, value still holds it: "8" against 1 to 7 returns false
        // with value 8. Callers must use value only on true.
        return value >= lo && value <= hi;
    }

    /// <summary>Armour slot to equipment category; every other value, Head and None included, is Head.</summary>
    public static ItemCategory toCategory(ArmorType aType) =>
        aType >= ArmorType.Chest && aType <= ArmorType.Acc ? (ItemCategory)((int)aType + 2) : ItemCategory.Head;

    public static ItemCategory toCategory(ItemType iType)
    {
        // ItemType 101 to 108 and ItemCategory 1 to 8 run in the same order, so equip_armor_head,
        // 103, becomes Head, 3. Renumbering either side breaks the cast. Other types, equip_sub
        // and equip_costume included, are logged and come back as Acc.
        if (iType >= ItemType.equip_weapon_magic && iType <= ItemType.equip_armor_accessories) return (ItemCategory)((int)iType - 100);
        Log.Error("invalid apply type. please add case : " + iType.ToString());
        return ItemCategory.Acc;
    }

    /// <summary>
    /// Several categories share one summon type, so the category cannot be recovered from the
    /// result.
    /// </summary>
    public static SummonType toSummonType(SummonCategory cat) => cat switch
    {
        SummonCategory.Weapon or SummonCategory.Armor or SummonCategory.Skill => SummonType.Was,
        SummonCategory.Mon or SummonCategory.MonUnique => SummonType.Mon,
        SummonCategory.Holy => SummonType.Holy,
        _ => SummonType.None,
    };

    /// <summary>The game server's leaderboard numbers.</summary>
    public static int leaderboardNo(LeaderBoardType lType)
    {
        switch (lType)
        {
            case LeaderBoardType.Stage: return 20;
            case LeaderBoardType.Boss: return 21;
            case LeaderBoardType.Hunt: return 22;
            // None and unlisted values are logged and give 0, which is none of the numbers above.
            default: Log.Error("invalid leaderboard Type!!!"); return 0;
        }
    }
}
