using Tovrin.Platform;

namespace Tovrin.Game.UI;

// The cell's tree is the kit's item cell; the name under it is shown by lists that want it.
public sealed partial class UIRewardItem
{
    internal static Node Template()
    {
        var p = new UIRewardItem();
        var root = Kit.ItemCell(out var parts, TemplateName);
        p.effect = parts.Glow;
        p.bg = parts.Back;
        p.grade = parts.Frame;
        p.count = parts.Count;
        p.gradeName = null;
        p.lbname = parts.Name;
        p.btn = parts.Back;
        p.icon = parts.Icon.Node.Add(new UICurrencyIcon { icon = parts.Icon });
        Kit.Clickable(root, p.onBtn);
        root.Add(p);
        return root;
    }
}
