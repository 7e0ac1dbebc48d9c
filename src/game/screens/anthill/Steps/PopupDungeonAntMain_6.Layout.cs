using Tovrin.Platform;

namespace Tovrin.Game.Screens.Anthill;

// The sixth anthill's tree: the stepped layout alone.
public sealed partial class PopupDungeonAntMain_6
{
    public static Node Template()
    {
        var s = new PopupDungeonAntMain_6();
        return PopupDungeonAntMainLayout.Frame(s, "Kind6", StepSweepLayout.Part(s, null, null), true);
    }
}
