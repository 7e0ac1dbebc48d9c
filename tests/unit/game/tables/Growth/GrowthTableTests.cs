/*
 * Covers class levels, talents, random attributes and the talia sheets after a full table load.
 * Most tests load Sheets and read the static Config store, one loads nothing but empty sheets, and
 * one puts talent data in a client-file holder before loading. The "Config" collection keeps this
 * class apart from others that replace the same store.
 */
using Tovrin.Platform.Data;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Growth;

[Collection("Config")]
public class GrowthTableTests
{
    /// <summary>
    /// Class levels are out of order so that the maximum cannot be just the last row, and content
    /// type 2 appears twice with opposite flags.
    /// </summary>
    static readonly (string, string)[] Sheets =
    {
        ("char_class_lv", "no,class_lv\n1,3\n2,60\n3,1"),
        ("type_content_type", "no,use_stat_39\n2,TRUE\n2,FALSE\n0,FALSE"),
        ("char_talent_pack", "no,char_talent_type,talent_open_lv,rand_att_pack_no\n1,1,20,11\n2,3,5,12"),
        ("random_attribute_pack", "no,contents_type\n11,2\n12,3\n13,4"),
        ("random_attribute", "no,random_attribute_pack_no,stat_no,stat_min\n1,11,2,1.5\n2,12,1,3\n3,11,1,4"),
        ("talia_maseki_equip_attribute", "no,maseki_item_no,stat_no,stat_range\n1,3101,2,0.1"),
        ("type_maseki_slot_type", "no,slot_icon_frame_image\n1,w\n7,a\n9,x"),
        ("talia_create_item", "no,talia_create_item_pack_no,create_item_no,ratio\n1,1,3101,5\n2,1,3102,5"),
        ("talia_potion", "no,unique_default,rare_replaced\n1,1.5,"),
    };

    [Fact]
    public void ClassLevelsTalentPacksAndStances()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(60, Config.MaxClassLevel);
        // The lowest talent_open_lv, from 20 and 5.
        Assert.Equal(5, Config.MinTalentLevel);
        Assert.Throws<KeyNotFoundException>(() => Config.getInfoClassLvFromLevel(0));
        Assert.Equal(PlayerStance.Magic, Config.getStance(Config.getInfoRandAttPack(11)));
        // The stance is not contents_type read as a stance code: 3 would be Melee, but pack 12
        // gives All. Pack 13, which no talent pack names, gives All too.
        Assert.Equal(PlayerStance.All, Config.getStance(Config.getInfoRandAttPack(12)));
        Assert.Equal(PlayerStance.All, Config.getStance(Config.getInfoRandAttPack(13)));
        // Content 2 is TRUE first and FALSE second, and the first row counts. A content without a
        // row, such as dungeon_anthill_05, gives false.
        Assert.True(Config.useItemDropStat(ContentType.Main));
        Assert.False(Config.useItemDropStat(ContentType.All));
        Assert.False(Config.useItemDropStat(ContentType.dungeon_anthill_05));
        Assert.Equal(new[] { 1, 3 }, Config.getInfoRandAttFromPack(11).Select(r => r.no));
        Assert.Equal("15000", Config.getInfoRandAtt(1).stat_min.ToString());
    }

    [Fact]
    public void EmptySheetsGiveTheExtremeLevels()
    {
        TableFixture.Load();
        Assert.Equal(0, Config.MaxClassLevel);
        // Without rows the minimum stays at int.MaxValue, a level no lower number can reach, so
        // talents do not count as open from level 0.
        Assert.Equal(int.MaxValue, Config.MinTalentLevel);
    }

    [Fact]
    public void TalentsComeFromTheTalentFile()
    {
        // Must be set before the load, which reads it; the fixture empties the holder afterwards.
        Config.talentSetting = new PlayerTalentSetting
        {
            talentLst = Json.FromJson<WarperTalentList>("""{"skillLst":[{"no":4,"tagNo":9},{"no":5,"passive":[{"action":2}]}]}""").skillLst,
        };
        TableFixture.Load();
        Assert.Equal(9, Config.talentGroupInfo[4].tagNo);
        // A missing tagNo reads as -1, which keeps it apart from a real 0.
        Assert.Equal(-1, Config.talentGroupInfo[5].tagNo);
        Assert.Equal(StatType.s2_MaxHPRatioX10000, Config.talentGroupInfo[5].passive[0].action);
        // masin is absent from the JSON but is still an object with use off, so it can be read
        // without a null check.
        Assert.False(Config.talentGroupInfo[5].masin.use);
    }

    [Fact]
    public void TaliaSlotsStonesAndPotions()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(7, Config.getTaliaSlot(TaliaSlotType.acc).no);
        // None has no row of its own here and resolves to row 9, the last one, instead of
        // throwing.
        Assert.Equal(9, Config.getTaliaSlot(TaliaSlotType.None).no);
        // Looked up by the stone's item number, not the row number; 0.1 times the stat's unit of
        // 10000 is 1000.
        Assert.Equal("1000", Config.getTaliaAtt(3101).stat_range.ToString());
        Assert.Equal(2, Config.getTaliaItemFromItemNo(3102).no);
        Assert.Equal(2, Config.getTaliaItems(1).Count);
        Assert.Equal(1.5f, Config.taliaPotion[1].unique_default);
        Assert.Equal(0f, Config.taliaPotion[1].rare_replaced);
        TableFixture.Load(Sheets);
        Assert.Equal(2, Config.getTaliaItems(1).Count);
    }
}
