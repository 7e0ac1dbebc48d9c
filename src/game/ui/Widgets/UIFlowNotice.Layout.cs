using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The banner's tree: a clipped strip with the running message.
public sealed partial class UIFlowNotice
{
    /// <summary>A strip across the top with the running message, clipped at its ends.</summary>
    public static Node Build()
    {
        var p = new UIFlowNotice();
        var strip = Kit.Picture(Art.KitSprites.Notice, "UIFlowNotice").Size(1100, 64);
        strip.Add<RectMask>();
        var label = Kit.Text(out p.lbMessage, "", TextStyle.Body, HAlign.Left, "LblMessage").Size(400, 56);
        p.lbSize = label.Get<UiRect>()!;
        p.lbSize.AnchorMin = p.lbSize.AnchorMax = new(0, 0.5f);
        p.lbSize.Pivot = new(0, 0.5f);
        p.lbMessage.ShrinkToFit = false;
        strip.AddChild(label);
        p.rtSize = strip.Get<UiRect>()!;
        strip.Add(p);
        return strip;
    }
}
