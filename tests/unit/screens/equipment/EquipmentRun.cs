namespace Tovrin.Tests.Screens.Equipment;

/// <summary>
/// The whole game on a new account, with the equipment screen opened from the main display's menu as a player opens
/// it.
/// </summary>
public sealed class EquipmentRun : ScreenRun
{
    public PopupItem? Screen => PopupManager.getPopup<PopupItem>();

    public PopupItem Open()
    {
        Driver.Click("BtnItem");
        Run.Host.WaitUntil(() => Driver.Exists("Wp1"), 5, "the equipment screen");
        Seconds(0.3f);
        return Screen!;
    }

    public void CloseScreen()
    {
        Driver.Click(UiNames.Close);
        Run.Host.WaitUntil(() => Screen is null or { IsActiveAndEnabled: false }, 5, "the equipment screen to close");
    }

    /// <summary>Closes whatever reward popup or notice a step opened, as a player taps it away.</summary>
    public void DismissPopups()
    {
        foreach (var p in PopupManager.popups.ToList())
            if (p is not PopupItem && PoolUtil.valid(p)) p.close();
        Seconds(0.5f);
    }
}
