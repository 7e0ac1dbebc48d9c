using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

/// <summary>
/// The red-dot tree: one root per red-dot type, with up to two levels of keys below it. Rules write leaves through
/// <see cref="refresh"/>; badges attach to nodes once the tree is loaded and are told of every change on their chain.
/// </summary>
public static partial class ContentNoti
{
    public static readonly OrderedMap<ContentNotiType, NodeContentNoti> testMap = new();
    public static readonly Dictionary<int, Dictionary<int, Dictionary<int, List<Defines.ContentOpenCondType>>>> limitMap = new();
    public static readonly OrderedSet<UIContentNoti> beforeLoadComs = new();
    public static bool loadComplete;

    /// <summary>
    /// A new login: rebuilds the limits from the settings, darkens every node that already exists and gives it the limits
    /// of the new table, and drops badges whose objects are gone. Attached badges that still exist stay attached.
    /// </summary>
    public static void init()
    {
        loadComplete = false;
        limitMap.Clear();
        Data.OpenCondition.contentNotiMap.Clear();
        foreach (var l in Config.settings?.contentNotiLimits ?? [])
        {
            addLimit(l.noti.cType, l.limit, l.noti.secondKey, l.noti.thirdKey);
            if (!Data.OpenCondition.contentNotiMap.TryGetValue(l.limit, out var types))
                Data.OpenCondition.contentNotiMap.Add(l.limit, types = new List<ContentNotiType>());
            types.Add(l.noti.cType);
        }
        foreach (var root in testMap.Values)
        {
            root.reset();
            root.clearNullUI();
        }
    }

    public static void addLimit(ContentNotiType cType, Defines.ContentOpenCondType limit, int secondKey, int thirdKey)
    {
        if (!limitMap.TryGetValue((int)cType, out var seconds)) limitMap.Add((int)cType, seconds = new());
        if (!seconds.TryGetValue(secondKey, out var thirds)) seconds.Add(secondKey, thirds = new());
        if (!thirds.TryGetValue(thirdKey, out var list)) thirds.Add(thirdKey, list = new());
        list.Add(limit);
    }

    /// <summary>Computes the whole tree from its leaves, then attaches and draws the badges that were waiting.</summary>
    public static void load()
    {
        foreach (var root in testMap.Values.ToArray()) root.fullRefresh();
        loadComplete = true;
        foreach (var com in beforeLoadComs.ToArray()) addListner(com);
        beforeLoadComs.Clear();
        foreach (var root in testMap.Values.ToArray()) root.fullCall();
    }

    /// <summary>The node at an address, made with its missing ancestors; a key of 0 or less selects the level above.</summary>
    public static NodeContentNoti getData(ContentNotiType cType, int secondKey = 0, int thirdKey = 0)
    {
        if (!testMap.TryGetValue(cType, out var root))
            testMap.Add(cType, root = new NodeContentNoti(null, (int)cType));
        if (secondKey < 1) return root;
        var second = root.getChild(secondKey);
        return thirdKey < 1 ? second : second.getChild(thirdKey);
    }

    public static NodeContentNoti getData(ContentNotiTypeData address) => getData(address.cType, address.secondKey, address.thirdKey);

    /// <summary>The limits of exactly the node of a key chain (a limit never reaches the nodes below it), or null.</summary>
    public static List<Defines.ContentOpenCondType>? getLimitData(IReadOnlyList<int> keyChain)
    {
        if (keyChain.Count == 0 || !limitMap.TryGetValue(keyChain[0], out var seconds)) return null;
        if (!seconds.TryGetValue(keyChain.Count > 1 ? keyChain[1] : 0, out var thirds)) return null;
        return thirds.TryGetValue(keyChain.Count > 2 ? keyChain[2] : 0, out var list) ? list : null;
    }

    /// <summary>Writes one node's state, recomputes its ancestors and tells the badges of the chain.</summary>
    public static void refresh(bool hasNoti, ContentNotiType cType, int secondKey = 0, int thirdKey = 0)
    {
        var node = getData(cType, secondKey, thirdKey);
        node.sethasNoti(hasNoti);
        node.call();
    }

    /// <summary>Recomputes and redraws one type's whole subtree, so that nodes whose limit just opened show their state.</summary>
    public static void forceCall(ContentNotiType cType)
    {
        var root = getData(cType);
        root.fullRefresh();
        root.fullCall();
    }

    /// <summary>Darkens a node and everything below it: the player has seen what it pointed at.</summary>
    public static void forceOff(ContentNotiType cType, int secondKey = 0, int thirdKey = 0)
    {
        var node = getData(cType, secondKey, thirdKey);
        node.forceOff();
        node.parent?.refresh();
        node.call();
        node.fullCall();
    }

    public static void addListner(UIContentNoti com)
    {
        if (!loadComplete)
        {
            beforeLoadComs.Add(com);
            return;
        }
        com.nodeLst.Clear();
        foreach (var d in com.data)
        {
            if (d.cType == ContentNotiType.None) continue;
            var node = getData(d);
            node.addTarget(com);
            com.nodeLst.Add(node);
        }
        com.refresh();
    }

    public static void removeListner(UIContentNoti com)
    {
        if (!loadComplete)
        {
            beforeLoadComs.Remove(com);
            return;
        }
        foreach (var d in com.data)
            if (d.cType != ContentNotiType.None) getData(d).removeTarget(com);
        com.nodeLst.Clear();
    }

    /// <summary>Forgets the whole tree and every waiting badge (a fresh process).</summary>
    public static void clear()
    {
        testMap.Clear();
        limitMap.Clear();
        beforeLoadComs.Clear();
        loadComplete = false;
    }
}
