using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Guide quests, achievements, event-dungeon quests and pass steps. Every quest-like row also joins one list from
// which the quest state builds its counters. Both that list and the no-value rows start afresh at every load.
public static partial class Config
{
    public static readonly OrderedMap<int, iInfoQuest> tableNonValueQuest = new();
    public static readonly List<iInfoQuest> iInfoQuestLst = new();
    public static readonly OrderedMap<int, InfoQuestGuide> tableQuestGuide = new();
    public static readonly OrderedMap<int, InfoQuestGuide> tableQuestGuideRand = new();
    public static readonly OrderedMap<int, InfoAchieveDaily> infoAchieveDaily = new();
    public static readonly OrderedMap<int, InfoAchieveEvent> infoAchieveEvent = new();
    public static readonly OrderedMap<int, InfoAchieveHero> infoAchieveHero = new();
    public static readonly OrderedMap<int, InfoEvtDungeonQuestPack> infoQuestEvtDungeonPack = new();
    public static readonly OrderedMap<int, InfoEvtDungeonQuest> infoQuestEvtDungeon = new();
    public static readonly OrderedMap<int, List<InfoEvtDungeonQuest>> infoQuestEvtDungeonFromPack = new();
    public static readonly OrderedMap<int, InfoPassQuest> infoPassQuest = new();
    public static readonly OrderedMap<int, InfoPassGroup> infoPassGroup = new();
    public static readonly OrderedMap<int, InfoPassPack> infoPassPack = new();

    static partial void loadInfoQuest()
    {
        tableNonValueQuest.Clear();
        iInfoQuestLst.Clear();
        foreach (var type in nonValueQuestTypeSet)
            tableNonValueQuest.Add(tableNonValueQuest.Count, new iInfoQuest { quest_type = type, count_rule = 1 });
        parseInfoQuestGuide(sheet("guide_quest"), tableQuestGuide, QuestCat.Main);
        parseInfoQuestGuide(sheet("guide_random_quest"), tableQuestGuideRand, QuestCat.Random);
        fillQuests(infoAchieveDaily, sheet("achievements_daily"), (d, i) => new InfoAchieveDaily
        {
            no = d.getInt(i, "no", 0),
            achievements_name_text_no = d.getInt(i, "achievements_name_text_no", 0),
            achievement_count = d.getUint(i, "achievement_count", 0),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
        }, r => r.no);
        fillQuests(infoAchieveEvent, sheet("achievements_event"), (d, i) => new InfoAchieveEvent
        {
            no = d.getInt(i, "no", 0),
            event_category_text_no = d.getInt(i, "event_category_text_no", 0),
            achievements_name_text_no = d.getInt(i, "achievements_name_text_no", 0),
            achievement_count = d.getUint(i, "achievement_count", 0),
            repeat_count = d.getUint(i, "repeat_count", 0),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
            final_reward_item_no = d.getInt(i, "final_reward_item_no", 0),
            final_reward_item_amount = d.getInfinite(i, "final_reward_item_amount", 0),
        }, r => r.no);
        if (settings?.useAchiveHero == true)
            fillQuests(infoAchieveHero, sheet("achievements_hero"), (d, i) => new InfoAchieveHero
            {
                no = d.getInt(i, "no", 0),
                hero_category_text_no = d.getInt(i, "hero_category_text_no", 0),
                achievements_name_text_no = d.getInt(i, "achievements_name_text_no", 0),
                achievement_count = d.getInt(i, "achievement_count", 0),
                reward_item_no = d.getInt(i, "reward_item_no", 0),
                reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
            }, r => r.no);
        fill(infoQuestEvtDungeonPack, sheet("event_dungeon_quest_pack"), (d, i) => new InfoEvtDungeonQuestPack
        {
            no = d.getInt(i, "no", 0),
            disappear = d.getBool(i, "disappear"),
            title_text_no = d.getInt(i, "title_text_no", 0),
            msg_text_no = d.getInt(i, "msg_text_no", 0),
        }, r => r.no);
        fillQuests(infoQuestEvtDungeon, sheet("event_dungeon_quest"), (d, i) => new InfoEvtDungeonQuest
        {
            no = d.getInt(i, "no", 0),
            event_dungeon_quest_pack_no = d.getInt(i, "event_dungeon_quest_pack_no", 0),
            event_category_text_no = d.getInt(i, "event_category_text_no", 0),
            order = d.getInt(i, "order", 0),
            achievements_name_text_no = d.getInt(i, "achievements_name_text_no", 0),
            achievement_count = d.getUint(i, "achievement_count", 0),
            repeat_count = d.getUint(i, "repeat_count", 0),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
            final_reward_item_no = d.getInt(i, "final_reward_item_no", 0),
            final_reward_item_amount = d.getInfinite(i, "final_reward_item_amount", 0),
        }, r => r.no);
        regroup(infoQuestEvtDungeonFromPack, infoQuestEvtDungeon, r => r.event_dungeon_quest_pack_no);
    }

