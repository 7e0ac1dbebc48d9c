using Tovrin.Game.Screens.DungeonResult;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// The popup layer on the persistent root: it lends popups out of one pool per template name, places them on top of
/// the ones open (or on the layer below, the under-layer), and closes them one at a time, the newest first, or all.
/// </summary>
public sealed partial class PopupManager : Component
{
    public const string TemplateFolder = "Prefabs/Popup/";

    /// <summary>Registers a popup's template where <see cref="show{T}"/> looks for it: in the folder, under its name.</summary>
    public static void Register(string name, Func<Node> recipe) => ResManager.Register(TemplateFolder + name, recipe);

    public static PopupManager? inst { get; private set; }
    public static readonly Dictionary<string, CustomPool> poolMap = new(StringComparer.Ordinal);
    /// <summary>The open popups in the order they were opened.</summary>
    public static readonly List<PopupBase> popups = new();
    public static readonly Dictionary<string, PopupBase> keyObjectMap = new(StringComparer.Ordinal);

    /// <summary>The parent of popups drawn below the others.</summary>
    public Node underLayer = null!;

    protected override void OnCreate()
    {
        inst = this;
        underLayer = Node.Find(UiNames.UnderLayer) ?? Node.AddChild(Kit.Box(UiNames.UnderLayer).Fill());
        underLayer.SetAsFirstSibling();
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>
    /// Opens a popup of class T from the template "Prefabs/Popup/" + <paramref name="name"/> (the class's name when
    /// empty). Its opening step runs first; then it goes on top of its layer and onto the open list. The caller then
    /// calls the popup's own set-up. None when the template is missing (logged).
    /// </summary>
    public static T? show<T>(string name = "", bool underLayer = false) where T : PopupBase
    {
        if (name.Length == 0) name = typeof(T).Name;
        if (inst is not { IsDestroyed: false } layer)
        {
            Log.Warning($"popup {name} asked for with no popup layer");
            return null;
        }
        if (getPool(name).get() is not { } obj) return null;
        var popup = obj as T ?? throw new InvalidOperationException($"the template {name} holds a {obj.GetType().Name}, not a {typeof(T).Name}");
        popup.Node.SetParent(underLayer ? layer.underLayer : layer.Node);
        popup.Node.SetAsLastSibling();
        popup.cbRemove = onRemove;
        popups.Add(popup);
        openedFrame = Time.FrameCount;
        return popup;
    }

    static long openedFrame = -2;

    /// <summary>
    /// True in the frame a popup opened and the one after, which build, lay out and first draw it: work that can wait
    /// (reading ahead) leaves those frames to it.
    /// </summary>
    public static bool openedLately() => Time.FrameCount - openedFrame is 0 or 1;

    /// <summary>Like <see cref="show"/>, after closing the popup the previous call opened: one such popup at a time.</summary>
    public static T? showNoOverwarp<T>(string name = "", bool underLayer = false) where T : PopupBase
    {
        if (keyObjectMap.Remove("", out var previous) && PoolUtil.valid(previous)) previous.close();
        var popup = show<T>(name, underLayer);
        if (popup == null) return null;
        popup.keyObject = "";
        popup.addCloseCallback(() => { if (keyObjectMap.TryGetValue(popup.keyObject, out var p) && p == popup) keyObjectMap.Remove(popup.keyObject); });
        keyObjectMap[""] = popup;
        return popup;
    }

    public static CustomPool getPool(string name)
    {
        if (poolMap.TryGetValue(name, out var pool)) return pool;
        pool = new CustomPool();
        pool.loadPrefab(TemplateFolder + name);
        return poolMap[name] = pool;
    }

    /// <summary>The first open popup, in opening order, of exactly class T.</summary>
    public static T? getPopup<T>() where T : PopupBase
    {
        foreach (var p in popups) if (p.GetType() == typeof(T)) return (T)p;
        return null;
    }

    public static void Hide<T>(string name = "") where T : PopupBase => getPopup<T>()?.close();

    /// <summary>The back key's step: closes the newest open popup (a dungeon result takes its OK). False when none is open.</summary>
    public static bool closeTop()
    {
        for (int i = popups.Count - 1; i >= 0; i--)
        {
            var top = popups[i];
            if (!PoolUtil.valid(top)) { popups.RemoveAt(i); continue; }
            if (top is PopupDungeonAntResult result) result.onBtnOK();
            else if (top is PopupDungeonEvtResult evtResult) evtResult.onBtnOK();
            else top.close();
            return true;
        }
        return false;
    }

    /// <summary>Closes every open popup in opening order.</summary>
    public static void allClose()
    {
        foreach (var p in popups.ToArray()) if (PoolUtil.valid(p)) p.release();
        popups.Clear();
    }

    /// <summary>Closes everything and destroys the idle popups; the pools and their templates stay.</summary>
    public static void clear()
    {
        allClose();
        foreach (var pool in poolMap.Values) pool.clear();
    }

    /// <summary>True while an open popup holds a story back.</summary>
    public static bool checkScenario() => popups.Exists(p => p.checkScenario && PoolUtil.valid(p));

    /// <summary>Shows or hides the whole layer.</summary>
    public static void show(bool isShow) => inst?.Node.SetActive(isShow);

    public static void onRemove(PopupBase popup) => popups.Remove(popup);

    internal static void Forget()
    {
        poolMap.Clear();
        popups.Clear();
        keyObjectMap.Clear();
        dataQ.Clear();
        currentOpenContent = null;
        openedFrame = -2;
    }
}
