namespace Tovrin.Game.State;

/// <summary>
/// Follows the owned count of one item at a time for a cell or panel that is reused for other items: watching another
/// item, or stopping, first removes the listener it added before, so a reused cell never piles listeners up.
/// </summary>
public sealed class ItemCountWatch(Action<int> onChange)
{
    /// <summary>The item followed now; 0 when none.</summary>
    public int Item { get; private set; }

    /// <summary>Follows <paramref name="itemNo"/> from now on (0 follows nothing).</summary>
    public void Watch(int itemNo)
    {
        Stop();
        Item = itemNo;
        if (itemNo != 0) Data.Item.addListner(itemNo, onChange);
    }

    public void Stop()
    {
        if (Item != 0) Data.Item.removeListner(Item, onChange);
        Item = 0;
    }
}
