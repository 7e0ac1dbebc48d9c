namespace Tovrin.Game.Screens.Anthill;

/// <summary>The second anthill: the shared frame alone (explanation, settings, entrance) on its first step.</summary>
public sealed partial class PopupDungeonAntMain_2 : PopupDungeonAntMain_Sub
{
    public override void onShow() { }
    public override void onHide() => CancelInvoke();
}
