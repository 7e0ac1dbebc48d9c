using System.Runtime.CompilerServices;
using Tovrin.Game.Battle;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>A tap on an empty button of the skill bar opens the slot editor as the main display's skill button does.</summary>
static class SkillBarEditorEntry
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: joining the bar at load keeps the bar unaware of the screen.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => UISkillSlot.openSlotEditor = () => UIManager.inst?.onBtnSkill();
}
