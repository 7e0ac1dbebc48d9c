using Tovrin.Platform.Graphics;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests;

/// <summary>
/// The stores the game keeps for the whole process, put back as a new process has them: no sprite sources, nothing
/// drawn in the world, no player records and none loaded, every sheet empty, an empty text table, no client files and no UI hooks. The fixtures that fill
/// these call it before they fill them and again when they are done, so the next test starts from the same world.
/// </summary>
public static class TestWorld
{
    public static void Reset()
    {
        Sprites.Clear();
        WorldDrawables.Clear();
        Data.clearAll();
        // The client files of an earlier load name rows the empty sheets do not have.
        TableFixture.ClearClientFiles();
        TableFixture.Load();
        // After the empty load, which marks the text table as loaded.
        Strings.ResetForTests();
        // A login earlier in the process leaves the player's data marked as loaded, which screens read to fill in.
        Config.loadDataComplete = false;
        StateHooks.showReward = null;
        StateHooks.showNotice = null;
        OpenConditionComponent.showLockPopup = null;
        Data.OpenCondition.showOpenContent = null;
        BackKey.Fallback = null;
    }
}
