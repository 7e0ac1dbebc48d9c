using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// Which lockable contents are open. Rows are grouped by condition kind so that a progress event re-tests only its
    /// own rows; a content that opens is recorded, its held red dots appear, its lock widgets hear of it and, when its
    /// row names a text, an opening banner is asked for.
    /// </summary>
    public static class OpenCondition
    {
        public static readonly OrderedSet<Defines.ContentOpenCondType> completeSet = new();
        public static readonly OrderedMap<Defines.OpenConditionType, List<InfoContentOpenCondition>> dataOpenCondition = new();
        public static readonly OrderedMap<int, List<InfoContentOpenCondition>> childMap = new();
        public static readonly OrderedSet<OpenConditionComponent> compSet = new();
        public static readonly OrderedMap<Defines.ContentOpenCondType, List<ContentNotiType>> contentNotiMap = new();
        public static bool loadComplete;

        /// <summary>The opening banner: icon key and text number. The popup layer queues them and shows one at a time.</summary>
        public static Action<string, int>? showOpenContent;

        public static void init()
        {
            loadComplete = false;
            completeSet.Clear();
            dataOpenCondition.Clear();
            childMap.Clear();
            foreach (var row in Config.tableContenOpenCondition.Values)
            {
                if (!dataOpenCondition.TryGetValue(row.open_condition_type, out var rows))
                    dataOpenCondition.Add(row.open_condition_type, rows = new());
                rows.Add(row);
                if (row.before_step_no > 0 && Config.getInfoContentOpenCondition(row.before_step_no) != null)
                {
                    if (!childMap.TryGetValue(row.before_step_no, out var children))
                        childMap.Add(row.before_step_no, children = new());
                    children.Add(row);
                }
            }
        }

        public static void load(ServerDataValue doc)
        {
            foreach (var no in doc.condition.finishs) completeSet.Add((Defines.ContentOpenCondType)no);
        }

        public static void saveTest(ServerDataValue doc)
        {
            doc.condition.finishs.Clear();
            foreach (var t in completeSet) doc.condition.finishs.Add((int)t);
        }

        /// <summary>The end of a login: widgets set up, saved openings announced, offline progress judged once.</summary>
        public static void callInit()
        {
            foreach (var com in compSet.ToArray()) com.setInit();
            foreach (var t in completeSet.ToArray()) GlobalEvent.onCompleteOpenCondition?.Invoke(t);
            foreach (var row in Config.tableContenOpenConditionType.Values.ToArray()) OpenConditionUtil.check(row);
            loadComplete = true;
        }

        /// <summary>Re-tests the rows of one condition kind; nothing before the login's own evaluation.</summary>
        public static void check(Defines.OpenConditionType type)
        {
            if (!loadComplete || !dataOpenCondition.TryGetValue(type, out var rows)) return;
            foreach (var row in rows.ToArray())
                if (!isUseable(row.open_condition_content_type)) OpenConditionUtil.check(row);
        }

        public static bool isUseable(Defines.ContentOpenCondType type) => completeSet.Contains(type);
        public static bool isComplete(Defines.ContentOpenCondType type) => completeSet.Contains(type);

        public static void setUseable(Defines.ContentOpenCondType type)
        {
            if (completeSet.Add(type) && contentNotiMap.ContainsKey(type))
                foreach (var types in contentNotiMap.Values.ToArray())
                    foreach (var t in types.ToArray()) ContentNoti.forceCall(t);
            GlobalEvent.onCompleteOpenCondition?.Invoke(type);
        }

        public static List<InfoContentOpenCondition>? getChild(int no) => childMap.TryGetValue(no, out var l) ? l : null;

        public static void addComp(OpenConditionComponent com) => compSet.Add(com);
        public static void addBeforeInit(OpenConditionComponent com) => compSet.Add(com);
        public static void removeComp(OpenConditionComponent com) => compSet.Remove(com);

        /// <summary>Forgets everything, widgets and red-dot links included (a fresh process).</summary>
        public static void clear()
        {
            init();
            compSet.Clear();
            contentNotiMap.Clear();
            showOpenContent = null;
        }
    }
}
