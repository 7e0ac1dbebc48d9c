/*
 * Loads the event dungeons: categories, groups, dungeons and areas first, then one EvtDungeonSet
 * per content type with the stage packs and stages of its area, then drops and rewards, and last
 * the registration of the sets as contents. An area leads to its dungeon, whose content type picks
 * the set and whose dungeon_type picks the stage sheets. Those sheets can hold rows of several
 * areas, so stage packs are filtered by area and stages by the packs that were kept. Each step
 * reads what an earlier one stored in the static tables, so keep the order.
 */
using System.Globalization;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Event dungeons: categories, groups, one content per event content type, drops and rewards.
public static partial class Config
{
    public static readonly OrderedMap<int, InfoEvtDungeonCategoryPack> tableEvtDungeonCat = new();
    /// <summary>
    /// Keyed by event_dungeon_quest_pack_no; when several categories share one, the first in table
    /// order is kept.
    /// </summary>
    public static readonly OrderedMap<int, InfoEvtDungeonCategoryPack> tableEvtDungeonCatFromQuest = new();
    public static readonly OrderedMap<int, InfoEvtDungeonGroupPack> tableEvtDungeonGroup = new();
    /// <summary>
    /// Doubles as the record of content types already handled while the areas are walked.
    /// </summary>
    public static readonly OrderedMap<Defines.ContentType, EvtDungeonSet> tableEvtDungeonSet = new();
    public static readonly OrderedMap<int, InfoEvtDungeon> tableEvtDungeon = new();
    /// <summary>
    /// Dungeons listed under their group pack number, rebuilt from tableEvtDungeon on each load.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoEvtDungeon>> tableEvtDungeonFromPack = new();
    public static readonly OrderedMap<int, InfoArea> tableEvtDungeonArea = new();
    public static readonly OrderedMap<int, InfoEvtDungeonDrop> tableEvtDungeonDrop = new();
    public static readonly OrderedMap<int, List<InfoEvtDungeonDrop>> tableEvtDungeonDropFromDungeon = new();
    public static readonly OrderedMap<int, InfoEvtDungeonDrop3> tableEvtDungeonDrop3 = new();
    public static readonly OrderedMap<int, List<InfoEvtDungeonDrop3>> tableEvtDungeonDrop3FromPack = new();
    public static readonly OrderedMap<int, OrderedMap<int, InfoEvtDungeonReward3>> tableEvtDungeonReward3 = new();
    public static readonly OrderedMap<int, List<InfoEvtDungeonReward>> tableEvtDungeonRewardFromPack = new();
    public static readonly OrderedMap<int, OrderedMap<int, InfoEvtDungeonMonStat>> tableEvtDungeonMonStat = new();
    /// <summary>
    /// Filled together with tableEvtDungeonMonStat from the same rows.
    /// </summary>
    public static readonly OrderedMap<int, int> tableEvtDungeonMaxStep = new();
    public static readonly OrderedMap<int, OrderedMap<int, InfoEvtDungeonDifficultyInfo>> tableEvtDungeonDifficult = new();

