/*
 * Plays the whole game twice on the same fixture to show that talent and relic progress is saved
 * and loaded. The first run gives itself materials, then learns, levels, rolls and combines
 * through the screens and closes. The second run enters the game and compares the loaded state
 * with what the first one left. The relic number and the rolled text are kept outside both runs,
 * because the roll is random and can be checked only against its recorded result.
 */
using Tovrin.Game.Screens.Character;
using Tovrin.Headless;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Character.Talent;

// What the talent and relic tabs change is still there after the game is closed and started again.
[Collection("Config")]
public sealed class GrowthRestartTests : WholeGameTests
{
    [Fact]
    public void LearnedTalentsRolledAttributesAndCombinedRelicsSurviveARestart()
    {
        var relic = 0;
        string rolled;
        using (var run = fx.Start())
        {
            run.EnterGame();
            var d = run.Driver;
            Data.Item.addCount(3006, 100);
            Data.Item.addCount(Defines.ItemNo.crystal, 500);
            var first = Data.Equip.holyMap.Values.First().config;
            relic = first.no;
            // Exactly one combine's worth, so the relic must come back at level 1.
            Data.Item.addCount(first.item_no, first.req_combine_amount);
            d.Click("BtnGrowth");
            run.Host.WaitUntil(() => d.Exists("Tab2"), 5, "the growth screen");
            d.Click("Tab2");
            d.Click("BtnTalentLearn1");
            run.Host.Step(30);
            PopupManager.closeTop();
            run.Host.Step(5);
            d.Click("BtnTalentDetail1");
            run.Host.WaitUntil(() => d.Exists("BtnTalentGet1"), 5, "the talent detail");
            d.Click("BtnTalentGet1");
            d.Click("BtnTalentLevelup1");
            d.Click("BtnRandAtt");
            // Recorded after the roll and before leaving the detail, as the value the second run
            // must reproduce.
            rolled = Rolled();
            d.Click("TalentDetail/" + UiNames.Close);
            Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_holyrelic_btn);
            run.Host.Step(2);
            d.Click("Tab3");
            d.Click("BtnHoly" + relic.ToString(System.Globalization.CultureInfo.InvariantCulture));
            d.Click("HolyReward");
            PopupManager.closeTop();
            run.Host.Step(5);
            d.Click(UiNames.Close);
            run.Host.Step(30);
            run.Close();
        }
        using (var run = fx.Start())
        {
            run.EnterGame();
            Assert.True(Data.Player.getTalentPack(1).active);
            Assert.True(Data.Player.useSkinAbyss);
            var group = Data.Player.getTalentGroup(1);
            Assert.True(group.active);
            Assert.Equal(1, group.level);
            Assert.Equal(rolled, Rolled());
            var holy = Data.Equip.holyMap[relic];
            Assert.Equal(1, holy.level);
            Assert.True(holy.rewardReceived);
            run.Close();
        }
    }

    /// <summary>
    /// Joins each rolled attribute's number and value in slot order, so a changed value, row or
    /// order makes the texts differ.
    /// </summary>
    static string Rolled() => string.Join(",", Data.Player.getRandAttPack(1).currValueLst().Select(a => $"{a.config.no}:{a.value}"));
}
