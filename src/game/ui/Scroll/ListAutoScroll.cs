using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>What a list row tells the list's positioning.</summary>
public interface iListAutoScrollItem
{
    bool activate();
    bool haveReward();
    bool equiped();
    int getSibling();
    float getHeight();
    float getWidth();
}

/// <summary>The base of equipment and relic rows: a reward widget and an equipped flag, and its place in the list.</summary>
public abstract class UIScrollItem : Component, iListAutoScrollItem
{
    public Node? uiReward;
    public bool isEquip;
    UiRect? rtTransform;
    UiRect Rect => rtTransform ??= Node.Require<UiRect>();

    public abstract bool activate();
    public bool haveReward() => uiReward != null;
    public bool equiped() => isEquip;
    public int getSibling() => Node.SiblingIndex;
    public float getHeight() => Rect.Height;
    public float getWidth() => Rect.Width;
}

/// <summary>
/// Positions a list when its screen or tab opens so the interesting row is in view: the first row with a reward,
/// where the player left it, the equipped row, or the first row, tried in the priority order.
/// </summary>
public sealed class ListAutoScroll(ScrollView scrollview)
{
    public enum Type { FirstReward = 0, Equip = 1, BeforePos = 2, FirstItem = 3, LastItem = 4, HighThanEquip = 5 }

    public List<Type> orderOfPriority = [Type.FirstReward, Type.BeforePos, Type.Equip, Type.FirstItem];
    public List<iListAutoScrollItem> items = new();
    public bool isSettedPos;
    public Vector3 lastShowPos;
    bool dirty;

    UiRect Content => scrollview.Content;
    UiRect Viewport => scrollview.Viewport ?? scrollview.Node.Require<UiRect>();

    public void setItems(IEnumerable<iListAutoScrollItem> rows)
    {
        items = rows.ToList();
        dirty = true;
    }

    public void autoScroll()
    {
        if (dirty) { LayoutRebuilder.ForceRebuild(Content.Node); dirty = false; }
        foreach (var t in orderOfPriority) if (scroll(t)) return;
    }

    /// <summary>Remembers where the list is, for the next opening; screens call it when they close or switch tab.</summary>
    public void refreshShowPos()
    {
        if (items.Count == 0) return;
        // The content's offset from its anchor, which is what a scroll moves (its local position also holds where the
        // anchor sits in the viewport).
        var at = Content.AnchoredPosition;
        lastShowPos = new Vector3(at.X, at.Y, 0);
        isSettedPos = true;
    }

    public bool scroll(Type type)
    {
        iListAutoScrollItem? row = null;
        switch (type)
        {
            case Type.FirstReward: row = items.Where(i => i.haveReward()).OrderBy(i => i.getSibling()).FirstOrDefault(); break;
            case Type.Equip: row = items.FirstOrDefault(i => i.equiped()); break;
            case Type.BeforePos:
                if (!isSettedPos) return false;
                Content.AnchoredPosition = new Vector2(lastShowPos.X, lastShowPos.Y);
                return true;
            case Type.FirstItem: row = items.FirstOrDefault(); break;
            case Type.LastItem: row = items.LastOrDefault(); break;
            case Type.HighThanEquip:
                int e = items.FindIndex(i => i.equiped()), a = items.FindLastIndex(i => i.activate());
                if (e < a) row = items[a];
                break;
        }
        if (row == null) return false;
        scrollToItem(row);
        return true;
    }

    /// <summary>Brings a row into view, keeping the content inside its ends.</summary>
    public void scrollToItem(iListAutoScrollItem row)
    {
        int s = row.getSibling();
        float c, y;
        if (Content.Node.Get<LinearLayout>() is { } list)
        {
            c = row.getHeight();
            y = c * (s - 1) + list.Padding.Top + list.Spacing * (s - 2);
        }
        else if (Content.Node.Get<GridLayout>() is { } grid)
        {
            c = grid.CellSize.Y;
            int columns = 0;
            float room = Content.Width - grid.Padding.Left - grid.Padding.Right;
            while (columns < 100 && room - grid.CellSize.X > 0) { columns++; room -= grid.CellSize.X + grid.Spacing.X; }
            if (columns == 0 || columns >= 100) columns = 1;
            y = grid.Spacing.Y * (s - 2) + c * ((s - 1) / columns) + grid.Padding.Top;
        }
        else return;
        y -= c / 2;
        y = Math.Min(Math.Max(y, 0), Math.Max(0, Content.Height - Viewport.Height));
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = y };
    }
}