    static partial void loadInfoEventDungeon()
    {
        // Needed before the area loop, which skips content types already present: sets left from
        // an earlier load would make it skip their areas and keep old stages.
        tableEvtDungeonSet.Clear();
        parseInfoEvtDungeonCatPack(sheet("event_dungeon_category_pack"));
        // The second selector gives the display order. getEvtDungeonGroupFromCat only filters this
        // table and does no sorting, so its ascending order depends on this argument.
        fill(tableEvtDungeonGroup, sheet("event_dungeon_group_pack"), (d, i) => new InfoEvtDungeonGroupPack
        {
            no = d.getInt(i, "no", 0),
            event_dungeon_category_pack_no = d.getInt(i, "event_dungeon_category_pack_no", 0),
            ui_order = d.getInt(i, "ui_order", 0),
            title_text_no = d.getInt(i, "title_text_no", 0),
            description_text_no = d.getInt(i, "description_text_no", 0),
            image = d.getStr(i, "image"),
        }, r => r.no, r => r.ui_order);
        fill(tableEvtDungeon, sheet("event_dungeon_pack"), (d, i) =>
        {
            // Base columns are read by the reader shared with the anthill dungeons, then the two
            // event columns are added to the same record.
            var r = readDungeon<InfoEvtDungeon>(d, i);
            r.event_dungeon_group_pack_no = d.getInt(i, "event_dungeon_group_pack_no", 0);
            r.dungeon_type = d.getInt(i, "dungeon_type", 0);
            return r;
        }, r => r.no);
        regroup(tableEvtDungeonFromPack, tableEvtDungeon, r => r.event_dungeon_group_pack_no);
        fill(tableEvtDungeonArea, sheet("event_dungeon_area_stage_pack"), (d, i) =>
        {
            var area = parseAreaCommon(d, i);
            // The event dungeon number is stored in dungeon_pack_no, the field anthill areas use,
            // though the column is named differently. As there, gold_ratio is 1 when the cell is
            // empty or the column absent.
            area.subAnt = new InfoArea_Ant
            {
                dungeon_pack_no = d.getInt(i, "event_dungeon_pack_no", 0),
                auto_difficulty = d.getInt(i, "auto_difficulty", 0),
                gold_ratio = d.getFloat(i, "gold_ratio", 1),
                drop_gain_clear = d.getBool(i, "drop_gain_clear"),
                use_quick_play = d.getBool(i, "use_quick_play"),
                use_battle_setting_skill = d.getBool(i, "use_battle_setting_skill"),
                tip_image = d.getStr(i, "tip_image"),
                tip_text_no = d.getInt(i, "tip_text_no", 0),
                tip_text2_no = d.getInt(i, "tip_text2_no", 0),
            };
            return area;
        }, a => a.id);
        foreach (var area in tableEvtDungeonArea.Values)
        {
            // Looked up without a fallback, so each area must name a dungeon in
            // event_dungeon_pack; the anthill loader skips such an area instead.
            var dungeon = getEvtDungeon(area.subAnt!.dungeon_pack_no);
            // Only the first area of a content type gets a set. A later one remains in
            // tableEvtDungeonArea, but its stages are not read.
            if (tableEvtDungeonSet.ContainsKey(dungeon.content_type)) continue;
            var set = new EvtDungeonSet { cType = dungeon.content_type };
            tableEvtDungeonSet.Add(set.cType, set);
            set.tableDungeonArea.Add(area.id, area);
            // Dungeons of one type share their sheets: type 2 reads event_dungeon_type2_stage_pack
            // and event_dungeon_type2_stage, whatever the content type.
            string type = dungeon.dungeon_type.ToString(CultureInfo.InvariantCulture);
            // Stage packs before stages, because the stage parser keeps only rows whose pack is
            // already in the set.
            parseInfoStagePackEvt(sheet($"event_dungeon_type{type}_stage_pack"), set, area.id);
            parseInfoStageEvt(sheet($"event_dungeon_type{type}_stage"), set);
        }
        parseEvtDungeonRewardSheets();
        // Runs over the finished sets; each content receives the set's own maps, not copies.
        foreach (var set in tableEvtDungeonSet.Values) setContent(set.cType, set.tableDungeonArea, set.tableDungeonStagePack, set.tableDungeonStage);
    }

