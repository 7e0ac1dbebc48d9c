using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Storage;

namespace Tovrin.Game.State;

/// <summary>
/// Where the two play toggles of the main stages are kept on the device (not in the save document): the device
/// settings once they are loaded, two preference keys before that and in runs without them.
/// </summary>
public interface IPlayToggleStore
{
    bool stageLoop { get; set; }
    bool useMasuk { get; set; }
}

/// <summary>The toggles as two preference keys.</summary>
public sealed class PrefsPlayToggleStore : IPlayToggleStore
{
    public bool stageLoop
    {
        get => Prefs.GetInt("stageLoop") != 0;
        set => Prefs.SetInt("stageLoop", value ? 1 : 0);
    }

    public bool useMasuk
    {
        get => Prefs.GetInt("useMasuk") != 0;
        set => Prefs.SetInt("useMasuk", value ? 1 : 0);
    }
}

public static partial class Data
{
    /// <summary>
    /// Content progress: one stage cursor per content of the content table, which of them is being played, the
    /// main stages' loop and boss-summon toggles, the autosave's fight count and the story packs already shown.
    /// </summary>
    public static class Stage
    {
        public static readonly OrderedMap<Defines.ContentType, DataContent> contentMap = new();
        public static DataContent? currentContent;
        public static DataContent? mainContent;
        public static InfiniteNumber combatCnt = 0;
        public static readonly OrderedSet<int> shownScenarioPackNo = new();
        public static readonly OrderedSet<int> shownEvtScenarioPackNo = new();
        public static readonly OrderedMap<int, int> evtScenarioSave = new();
        public static IPlayToggleStore toggleStore = new PrefsPlayToggleStore();

        static bool stageLoop;
        static bool masuk;

        /// <summary>Loop mode: a cleared stage keeps the main cursor inside its stage pack. Every write signals.</summary>
        public static bool isLoop
        {
            get => stageLoop;
            set
            {
                stageLoop = value;
                GlobalEvent.onChangeLoopMode?.Invoke();
            }
        }

        /// <summary>Boss-summon mode: a beaten area boss is summoned again with the summon item. Every write signals.</summary>
        public static bool useMasuk
        {
            get => masuk;
            set
            {
                masuk = value;
                GlobalEvent.onChangeMasukUseMode?.Invoke();
            }
        }

        /// <summary>One fresh cursor per row of the content table.</summary>
        public static void init()
        {
            combatCnt = 0;
            contentMap.Clear();
            foreach (var row in Config.contentMap.Values) contentMap[row.type] = new DataContent(row);
            currentContent = null;
            mainContent = null;
        }

        /// <summary>Positions the cursors from the save and makes the main stages current.</summary>
        public static void load(ServerDataValue doc)
        {
            var section = doc.stage;
            shownScenarioPackNo.Clear();
            foreach (int no in section.shownScenario) shownScenarioPackNo.Add(no);
            shownEvtScenarioPackNo.Clear();
            foreach (int no in section.shownEvtScenario) shownEvtScenarioPackNo.Add(no);
            evtScenarioSave.Clear();
            foreach (var e in section.evtScenarioSave)
                if (!shownEvtScenarioPackNo.Contains(e.packNo)) evtScenarioSave[e.packNo] = e.lastSave;

            foreach (var cursor in contentMap.Values)
            {
                // A content whose tables hold no stage (a dungeon the tables leave out) has nowhere to stand.
                if (cursor.config.tableInfoStage.Count > 0) cursor.select(1, -1, -1);
                cursor.maxDifficult = 1;
                cursor.maxArea = 1;
                cursor.maxStagePack = 1;
            }

            mainContent = contentMap.TryGetValue(Defines.ContentType.Main, out var main) ? main : null;
            var saved = section.mainContent;
            if (mainContent != null && saved.curDiff >= 0)
            {
                mainContent.enteredArea = new HashSet<int>(saved.enteredArea);
                mainContent.maxDifficult = saved.maxDiff;
                mainContent.maxArea = saved.maxArea;
                mainContent.maxStagePack = saved.maxStagePack;
                mainContent.maxStage = saved.maxStage;
                mainContent.select(saved.curDiff, saved.curStagePack, saved.curStage);
            }
            setContent(Defines.ContentType.Main);

            useMasuk = toggleStore.useMasuk;
            isLoop = toggleStore.stageLoop;

            OpenCondition.check(Defines.OpenConditionType.clear_stage);
            OpenCondition.check(Defines.OpenConditionType.clear_stage_difficulty);
        }

        /// <summary>Writes the toggles to the device and the shown packs and the main cursor into the save.</summary>
        public static void saveTest(ServerDataValue doc)
        {
            toggleStore.useMasuk = masuk;
            toggleStore.stageLoop = stageLoop;

            var section = doc.stage;
            section.shownScenario.Clear();
            section.shownScenario.AddRange(shownScenarioPackNo);
            section.shownEvtScenario.Clear();
            section.shownEvtScenario.AddRange(shownEvtScenarioPackNo);
            section.evtScenarioSave.Clear();
            foreach (var (packNo, lastSave) in evtScenarioSave)
                section.evtScenarioSave.Add(new OwnEvtScenario { packNo = packNo, lastSave = lastSave });

            if (!contentMap.TryGetValue(Defines.ContentType.Main, out var main)) return;
            section.mainContent = new OwnContent
            {
                idContent = (int)Defines.ContentType.Main,
                curDiff = main.lastDifficult,
                curStagePack = main.currStagePack.id,
                curStage = main.currStage.id,
                maxDiff = main.maxDifficult,
                maxArea = main.maxArea,
                maxStagePack = main.maxStagePack,
                maxStage = main.maxStage,
                enteredArea = new List<int>(main.enteredArea),
            };
        }

        /// <summary>No red dot belongs to the stage progress.</summary>
        public static void setNoti() { }

        public static DataContent getContent(Defines.ContentType cType) => contentMap[cType];

        /// <summary>Makes that content's cursor the one being played.</summary>
        public static void setContent(Defines.ContentType cType)
        {
            if (currentContent != null && currentContent.config.type == cType) return;
            currentContent = contentMap[cType];
        }

        public static DataContent? currContent() => currentContent;

        public static DataContent? getMainContent() => mainContent;

        public static bool isShown(int packNo) => shownScenarioPackNo.Contains(packNo);

        public static void setShown(int packNo) => shownScenarioPackNo.Add(packNo);

        public static bool isEvtShown(int packNo) => shownEvtScenarioPackNo.Contains(packNo);

        /// <summary>An event scenario played to its end: it no longer resumes.</summary>
        public static void setEvtShown(int packNo)
        {
            shownEvtScenarioPackNo.Add(packNo);
            evtScenarioSave.Remove(packNo);
        }

        public static void saveEvtShown(int packNo, int scenarioNo) => evtScenarioSave[packNo] = scenarioNo;

        public static int getsavedEvtShown(int packNo) => evtScenarioSave.TryGetValue(packNo, out int no) ? no : 0;
    }
}
