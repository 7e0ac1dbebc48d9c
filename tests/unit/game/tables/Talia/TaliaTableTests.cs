/*
 * Loads small CSV sheets for the Talia tables and checks how Config keys, groups and converts
 * their rows. Three tests load the shared Sheets and read them back through the lookups; the last
 * runs a single bad sheet and expects the load to fail. The tables are static state, so a load has
 * to come before the lookups and the class belongs to the "Config" collection.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Talia;

[Collection("Config")]
public class TaliaTableTests
{
    static readonly (string, string)[] Sheets =
    {
        ("type_maseki_slot_type", "no,slot_icon_frame_image\n1,frame_w\n7,frame_acc\n9,frame_x"),
        ("talia_maseki_exchange", "no,item_grade_type,exchange_item_no,exchange_item_amount\n1,1,3001,10\n2,3,3001,500"),
        ("talia_maseki_equip_attribute", "no,maseki_item_no,maseki_slot_type,stat_no,stat_min,stat_max,stat_range\n1,8001,7,2,0.5,1.5,0.1"),
        ("talia_create_item", "no,talia_create_item_pack_no,create_item_no,amount_min,amount_max,ratio\n1,1,8001,1,2,70\n2,2,8002,1,1,10\n3,1,8003,1,1,30"),
        ("talia_create_grade_ratio", "no,talia_create_pack_no,create_grade_ratio,talia_create_item_pack_no\n1,1,900,1\n2,1,100,2"),
        ("talia_potion", "no,item_no,unique_default,unique_replaced,rare_default,rare_replaced\n1,4001,1.5,,2.25,0"),
    };

    [Fact]
    public void SlotsAreKeyedByTheTypeTheirNumberCodes()
    {
        TableFixture.Load(Sheets);
        // Slot number 9 matches no slot type, so its row is kept under None instead of being
        // dropped. The comparison also fixes the order of the keys as the order of the rows.
        Assert.Equal(new[] { TaliaSlotType.weapon, TaliaSlotType.acc, TaliaSlotType.None }, Config.tableTaliaSlot.Keys);
        Assert.Equal(7, Config.getTaliaSlot(TaliaSlotType.acc).no);
        Assert.Equal("frame_x", Config.getTaliaSlot(TaliaSlotType.None).slot_icon_frame_image);
    }

    [Fact]
    public void CreationDrawsGroupTheirRowsOnceAcrossLoads()
    {
        TableFixture.Load(Sheets);
        // Loading twice shows that a load starts its groups afresh: if rows piled up, pack 1 would
        // hold 1, 3, 1, 3.
        TableFixture.Load(Sheets);
        Assert.Equal(new[] { 1, 3 }, Config.getTaliaItems(1).Select(r => r.no));
        // The lookups by row number and by created item lead to one shared row object.
        Assert.Same(Config.getTaliaItem(3), Config.getTaliaItemFromItemNo(8003));
        Assert.Equal(new[] { 900, 100 }, Config.getTaliaGradeRatio(1).Select(r => r.create_grade_ratio));
        // Grade 3 in the sheet reads as RARE.
        Assert.Equal("500", Config.getTaliaExchange(ItemGrade.RARE).exchange_item_amount.ToString());
    }

    [Fact]
    public void StatsTakeTheStatsUnitAndPotionFactorsAreFloats()
    {
        TableFixture.Load(Sheets);
        var att = Config.getTaliaAtt(8001);
        Assert.Equal(TaliaSlotType.acc, att.maseki_slot_type);
        // Stats are held as whole numbers in units of 1/10000, so 0.5 becomes 5000 and 0.1 becomes
        // 1000.
        Assert.Equal(new[] { "5000", "15000", "1000" }, new[] { att.stat_min, att.stat_max, att.stat_range }.Select(n => n.ToString()));
        var potion = Config.taliaPotion[1];
        // Potion factors are not scaled like the stats, and a blank cell gives the same 0 as a
        // written one.
        Assert.Equal(new[] { 1.5f, 0f, 2.25f, 0f }, new[] { potion.unique_default, potion.unique_replaced, potion.rare_default, potion.rare_replaced });
    }

    [Theory]
    [InlineData("talia_create_item", "no,talia_create_item_pack_no,create_item_no\n1,1,8001\n2,2,8001")] // one item, two creating rows
    [InlineData("type_maseki_slot_type", "no\n0\n9")] // two slots outside 1 to 7 both read None
    [InlineData("talia_maseki_exchange", "no,item_grade_type\n1,2\n2,2")]
    public void RepeatedKeysFailTheLoad(string sheet, string csv)
    {
        using var log = new LogCapture();
        // Run hands back the load result, so the expected failure can be compared; the logged
        // error must also name the sheet.
        Assert.Equal(Config.LoadResult.Fail, TableFixture.Run(new GlobalSettingData(), (sheet, csv)));
        Assert.Contains(log.Errors, e => e.Contains(sheet));
    }
}