    static void parseInfoEvtDungeonCatPack(FieldMap data)
    {
        // The schedule bounds are unsigned, so a negative number or one above 4294967295 does not
        // parse and reads as 0, as other malformed text does. Repeat days are true only for the
        // exact text TRUE.
        fill(tableEvtDungeonCat, data, (d, i) => new InfoEvtDungeonCategoryPack
        {
            no = d.getInt(i, "no", 0),
            event_dungeon_category_type = d.getInt(i, "event_dungeon_category_type", 0),
            category_btn_text_no = d.getInt(i, "category_btn_text_no", 0),
            title_main_text_no = d.getInt(i, "title_main_text_no", 0),
            title_sub_text_no = d.getInt(i, "title_sub_text_no", 0),
            category_disappear = d.getBool(i, "category_disappear"),
            data_clear = d.getBool(i, "data_clear"),
            event_dungeon_quest_pack_no = d.getInt(i, "event_dungeon_quest_pack_no", 0),
            board_id = d.getInt(i, "board_id", 0),
            shop_category = Defines.toShopCategory(d.getStr(i, "shop_category")),
            hud_01 = d.getInt(i, "hud_01", 0),
            hud_02 = d.getInt(i, "hud_02", 0),
            hud_03 = d.getInt(i, "hud_03", 0),
            hud_04 = d.getInt(i, "hud_04", 0),
            hud_05 = d.getInt(i, "hud_05", 0),
            start_schedule = d.getUint(i, "start_schedule", 0),
            end_schedule = d.getUint(i, "end_schedule", 0),
            repeat_mon = d.getBool(i, "repeat_mon"),
            repeat_tue = d.getBool(i, "repeat_tue"),
            repeat_wed = d.getBool(i, "repeat_wed"),
            repeat_thu = d.getBool(i, "repeat_thu"),
            repeat_fri = d.getBool(i, "repeat_fri"),
            repeat_sat = d.getBool(i, "repeat_sat"),
            repeat_sun = d.getBool(i, "repeat_sun"),
        }, r => r.no);
        // Emptied first because TryAdd keeps what is there, and entries of an earlier load would
        // win over the new ones. Categories with an empty quest pack cell share key 0, where only
        // the first is found.
        tableEvtDungeonCatFromQuest.Clear();
        foreach (var c in tableEvtDungeonCat.Values) tableEvtDungeonCatFromQuest.TryAdd(c.event_dungeon_quest_pack_no, c);
    }

    static void parseInfoStagePackEvt(FieldMap data, EvtDungeonSet set, int area_no)
    {
        set.tableDungeonStagePack.Clear();
        // getInt would give 0 for an absent column anyway; the test avoids the read so that
        // FieldMap.asked does not list a reward column that belongs to the other dungeon type.
        bool hasType2 = data.hasField("event_dungeon_type2_reward_pack"), hasType3 = data.hasField("event_dungeon_type3_reward_pack");
        for (int i = 0; i < data.rowCount; i++)
        {
            // Keeps the rows of one area: for area 12, a row naming 13 is passed over, and so is
            // an empty cell, which reads as 0.
            if (data.getInt(i, "event_dungeon_area_stage_pack_no", 0) != area_no) continue;
            var pack = new InfoStagePack
            {
                id = data.getInt(i, "no", 0),
                area_pack_no = area_no,
                stage_name_text_no = data.getInt(i, "stage_name_text_no", 0),
                subAnt = new InfoStagePack_Ant
                {
                    stage_time_limit = data.getFloat(i, "stage_time_limit", 0),
                    anthill_reward_pack_no = hasType2 ? data.getInt(i, "event_dungeon_type2_reward_pack", 0) : 0,
                    event_dungeon_type3_reward_pack = hasType3 ? data.getInt(i, "event_dungeon_type3_reward_pack", 0) : 0,
                },
            };
            // The pack's id becomes the key that parseInfoStageEvt tests stages against.
            set.tableDungeonStagePack.Add(pack.id, pack);
        }
    }

    static void parseInfoStageEvt(FieldMap data, EvtDungeonSet set)
    {
        set.tableDungeonStage.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            // Drops stages of other areas in the shared sheet. If the set holds packs 4 and 5, a
            // stage naming pack 6 is left out, and with no packs no stage is kept.
            if (!set.tableDungeonStagePack.ContainsKey(data.getInt(i, "event_dungeon_stage_pack_no", 0))) continue;
            var stage = readStageCommon(data, i, "event_dungeon_stage_pack_no");
            // These popup columns are read without a hasField test, so a content check counts them
            // as wanted in every event stage sheet.
            stage.before_wave_start_popup = data.getBool(i, "before_wave_start_popup");
            stage.popup_ui_icon = data.getStr(i, "popup_ui_icon");
            stage.popup_ui_title = data.getInt(i, "popup_ui_title", 0);
            stage.popup_ui_description = data.getInt(i, "popup_ui_description", 0);
            set.tableDungeonStage.Add(stage.id, stage);
        }
    }

    /// <summary>
    /// Nothing is left for a second pass, since areas, stages and contents are joined within
    /// loadInfoEventDungeon.
    /// </summary>
    static partial void loadSecondEventDungeon() { }
}
