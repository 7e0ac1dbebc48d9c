/*
 * Pins how sheet codes become enum values and how some enums map onto others. The converters are
 * called directly with literal input and no table is loaded, so the class stays outside the
 * "Config" collection. The cases matter most at the edges, because the converters differ in what
 * they do with empty, unknown or oddly written codes.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Enums;

public class ConverterTests
{
    /// <summary>
    /// The number is taken as the enum value itself, and an empty cell counts as 0, which is All.
    /// </summary>
    [Theory]
    [InlineData("0", ContentType.All)]
    [InlineData("", ContentType.All)]
    [InlineData("2", ContentType.Main)]
    [InlineData("18", ContentType.event_dungeo_08)]
    [InlineData("57", ContentType.even_dungeon_47)]
    [InlineData("110", ContentType.event_dungeon_100)]
    public void ContentTypeReadsTheNumber(string code, ContentType expected) => Assert.Equal(expected, toContentType(code));

    /// <summary>
    /// A number outside the enum passes through as it is, so a caller cannot take the result for a
    /// defined member.
    /// </summary>
    [Fact]
    public void ContentTypeTakesUnknownNumbersUnchecked() => Assert.Equal(500, (int)toContentType("500"));

    /// <summary>
    /// Codes start at 1, and an empty cell falls back to NORMAL instead of failing.
    /// </summary>
    [Theory]
    [InlineData("1", StageType.NORMAL)]
    [InlineData("2", StageType.STAGE_BOSS)]
    [InlineData("3", StageType.AREA_BOSS)]
    [InlineData("", StageType.NORMAL)]
    public void StageTypeCodeIsValuePlusOne(string code, StageType expected) => Assert.Equal(expected, toStageType(code));

    /// <summary>
    /// Words match in lower case alone, so "Legendary" gives DEFAULT. Numbers are checked here,
    /// unlike in toContentType: 7 is past MYTHIC and gives DEFAULT.
    /// </summary>
    [Theory]
    [InlineData("legendary", MonGrade.LEGENDARY)]
    [InlineData("Legendary", MonGrade.DEFAULT)]
    [InlineData("6", MonGrade.MYTHIC)]
    [InlineData("7", MonGrade.DEFAULT)]
    public void MonGradeAcceptsNumbersAndLowerCaseWords(string code, MonGrade expected) => Assert.Equal(expected, toMonGrade(code));

    /// <summary>
    /// " 1" and "01" would both parse as the number 1, yet give None: the code is compared as text.
    /// Null is accepted and gives None as well.
    /// </summary>
    [Theory]
    [InlineData("100", ShopCategory.None)]
    [InlineData("101", ShopCategory.Pass)]
    [InlineData("7", ShopCategory.Secret)]
    [InlineData(" 1", ShopCategory.None)]
    [InlineData("01", ShopCategory.None)]
    [InlineData(null, ShopCategory.None)]
    public void ShopCategoryIsExact(string? code, ShopCategory expected) => Assert.Equal(expected, toShopCategory(code));

    [Fact]
    public void SmallConvertersUseExactCodesOnly()
    {
        Assert.Equal(ItemType.direct_drop, toItemType("1001"));
        Assert.Equal(ItemType.None, toItemType("6"));
        Assert.Equal(ItemGrade.ARTIFACT, toItemGrade("7"));
        // A number parser would accept "+1" as 1; DEFAULT shows that the text must match exactly.
        Assert.Equal(ItemGrade.DEFAULT, toItemGrade("+1"));
        Assert.Equal(SkillGrade.Common, toSkillGrade("1"));
        Assert.Equal(TaliaSlotType.acc, toTaliaSlotType("7"));
        Assert.Equal(TaliaSlotType.None, toTaliaSlotType("8"));
        Assert.Equal(AttType.Active, toAttType("3"));
        Assert.Equal(FadeType.EndFadeOut, toFadeType("4"));
        // Event categories sit at 300 plus their number: 347 is event47, and event100 is 400.
        Assert.Equal(MonCategory.event47, toMonCategory("347"));
        Assert.Equal(MonCategory.None, toMonCategory(""));
    }

    /// <summary>
    /// Codes 0 and 1 both mean None, so Magic is 2 and Melee is 3. Casting the number to the enum
    /// is no substitute for this converter.
    /// </summary>
    [Theory]
    [InlineData("1", PlayerStance.None)]
    [InlineData("2", PlayerStance.Magic)]
    [InlineData("3", PlayerStance.Melee)]
    [InlineData("0", PlayerStance.None)]
    public void StanceCodeSkipsOne(string code, PlayerStance expected) => Assert.Equal(expected, toStance(code));

    [Theory]
    [InlineData(TalentType.Abyss, PlayerStance.Magic)]
    [InlineData(TalentType.Destruction, PlayerStance.Melee)]
    [InlineData(TalentType.Life, PlayerStance.All)]
    [InlineData(TalentType.None, PlayerStance.None)]
    public void TalentTypeGivesItsStance(TalentType type, PlayerStance expected) => Assert.Equal(expected, toStance(type));

    [Fact]
    public void OpenConditionContentGoesByMemberName()
    {
        // The cell holds the member's name, case included. Even "54", the value of ranking_btn, is
        // refused, so renaming a member breaks the sheets that use it.
        Assert.Equal(54, (int)toContentOpenCondType("ranking_btn"));
        Assert.Equal(ContentOpenCondType.None, toContentOpenCondType("54"));
        Assert.Equal(ContentOpenCondType.None, toContentOpenCondType("Ranking_btn"));
        Assert.Equal(ContentOpenCondType.skill_slot06_btn, toContentOpenCondType("skill_slot06_btn"));
    }

    [Fact]
    public void CategoryMappings()
    {
        // ArmorType.None maps to Head, so the result cannot tell a missing slot from a head piece.
        Assert.Equal(ItemCategory.Head, toCategory(ArmorType.None));
        Assert.Equal(ItemCategory.Acc, toCategory(ArmorType.Acc));
        Assert.Equal(ItemCategory.Chest, toCategory(ArmorType.Chest));
        Assert.Equal(ItemCategory.WpMelee, toCategory(ItemType.equip_weapon_physical));
        Assert.Equal(ItemCategory.Acc, toCategory(ItemType.equip_sub));
        Assert.Equal(SummonType.Mon, toSummonType(SummonCategory.MonUnique));
        Assert.Equal(SummonType.Was, toSummonType(SummonCategory.Skill));
        Assert.Equal(SummonType.None, toSummonType(SummonCategory.None));
        Assert.Equal(22, leaderboardNo(LeaderBoardType.Hunt));
        Assert.Equal(0, leaderboardNo(LeaderBoardType.None));
    }

    [Fact]
    public void LongEnumerationsHaveTheirSizes()
    {
        // Fixed sizes catch a member added or dropped by accident. There are 110 content types
        // although both 0 and 110 are in use, so the numbers have a gap and must not be looped
        // over as a range.
        Assert.Equal(110, Enum.GetValues<ContentType>().Length);
        Assert.Equal(148, Enum.GetValues<MonCategory>().Length);
        Assert.Equal(57, Enum.GetValues<ContentOpenCondType>().Length);
        Assert.Equal(400, (int)MonCategory.event100);
        Assert.Equal(47, (int)MonCategory.twins);
    }
}
