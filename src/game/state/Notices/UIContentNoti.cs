using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.State;

/// <summary>
/// The red dot on a button or row. It attaches to its nodes while its object is shown and draws its image while one of
/// them reads lit. Only the image's own switch changes, never the object's, so the badge stays attached.
/// </summary>
public sealed class UIContentNoti : Component
{
    public UiGraphic? img;
    public readonly List<ContentNotiTypeData> data = new();
    public readonly HashSet<NodeContentNoti> nodeLst = new();

    /// <summary>Whether the dot is drawn now.</summary>
    public bool isLit => img?.Enabled ?? false;

    protected override void OnEnable() => ContentNoti.addListner(this);
    protected override void OnDisable() => ContentNoti.removeListner(this);
    protected override void OnDestroy() => ContentNoti.removeListner(this);

    /// <summary>
    /// Binds the badge to one node. <see cref="ContentNotiType.None"/> detaches it and also forgets the old address and
    /// hides the dot, so a reused row that has no red dot cannot show or re-attach the one it had before.
    /// </summary>
    public void setData(ContentNotiType cType, int secondKey = 0, int thirdKey = 0)
    {
        ContentNoti.removeListner(this);
        if (cType == ContentNotiType.None)
        {
            data.Clear();
            if (img != null) img.Enabled = false;
            return;
        }
        data.Clear();
        data.Add(new ContentNotiTypeData { cType = cType, secondKey = secondKey, thirdKey = thirdKey });
        attachIfShown();
    }

    /// <summary>Binds the badge to several nodes (the address records are shared with the caller); lit while any is.</summary>
    public void setData(IEnumerable<ContentNotiTypeData> dataLst)
    {
        ContentNoti.removeListner(this);
        var list = dataLst.ToList();
        data.Clear();
        data.AddRange(list);
        attachIfShown();
    }

    public void onChangeNoti(NodeContentNoti node)
    {
        nodeLst.Add(node);
        refresh();
    }

    public void refresh()
    {
        bool lit = false;
        foreach (var n in nodeLst)
            if (n.hasNoti) { lit = true; break; }
        if (img != null) img.Enabled = lit;
    }

    // A hidden badge attaches when it is shown; one without an object yet behaves as shown, like a bare model.
    void attachIfShown()
    {
        if (Node == null || IsActiveAndEnabled) ContentNoti.addListner(this);
    }
}
