using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>
/// A growth stat: its level and the cost of the next one. The cost compounds level by level with the increment in
/// force at each level, so levels are only ever raised one at a time.
/// </summary>
public class DataGrowth
{
    public int stepCnt;
    public InfoGrowth config;
    public int level = -1;
    public InfiniteNumber reqLvupCnt;
    public InfoAmountIncrement? currLevelInfo;
    public InfoAmountIncrement? nextLevelInfo;
    public bool isLastStep;

    public DataGrowth(InfoGrowth config) => this.config = config;

    public void setLevelStep(int target)
    {
        for (int l = level + 1; l <= target; l++) setLevel(l);
    }

    void setLevel(int lv)
    {
        level = lv;
        if (!isLastStep && nextLevelInfo == null) refreshNextStep();
        if (nextLevelInfo != null && level >= nextLevelInfo.step)
        {
            currLevelInfo = nextLevelInfo;
            nextLevelInfo = null;
            refreshNextStep();
        }
        if (currLevelInfo == null)
            foreach (var row in Config.getIncrement(config.amount_increment_pack_no))
                if (row.step <= level && (currLevelInfo == null || row.step > currLevelInfo.step)) currLevelInfo = row;
        reqLvupCnt = level == 0 ? config.enchant_material_amount : reqLvupCnt * currLevelInfo!.increment;
    }

    public void refreshNextStep()
    {
        InfoAmountIncrement? next = null;
        foreach (var row in Config.getIncrement(config.amount_increment_pack_no))
            if (row.step > level && (next == null || row.step < next.step)) next = row;
        nextLevelInfo = next;
        if (next == null) isLastStep = true;
    }
}

/// <summary>A class step: its level and the cost of the next, none once the class is complete.</summary>
public class DataClass
{
    public int stepCnt;
    public InfoClass config;
    public int level;
    public InfoEnchantMaterial? currLevelInfo;

    public DataClass(InfoClass config) => this.config = config;

    public void setLevel(int lv)
    {
        level = lv;
        currLevelInfo = Config.getEnchant(config.enchant_material_pack_no, lv);
    }
}

/// <summary>One rolled random attribute at its place in a slot.</summary>
public class DataRandAtt
{
    public int index;
    public InfoRandAtt config;
    public InfiniteNumber value;

    public DataRandAtt(int index, InfoRandAtt config, InfiniteNumber value)
    {
        this.index = index;
        this.config = config;
        this.value = value;
    }
}

/// <summary>A random attribute pack: one list of rolled attributes per slot, and the slot in use.</summary>
public class DataRandAttPack
{
    public InfoRandAttPack config;
    public InfoRandAttGrade? configGrade;
    public int currSlot;
    public List<List<DataRandAtt>> valueLst = new();
    public int receiveRewardCnt;

    public DataRandAttPack(InfoRandAttPack config) => this.config = config;

    public bool isFirst() => valueLst.All(l => l.Count == 0);

    public List<DataRandAtt> getValueLst(int idx)
    {
        while (valueLst.Count <= idx) valueLst.Add(new List<DataRandAtt>());
        return valueLst[idx];
    }

    public List<DataRandAtt> currValueLst() => getValueLst(currSlot);

    public void setCurrSlot(int idx)
    {
        getValueLst(idx);
        currSlot = idx;
    }
}