    static partial void loadInfoPass()
    {
        fillQuests(infoPassQuest, sheet("pass_quest"), (d, i) => new InfoPassQuest
        {
            no = d.getInt(i, "no", 0),
            pass_group_no = d.getInt(i, "pass_group_no", 0),
            step = d.getInt(i, "step", 0),
            step_text_no = d.getInt(i, "step_text_no", 0),
            achieve_count = d.getInt(i, "achieve_count", 0),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
        }, r => r.no);
        fill(infoPassGroup, sheet("pass_group"), (d, i) => new InfoPassGroup
        {
            no = d.getInt(i, "no", 0),
            pass_pack_no = d.getInt(i, "pass_pack_no", 0),
            purchase_period_type = Defines.toPurchasePeriodType(d.getStr(i, "purchase_period_type")),
            shop_pack_no = d.getInt(i, "shop_pack_no", 0),
            pass_item_no = d.getInt(i, "pass_item_no", 0),
        }, r => r.no);
        fill(infoPassPack, sheet("pass_pack"), (d, i) => new InfoPassPack
        {
            no = d.getInt(i, "no", 0),
            pass_group_text_no = d.getInt(i, "pass_group_text_no", 0),
            pass_group_tip_text_no = d.getInt(i, "pass_group_tip_text_no", 0),
            pass_description_text_no = d.getInt(i, "pass_description_text_no", 0),
        }, r => r.no);
    }

    static void parseInfoQuestGuide(FieldMap data, OrderedMap<int, InfoQuestGuide> table, QuestCat cat)
    {
        bool random = cat == QuestCat.Random;
        fillQuests(table, data, (d, i) => new InfoQuestGuide
        {
            no = d.getInt(i, "no", 0),
            quest_category_type = cat,
            guide_random_quest_pack_no = random ? d.getInt(i, "guide_random_quest_pack_no", 0) : 0,
            ratio = random ? d.getInt(i, "ratio", 0) : 0,
            quest_title_text_no = d.getInt(i, "quest_title_text_no", 0),
            quest_description_text_no = d.getInt(i, "quest_description_text_no", 0),
            quest_count = d.getUint(i, "quest_count", 0),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
            indicate_location_no = d.getInt(i, "indicate_location_no", 0),
            indicate_prefab_name = d.getStr(i, "indicate_prefab_name"),
            animation_name = d.getStr(i, "animation_name"),
            indicate_loop = d.getBool(i, "indicate_loop"),
        }, r => r.no);
    }

    // Quest-like rows: their own columns, then the common ones, then the shared list and their table.
    static void fillQuests<T>(OrderedMap<int, T> map, FieldMap data, Func<FieldMap, int, T> read, Func<T, int> key) where T : iInfoQuest
    {
        bool hasDisappear = data.hasField("disappear");
        fill(map, data, (d, i) =>
        {
            var q = read(d, i);
            q.quest_type = toQuestType(d.getStr(i, "quest_type"));
            q.count_rule = d.getInt(i, "count_rule", 0);
            q.value_1 = d.getInt(i, "value_1", 0);
            q.value_2 = d.getInt(i, "value_2", 0);
            q.disappear = hasDisappear && d.getBool(i, "disappear");
            iInfoQuestLst.Add(q);
            return q;
        }, key);
    }

    public static InfoQuestGuide? getInfoQuestGuide(int no) =>
        tableQuestGuide.TryGetValue(no, out var q) ? q : tableQuestGuideRand.TryGetValue(no, out q) ? q : null;
    public static InfoQuestGuide? getInfoQuestGuideRand(int no) => tableQuestGuideRand.TryGetValue(no, out var q) ? q : null;
    public static InfoEvtDungeonQuestPack getInfoQuestEvtDungeon(int packNo) => infoQuestEvtDungeonPack[packNo];
    public static List<InfoEvtDungeonQuest> getInfoQuestEvtDungeonLst(int packNo) => infoQuestEvtDungeonFromPack[packNo];
    public static InfoPassQuest getInfoPassQuest(int no) => infoPassQuest[no];
    public static InfoPassGroup getInfoPassGroup(int groupNo) => infoPassGroup[groupNo];
}
