/*
 * Draws an item cell through the shared EventCell helpers and lays a check mark over it. Template
 * builds the mark hidden; the climb panel calls setData for the item and then showCheck for its
 * received state.
 */
using Tovrin.Game.Screens.Events;
using Tovrin.Game.UI.Art;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>One item a step gives, with its amount; a first-clear item already received is greyed and checked.</summary>
public sealed class PopupDungeonEvtMain_3Reward : Component
{
    public CellParts cell = null!;
    public UICurrencyIcon icon = null!;
    public Node objCheck = null!;

    public static Node Template()
    {
        var c = new PopupDungeonEvtMain_3Reward();
        var root = EventCell.Build(out c.cell, out c.icon, "Reward");
        c.objCheck = Kit.Picture(EventArt.Check, "Check").Size(64, 64).Place(new(0.5f, 0.5f)).Hidden();
        // The mark covers the middle of the cell, so it must not take the pointer from what lies
        // under it.
        c.objCheck.Get<Image>()!.RaycastTarget = false;
        root.AddChild(c.objCheck);
        root.Add(c);
        return root;
    }

    public void setData(int itemNo, InfiniteNumber cnt) => EventCell.Show(cell, icon, itemNo, cnt);

    public void showCheck(bool show)
    {
        // Mark and tint are both set for either value, so a cell that was greyed turns white again
        // when show is false.
        objCheck.SetActive(show);
        EventCell.Tint(cell, show ? UiTheme.Greyed : Color.White);
    }
}
