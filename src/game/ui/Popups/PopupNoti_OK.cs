using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// A notice with an OK button that stays until closed. Its template and its default button word are built in, so
/// it works at the first start before any art or text has been downloaded.
/// </summary>
public sealed class PopupNoti_OK : PopupNoti
{
    public Label lbBtn = null!;

    public PopupNoti_OK() => autoHideTime = 0;

    /// <summary>The message, and the button's word (the standard OK word when empty).</summary>
    public void play(string str, string btnStr)
    {
        play(str, true);
        lbBtn.Text = string.IsNullOrEmpty(btnStr) ? UiText.Or(UiText.OkTextNo, UiText.Ok) : btnStr;
    }

    internal static Node Template()
    {
        var p = new PopupNoti_OK { useVerticalEffect = true };
        var root = Kit.Dialog(out var panel,
            Kit.Text(out p.lbTitle, "", TextStyle.Body, HAlign.Center, UiNames.Message).GrowY(),
            Kit.Footer(Kit.Button(out _, out p.lbBtn, UiText.Ok, p.close, ButtonKind.Gold, UiNames.Ok)));
        p.lbTitle.Wrap = true;
        p.scaleEffectTarget.Add(panel);
        p.layout = panel.Get<LayoutGroup>();
        root.Named(nameof(PopupNoti_OK)).Add(p);
        return root;
    }
}
