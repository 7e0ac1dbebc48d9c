namespace Tovrin.Game.UI;

/// <summary>The anthill dungeon's result screen; the back key takes its OK instead of closing it.</summary>
// TODO(content): the result screen itself (rewards, retry, its template) comes with the dungeon screens.
public class PopupDungeonAntResult : PopupBase
{
    public override void onOpen() { }
    public override void onClose() { }

    /// <summary>The result's OK: leaves the result (the dungeon screens add their exit here).</summary>
    public virtual void onBtnOK() => close();
}
