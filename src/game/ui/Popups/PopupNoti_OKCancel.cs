using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// A question with OK and Cancel. OK runs the OK handlers, then closes; any other way of closing forgets them unrun.
/// It neither animates nor closes itself.
/// </summary>
public partial class PopupNoti_OKCancel : PopupNoti
{
    Action? onCloseOK;

    public PopupNoti_OKCancel() => autoHideTime = 0;

    public override void play(string str, bool upPosition)
    {
        lbTitle.Text = str;
        msg = str;
    }

    public void setCloseOK(Action cb) => onCloseOK += cb;

    public void onBtnOK()
    {
        var handlers = onCloseOK;
        onCloseOK = null;
        handlers?.Invoke();
        close();
    }

    public override void onClose()
    {
        base.onClose();
        onCloseOK = null;
    }
}
