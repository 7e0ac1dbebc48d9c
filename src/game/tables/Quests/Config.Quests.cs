/*
 * Turns the quest, achievement, event-dungeon and pass sheets into static maps keyed by row
 * number. Sheets of countable quests go through fillQuests, which lets a reader build the row from
 * its own columns, then has parseInfoQuest set the shared columns and append the row to
 * iInfoQuestLst; pack and group sheets go straight to fill and stay out of that list.
 * loadInfoQuest empties the list while loadInfoPass only appends to it, so within one load the
 * quests must come before the passes. The getters read the finished maps, some answering null for
 * an unknown number and others expecting it to exist.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Guide quests, achievements, event-dungeon quests and pass steps. Every quest-like row also joins one list from
// which the quest state builds its counters. Both that list and the no-value rows start afresh at every load.
public static partial class Config
{
    public static readonly OrderedMap<int, iInfoQuest> tableNonValueQuest = new();
    /// <summary>
    /// Holds the same objects as the typed maps, in the order the sheets are parsed: guide, random
    /// guide, daily, event, hero when enabled, event dungeon, then pass quests once loadInfoPass
    /// has run.
    /// </summary>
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
        // Without these clears a reload would list every quest again, and the no-value keys would
        // go on from the old count instead of 0.
        tableNonValueQuest.Clear();
        iInfoQuestLst.Clear();
        // Count is read before each Add, so the keys run from 0 in the order of
        // nonValueQuestTypeSet: achievements_daily_clear gets 0, bag_expand_all gets 2. Only type
        // and count rule are set, the values stay 0, and these rows do not join iInfoQuestLst.
        foreach (var type in nonValueQuestTypeSet)
            tableNonValueQuest.Add(tableNonValueQuest.Count, new iInfoQuest { quest_type = type, count_rule = 1 });
        parseInfoQuestGuide(sheet("guide_quest"), tableQuestGuide, QuestCat.Main);
        parseInfoQuestGuide(sheet("guide_random_quest"), tableQuestGuideRand, QuestCat.Random);
        parseInfoAchievementDaily(sheet("achievements_daily"));
        parseInfoAchievementEvent(sheet("achievements_event"));
        // Null settings count as off. When off, the hero sheet is not parsed, infoAchieveHero is
        // left as it was and no hero rows join iInfoQuestLst.
        if (settings?.useAchiveHero == true) parseInfoAchievementHero(sheet("achievements_hero"));
        parseInfoQuestEvtDungeonPack(sheet("event_dungeon_quest_pack"));
        parseInfoQuestEvtDungeon(sheet("event_dungeon_quest"));
    }

    static partial void loadInfoPass()
    {
        // Nothing is cleared here, so calling this twice without loadInfoQuest in between lists
        // each pass quest twice.
        parseInfoPassQuest(sheet("pass_quest"));
        parseInfoPassGroup(sheet("pass_group"));
        parseInfoPassPack(sheet("pass_pack"));
    }

    static void parseInfoAchievementDaily(FieldMap data) => fillQuests(infoAchieveDaily, data, (d, i) => new InfoAchieveDaily
    {
        no = d.getInt(i, "no", 0),
        achievements_name_text_no = d.getInt(i, "achievements_name_text_no", 0),
        achievement_count = d.getUint(i, "achievement_count", 0),
        reward_item_no = d.getInt(i, "reward_item_no", 0),
        reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
    }, r => r.no);

    static void parseInfoAchievementEvent(FieldMap data) => fillQuests(infoAchieveEvent, data, readRepeatQuest<InfoAchieveEvent>, r => r.no);

    /// <summary>
    /// Reads the columns of InfoRepeatQuest for any subclass, which the new() constraint lets it
    /// create directly. Columns that a subclass adds stay at their defaults for the caller to set,
    /// and those of iInfoQuest are left to fillQuests.
    /// </summary>
    static T readRepeatQuest<T>(FieldMap d, int i) where T : InfoRepeatQuest, new() => new T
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
    };

    static void parseInfoAchievementHero(FieldMap data) => fillQuests(infoAchieveHero, data, (d, i) => new InfoAchieveHero
    {
        no = d.getInt(i, "no", 0),
        hero_category_text_no = d.getInt(i, "hero_category_text_no", 0),
        achievements_name_text_no = d.getInt(i, "achievements_name_text_no", 0),
        achievement_count = d.getInt(i, "achievement_count", 0),
        reward_item_no = d.getInt(i, "reward_item_no", 0),
        reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
    }, r => r.no);

    static void parseInfoQuestEvtDungeonPack(FieldMap data) => fill(infoQuestEvtDungeonPack, data, (d, i) => new InfoEvtDungeonQuestPack
    {
        no = d.getInt(i, "no", 0),
        disappear = d.getBool(i, "disappear"),
        title_text_no = d.getInt(i, "title_text_no", 0),
        msg_text_no = d.getInt(i, "msg_text_no", 0),
    }, r => r.no);

    // The quests by number, then each appended to its pack's list in row order.
    static void parseInfoQuestEvtDungeon(FieldMap data)
    {
        fillQuests(infoQuestEvtDungeon, data, (d, i) =>
        {
            var q = readRepeatQuest<InfoEvtDungeonQuest>(d, i);
            q.event_dungeon_quest_pack_no = d.getInt(i, "event_dungeon_quest_pack_no", 0);
            // This number is only stored: it does not sort the pack's list, which follows the
            // rows.
            q.order = d.getInt(i, "order", 0);
            return q;
        }, r => r.no);
        regroup(infoQuestEvtDungeonFromPack, infoQuestEvtDungeon, r => r.event_dungeon_quest_pack_no);
    }

    static void parseInfoPassQuest(FieldMap data) => fillQuests(infoPassQuest, data, (d, i) => new InfoPassQuest
    {
        no = d.getInt(i, "no", 0),
        pass_group_no = d.getInt(i, "pass_group_no", 0),
        step = d.getInt(i, "step", 0),
        step_text_no = d.getInt(i, "step_text_no", 0),
        achieve_count = d.getInt(i, "achieve_count", 0),
        reward_item_no = d.getInt(i, "reward_item_no", 0),
        reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
    }, r => r.no);

    static void parseInfoPassGroup(FieldMap data) => fill(infoPassGroup, data, (d, i) => new InfoPassGroup
    {
        no = d.getInt(i, "no", 0),
        pass_pack_no = d.getInt(i, "pass_pack_no", 0),
        purchase_period_type = Defines.toPurchasePeriodType(d.getStr(i, "purchase_period_type")),
        shop_pack_no = d.getInt(i, "shop_pack_no", 0),
        pass_item_no = d.getInt(i, "pass_item_no", 0),
    }, r => r.no);

    static void parseInfoPassPack(FieldMap data) => fill(infoPassPack, data, (d, i) => new InfoPassPack
    {
        no = d.getInt(i, "no", 0),
        pass_group_text_no = d.getInt(i, "pass_group_text_no", 0),
        pass_group_tip_text_no = d.getInt(i, "pass_group_tip_text_no", 0),
        pass_description_text_no = d.getInt(i, "pass_description_text_no", 0),
    }, r => r.no);

    /// <summary>
    /// The category comes from the caller, not from the sheet, so table and cat have to be passed
    /// as a matching pair.
    /// </summary>
    static void parseInfoQuestGuide(FieldMap data, OrderedMap<int, InfoQuestGuide> table, QuestCat cat)
    {
        // Pack number and ratio are read only for the random pool; main-line rows get 0 for both,
        // whatever their sheet holds.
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

    // Quest-like rows: their own columns, then the common ones, then their table.
    static void fillQuests<T>(OrderedMap<int, T> map, FieldMap data, Func<FieldMap, int, T> read, Func<T, int> key) where T : iInfoQuest =>
        fill(map, data, (d, i) =>
        {
            // The row's own reader runs first because parseInfoQuest needs an object to write
            // into. The five shared fields are written afterwards, so values a reader gave them
            // would be lost. Reading also lists the row, so each row must be read just once.
            var q = read(d, i);
            parseInfoQuest(d, i, q);
            return q;
        }, key);

    /// <summary>Reads the columns every quest-like row shares and adds the row to the list the quest counters come from.</summary>
    static void parseInfoQuest(FieldMap data, int idx, iInfoQuest info)
    {
        info.quest_type = toQuestType(data.getStr(idx, "quest_type"));
        info.count_rule = data.getInt(idx, "count_rule", 0);
        info.value_1 = data.getInt(idx, "value_1", 0);
        info.value_2 = data.getInt(idx, "value_2", 0);
        // The column is tested for first, so a quest sheet without it gives false. A row marked
        // true is still added to the list.
        info.disappear = data.hasField("disappear") && data.getBool(idx, "disappear");
        iInfoQuestLst.Add(info);
    }

    /// <summary>
    /// The main line is searched before the random pool: a number present in both gives the
    /// main-line quest, and null means neither has it.
    /// </summary>
    public static InfoQuestGuide? getInfoQuestGuide(int no) =>
        tableQuestGuide.TryGetValue(no, out var q) ? q : tableQuestGuideRand.TryGetValue(no, out q) ? q : null;
    public static InfoQuestGuide? getInfoQuestGuideRand(int no) => tableQuestGuideRand.TryGetValue(no, out var q) ? q : null;
    /// <summary>
    /// Unlike the guide look-ups, this and the next three index the map without a test, so the
    /// number must belong to a loaded row.
    /// </summary>
    public static InfoEvtDungeonQuestPack getInfoQuestEvtDungeon(int packNo) => infoQuestEvtDungeonPack[packNo];
    /// <summary>
    /// A pack gets its list only through its quests, so a pack that exists without any has no entry
    /// here.
    /// </summary>
    public static List<InfoEvtDungeonQuest> getInfoQuestEvtDungeonLst(int packNo) => infoQuestEvtDungeonFromPack[packNo];
    public static InfoPassQuest getInfoPassQuest(int no) => infoPassQuest[no];
    public static InfoPassGroup getInfoPassGroup(int groupNo) => infoPassGroup[groupNo];
}
