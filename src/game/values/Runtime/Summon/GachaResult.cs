namespace Tovrin.Game.Values;

/// <summary>The outcome of one summon: what was drawn, the second items, a bonus, the experience and the price.</summary>
public class GachaResult
{
    public class Item
    {
        public int itemNo;
        public InfiniteNumber cnt;
        public bool isnew;

        public Item(int itemNo, InfiniteNumber cnt)
        {
            this.itemNo = itemNo;
            this.cnt = cnt;
        }
    }

    public List<Item> items = new();
    public List<Item> items2 = new();
    public Item? bonusItem;
    public int addExp;
    /// <summary>The price as entries with negative counts.</summary>
    public List<Item> resultCurrency = new();
}
