using Tovrin.Game.Battle;
using Tovrin.Game.Screens.DungeonResult;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Battle.Dungeons;

[Collection("Config")]
public sealed class AnthillRunTests
{
    [Fact]
    public void A_first_kind_run_pays_its_kills_and_shows_them_in_the_result()
    {
        using var k = new RunKit();
        k.EnterAnt(CT.dungeon_anthill_01);
        k.Seconds(1.5f);
        k.Look("ant1-fight");
        k.until(() => k.state is StateAntResult, 120, "the run's end");
        k.until(() => PopupManager.getPopup<PopupDungeonAntResult>() != null, 5, "the result");
        k.Seconds(0.5f);
        k.Look("ant1-result");
        k.Driver.Click(UiNames.Ok);
        k.AssertBackInMain("after OK");
    }
}

