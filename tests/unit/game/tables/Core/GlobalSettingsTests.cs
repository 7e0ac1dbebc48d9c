/*
 * Checks that the global settings read correctly from JSON: numbers become enum members, absent
 * keys keep their initial values, and a wrapped big number is unpacked from its text. It also
 * covers the lookup of chat masters by user id, which is built from the list.
 */
using Tovrin.Platform.Data;

namespace Tovrin.Tests.Game.Tables;

public class GlobalSettingsTests
{
    [Fact]
    public void Settings_read_enums_as_numbers_keep_defaults_and_index_chat_masters_first_wins()
    {
        var s = Json.FromJson<GlobalSettingData>("""
            {"summonSpeed":[{"cat":3,"delayPerItemSec":0.1}],
             "contentNotiLimits":[{"name":"a","limit":2}],
             "shopHud":[{"shop_category_type":5,"hud_01":3,"hud_02":0,"hud_03":7}],
             "talentHud":[{"talent_type":2}],
             "chatMaster":[{"userId":"op","headerTextNo":1},{"userId":"op","headerTextNo":2}],
             "SpawnAreaBossItemAmount":{"serializedValue":"12"}}
            """);

        Assert.Equal(Defines.SummonCategory.Skill, s.summonSpeed![0].cat);
        Assert.Equal((Defines.ContentOpenCondType)2, s.contentNotiLimits[0].limit);
        Assert.Equal(Defines.ShopCategory.Skill, s.shopHud![0].shop_category_type);
        // Zero marks an unused slot, so getArr leaves out hud_02 and keeps the order of the
        // others.
        Assert.Equal([3, 7], s.shopHud[0].getArr());
        Assert.Equal(Defines.TalentType.Destruction, s.talentHud![0].talent_type);
        Assert.Equal(12, (int)s.SpawnAreaBossItemAmount);
        Assert.Equal(18, s.SaveAutoServerStageCount);
        Assert.Equal(30f, s.FlowNoticeDefaultShowTime);
        // Both entries share one user id, and the first one must stay in the lookup.
        Assert.Equal(1, s.chatMasterInfo("op")!.headerTextNo);
        Assert.False(s.isChatMaster("someone"));
        // The lookup is derived from the list, so it must not be written out with the settings.
        Assert.DoesNotContain("chatMasterMap", Json.ToJson(s));
    }
}
