using Tovrin.Platform;

namespace Tovrin.Game.Startup;

/// <summary>
/// The back key (Escape): the first action that fits, in a fixed order — close the system dialog without running
/// it, close the newest popup, else ask whether to quit.
/// </summary>
public sealed class BackButtonManager : Component
{
    protected override bool WantsUpdate => true;

    /// <summary>Closes the newest popup and says whether there was one; the popup framework installs it.</summary>
    // TODO(ui): PopupManager.closeTop once the popup framework lands.
    public static Func<bool>? closeTopPopup;

    protected override void Update()
    {
        if (!Engine.Input.BackPressedThisFrame) return;
        if (SystemDialog.IsShown) { SystemDialog.Close(); return; }
        if (NoticeOk.IsShown) { NoticeOk.Close(); return; }
        if (closeTopPopup?.Invoke() == true) return;
        GameQuit.onBtnCloseGame();
    }
}
