/*
 * Loads the main content and links the stage hierarchy in two passes. loadInfoStage reads areas,
 * stage packs, stages and the drop and gold sheets, keeping the links between rows as numbers.
 * loadSecondStage then walks the contents in contentMap, groups packs under areas and stages under
 * packs, counts the open packs per difficulty, and groups gold and item rows under their packs. A
 * content must therefore be in contentMap, with its tables filled, before the second pass begins.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// The main stage hierarchy and the content index that every content shares.
public static partial class Config
{
    /// <summary>
    /// Filed under the content's own type. loadInfoStage empties the map, so other contents have to
    /// be added after that and before loadSecondStage.
    /// </summary>
    public static readonly OrderedMap<Defines.ContentType, InfoContent> contentMap = new();

    static partial void loadInfoStage()
    {
        contentMap.Clear();
        // Without settings the top difficulty is 50. It has to be set before the second pass,
        // because makeSumStageCountTable makes one entry for each difficulty from 1 up to it.
        var main = new InfoContent { type = Defines.ContentType.Main, MaxLevelOfDifficult = settings?.MainMaxDifficult ?? InfoContent.DefaultMaxLevelOfDifficult };
        contentMap.Add(main.type, main);
        // These sheets could be read in another order, since no parser follows a link to another
        // table; that waits for loadSecondStage.
        parseInfoArea(sheet("area_stage_pack"), main);
        parseInfoStagePack(sheet("stage_pack"), main);
        parseInfoStage(sheet("stage"), main);
        parseInfoDrop(sheet("stage_global_drop_pack"));
        parseInfoDropItemPack(sheet("drop_item_pack"));
        parseInfoDropItem(sheet("drop_item"));
        parseInfoGoldDirect(sheet("mon_gold_direct"));
        parseInfoGoldPack(sheet("gold_direct_pack"));
        parseInfoGold(sheet("gold_direct"));
    }

    /// <summary>The columns every area sheet has; the caller adds the main or dungeon part.</summary>
    static InfoArea parseAreaCommon(FieldMap data, int i) => new()
    {
        id = data.getInt(i, "no", 0),
        area_bgm = data.getStr(i, "area_bgm"),
        area_bg_prefab = data.getStr(i, "area_bg_prefab"),
        area_type = data.getInt(i, "area_type", 0),
        area_boss_mon_group_pack_no = data.getInt(i, "area_boss_mon_group_pack_no", 0),
        unique_mon_group_pack_no = data.getInt(i, "unique_mon_group_pack_no", 0),
        unique_mon_spawn_ratio = data.getInt(i, "unique_mon_spawn_ratio", -1),
        rare_mon_group_pack_no = data.getInt(i, "rare_mon_group_pack_no", 0),
        rare_mon_spawn_ratio = data.getInt(i, "rare_mon_spawn_ratio", -1),
        rare_mon_max_spawn = data.getInt(i, "rare_mon_max_spawn", 0),
        common_mon_group_pack_no = data.getInt(i, "common_mon_group_pack_no", 0),
        default_spawn_formation_no = data.getInt(i, "default_spawn_formation_no", -1),
    };

    static void parseInfoArea(FieldMap data, InfoContent content)
    {
        content.tableInfoArea.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var area = parseAreaCommon(data, i);
            // The main part carries the opening difficulty. An area without one counts as open at
            // any difficulty, while open_difficulty 3 keeps the area's packs out of the counts for
            // 1 and 2.
            area.subMain = new InfoArea_Main
            {
                area_name_text_no = data.getInt(i, "area_name_text_no", 0),
                open_difficulty = data.getInt(i, "open_difficulty", 0),
            };
            content.tableInfoArea.Add(area.id, area);
        }
    }

    /// <summary>
    /// area_pack_no holds the number of the area the pack belongs to and is checked only in the
    /// second pass.
    /// </summary>
    static void parseInfoStagePack(FieldMap data, InfoContent content)
    {
        content.tableInfoStagePack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var pack = new InfoStagePack
            {
                id = data.getInt(i, "no", 0),
                area_pack_no = data.getInt(i, "area_pack_no", 0),
                stage_name_text_no = data.getInt(i, "stage_name_text_no", 0),
            };
            content.tableInfoStagePack.Add(pack.id, pack);
        }
    }

    static void parseInfoStage(FieldMap data, InfoContent content)
    {
        content.tableInfoStage.Clear();
        // Asked once for the whole sheet: this one column decides whether the three boss and event
        // fields are read. Without it they keep the values of a new InfoStage.
        bool hasBossInfo = data.hasField("boss_stage_ui_info");
        for (int i = 0; i < data.rowCount; i++)
        {
            // The pack column is passed by name because the sheets that share this reader need not
            // call it the same.
            var stage = readStageCommon(data, i, "stage_pack_no");
            if (hasBossInfo)
            {
                stage.boss_stage_ui_info = data.getInt(i, "boss_stage_ui_info", 0);
                stage.event_req_difficulty = data.getInt(i, "event_req_difficulty", 0);
                stage.event_scenario_pack = data.getInt(i, "event_scenario_pack", 0);
            }
            content.tableInfoStage.Add(stage.id, stage);
        }
    }

    /// <summary>The stage columns that the main, anthill and event stage sheets share.</summary>
    static InfoStage readStageCommon(FieldMap data, int i, string packColumn) => new()
    {
        id = data.getInt(i, "no", 0),
        stage_pack_no = data.getInt(i, packColumn, 0),
        stage_type = Defines.toStageType(data.getStr(i, "stage_type")),
        enemy_count = data.getInt(i, "enemy_count", 0),
        mon_group_pack_no = data.getInt(i, "mon_group_pack_no", 0),
        wave_spawn_formation_no = data.getInt(i, "wave_spawn_formation_no", -1),
        use_fix_position = data.getBool(i, "use_fix_position"),
        replaced_mon_group_pack_no = data.getInt(i, "replaced_mon_group_pack_no", 0),
        replaced_wave_spawn_formation_no = data.getInt(i, "replaced_wave_spawn_formation_no", -1),
    };

    // Every link must resolve; a row naming a missing area or pack ends the load with the row named.
    static partial void loadSecondStage()
    {
        foreach (var content in contentMap.Values)
        {
            // Emptied first because addToList appends; a second run would otherwise list each pack
            // twice under its area.
            content.tableInfoStagePackFromArea.Clear();
            // The map is keyed by the area object, so the number has to be resolved to the loaded
            // area first. A failure throws at once, leaving the contents after this one unlinked.
            foreach (var pack in content.tableInfoStagePack.Values)
                addToList(content.tableInfoStagePackFromArea, content.tableInfoArea.TryGetValue(pack.area_pack_no, out var area) ? area
                    : throw brokenLink("stage pack", pack.id, "area", pack.area_pack_no), pack);
            content.tableInfoStageFromPack.Clear();
            // getInfoStagePack answers null for an unknown number, and the throw turns that into
            // an error naming the stage.
            foreach (var stage in content.tableInfoStage.Values)
                addToList(content.tableInfoStageFromPack, content.getInfoStagePack(stage) ?? throw brokenLink("stage", stage.id, "stage pack", stage.stage_pack_no), stage);
            // Must follow the grouping of packs, which it counts. With two packs in an area open
            // from 1 and four in an area open from 3, difficulties 1, 2 and 3 get 2, 2 and 6.
            content.makeSumStageCountTable();
        }
        // Gold and drop packs belong to no single content, so they are linked once, outside the
        // loop.
        tableDropGoldPackToGold.Clear();
        foreach (var gold in tableDropGold.Values)
            addToList(tableDropGoldPackToGold, getInfoGoldPack(gold.gold_direct_pack_no) ?? throw brokenLink("gold row", gold.no, "gold pack", gold.gold_direct_pack_no), gold);
        tableDropItemPackItem.Clear();
        // A missing drop pack is reported twice: getInfoDropPack logs the number, then the
        // exception names the row.
        foreach (var item in tableDropItem.Values)
            addToList(tableDropItemPackItem, getInfoDropPack(item.drop_item_pack_no) ?? throw brokenLink("drop row", item.no, "drop pack", item.drop_item_pack_no), item);
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can write it behind ?? throw. Stage 105
    /// with pack 9 gives "stage 105 names stage pack 9, which is missing".
    /// </summary>
    static KeyNotFoundException brokenLink(string row, int no, string target, int targetNo) =>
        new(row + " " + Num(no) + " names " + target + " " + Num(targetNo) + ", which is missing");

    /// <summary>
    /// Null means that the content was not loaded.
    /// </summary>
    public static InfoContent? getInfoContent(Defines.ContentType cType) => contentMap.TryGetValue(cType, out var c) ? c : null;

    /// <summary>
    /// Id 0 counts as no row, for it is also what the parsers store when the number is absent.
    /// </summary>
    public static bool valid(InfoArea? area) => area != null && area.id != 0;
    public static bool valid(InfoStagePack? pack) => pack != null && pack.id != 0;
    public static bool valid(InfoStage? stage) => stage != null && stage.id != 0;

    /// <summary>
    /// Only for areas that have a main part, as those from parseInfoArea do; on an area without one
    /// subMain is null and the call fails.
    /// </summary>
    public static string getName(InfoArea area) => Strings.get(area.subMain!.area_name_text_no);
    public static string getName(InfoStagePack pack) => Strings.get(pack.stage_name_text_no);
}
