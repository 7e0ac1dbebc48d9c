using Tovrin.Game.State;
using Tovrin.Game.Values;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// How far one item's owned count fell and rose, step by step, while it is watched: a purchase's price is read from
/// the falls alone, so gains arriving meanwhile from the fight do not hide what was taken.
/// </summary>
sealed class CountFlow : IDisposable
{
    readonly int item;
    readonly Action<int> watch;
    InfiniteNumber last;

    public CountFlow(int item)
    {
        this.item = item;
        last = Data.Item.getCount(item);
        watch = _ =>
        {
            var now = Data.Item.getCount(item);
            if (now < last) Fallen += last - now;
            else Risen += now - last;
            last = now;
        };
        Data.Item.addListner(item, watch);
    }

    public InfiniteNumber Fallen { get; private set; } = 0;
    public InfiniteNumber Risen { get; private set; } = 0;

    public void Dispose() => Data.Item.removeListner(item, watch);
}
