/*
 * Tracks the quests of a pass: each quest follows a bound counter, and the group keeps its quests
 * both by number and in the order added. Whether the pass is held is read from the item counts on
 * every call, so nothing is cached here.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Values;

public class DataPassQuest : DataQuestWrap
{
    public InfoPassQuest config;
    public bool received;

    public DataPassQuest(InfoPassQuest config) => this.config = config;

    public void init()
    {
        received = false;
        // The received flag is cleared first because setCountInit calls back into onChangeCount at
        // once, and the reward check there must see the quest as not yet taken. Other count rules
        // keep the count.
        if (dataCount != null && config.count_rule == 0) dataCount.setCountInit();
    }

    /// <summary>The goal is reached; a negative goal always is.</summary>
    public bool isActive() => dataCount != null && (config.achieve_count < 0 || dataCount.count >= (uint)config.achieve_count);

    public override void onChangeCount(DataQuestCount cData)
    {
        base.onChangeCount(cData);
        ContentNoti.check_pass_reward(this);
    }
}

/// <summary>A pass and its quests; its rewards can be taken while the player holds its item.</summary>
public class DataPassGroup
{
    public InfoPassGroup config;
    public OrderedMap<int, DataPassQuest> questMap = new();
    public List<DataPassQuest> questLst = new();
    public InfoShopPack? configShop;

    public DataPassGroup(InfoPassGroup config) => this.config = config;

    public void addQuest(DataPassQuest quest)
    {
        questMap.Add(quest.config.no, quest);
        questLst.Add(quest);
    }

    public DataPassQuest? getQuest(int no) => questMap.TryGetValue(no, out var q) ? q : null;

    public bool isActive() => Data.Item.getCount(config.pass_item_no) > 0;
}
