namespace Tovrin.Game.Battle;

/// <summary>The fifth kind has no panel of its own: its timer shows the grade the run is on course for.</summary>
public sealed class UIScreenDungeonAnt_Sub5 : UIScreenDungeonAnt_Sub
{
    public override void onShow() { }
    public override void onHide() { }
}
