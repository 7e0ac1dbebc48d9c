using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// A notice with an OK button that stays until closed. Its template and its default button word are built in, so
/// it works at the first start before any art or text has been downloaded.
/// </summary>
public sealed partial class PopupNoti_OK : PopupNoti
{
    public Label lbBtn = null!;

    public PopupNoti_OK() => autoHideTime = 0;

    /// <summary>The message, and the button's word (the standard OK word when empty).</summary>
    public void play(string str, string btnStr)
    {
        play(str, true);
        lbBtn.Text = string.IsNullOrEmpty(btnStr) ? UiText.Or(UiText.OkTextNo, UiText.Ok) : btnStr;
    }
}
