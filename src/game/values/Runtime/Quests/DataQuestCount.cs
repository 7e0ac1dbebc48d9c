using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One counted goal's count; it stops at the unsigned ceiling instead of wrapping.</summary>
public class DataQuestCount
{
    public iInfoQuest configQuest;
    public uint count;
    public Action<DataQuestCount>? onCountChange;

    public DataQuestCount(iInfoQuest configQuest) => this.configQuest = configQuest;

    public void setCountInit()
    {
        count = 0;
        onCountChange?.Invoke(this);
    }

    public void addCount()
    {
        if (count == uint.MaxValue) return;
        count++;
        onCountChange?.Invoke(this);
    }
}

/// <summary>The base of every counted goal: it binds one counter and re-checks its badge when the count moves.</summary>
public abstract class DataQuestWrap
{
    public DataQuestCount? dataCount;
    public Action<DataQuestCount>? actionCountChange;

    public void setCountData(DataQuestCount data)
    {
        dataCount = data;
        data.onCountChange += onChangeCount;
        Data.Quest.activeCountData(data);
    }

    public virtual void onChangeCount(DataQuestCount cData) => actionCountChange?.Invoke(cData);

    /// <summary>The count of the bound counter, 0 without one.</summary>
    protected uint Count => dataCount?.count ?? 0;
}
