using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>The banner some event stages show before their first wave: an icon, a title and a message that slides through.</summary>
public sealed class UIScreenDungeonStartEffect : Component
{
    public const float Hold = 0.9f, MessageLength = 1.4f;

    public Action? actionSkip;
    public bool skipable;
    public Node lbSkip = null!;
    public SlidingMessage messageArea = null!;
    public Image icon = null!;
    public Label lbTitle = null!, lbMessage = null!;

    public void setStart(string iconName, string titleStr, string msgStr)
    {
        Node.SetActive(true);
        setSkipable(false);
        messageArea.park();
        icon.Sprite = iconName.Length == 0 ? null : ResManager.ImageEvtDungeon(iconName);
        icon.Enabled = icon.Sprite != null;
        lbTitle.Text = titleStr;
        lbMessage.Text = msgStr;
    }

    public void setSkipable(bool on)
    {
        skipable = on;
        lbSkip.SetActive(on);
    }

    public void setSkip(Action action)
    {
        actionSkip = action;
        setSkipable(true);
    }

    public void onBtn()
    {
        if (skipable) actionSkip?.Invoke();
    }

    public float showMessage()
    {
        setSkipable(false);
        messageArea.slideThrough(Hold);
        return MessageLength;
    }

    public void hide()
    {
        messageArea.stop();
        setSkipable(false);
        Node.SetActive(false);
    }
}
