namespace Tovrin.Platform.UI;

/// <summary>The UI components of one node, found in one pass over its components and kept on the node.</summary>
readonly struct UiParts
{
    /// <summary>The node's parts, looked up again only after its components or their switches changed.</summary>
    public static UiParts Of(Node node)
    {
        if (!node.uiPartsKnown)
        {
            node.uiParts = new UiParts(node);
            node.uiPartsKnown = true;
        }
        return node.uiParts;
    }

    public readonly UiRect? Rect;
    public readonly UiGraphic? Graphic;
    public readonly CanvasGroup? Group;
    public readonly RectMask? Mask;
    public readonly bool IsCanvas;

    public UiParts(Node node)
    {
        Rect = null; Graphic = null; Group = null; Mask = null; IsCanvas = false;
        var list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case UiRect r: Rect ??= r; break;
                case UiGraphic g: if (Graphic == null && g.IsActiveAndEnabled) Graphic = g; break;
                case CanvasGroup c: if (Group == null && c.IsActiveAndEnabled) Group = c; break;
                case RectMask m: if (Mask == null && m.IsActiveAndEnabled) Mask = m; break;
                case Canvas: IsCanvas = true; break;
            }
        }
    }
}
