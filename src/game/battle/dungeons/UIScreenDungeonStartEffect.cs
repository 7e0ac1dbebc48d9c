using Tovrin.Game.UI;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>The banner some event stages show before their first wave: an icon, a title and a message that slides through.</summary>
public sealed class UIScreenDungeonStartEffect : SlidingBanner
{
    public const float Hold = 0.9f, MessageLength = 1.4f;

    public Image icon = null!;
    public Label lbTitle = null!, lbMessage = null!;

    protected override float hold => Hold;
    protected override float messageLength => MessageLength;

    public void setStart(string iconName, string titleStr, string msgStr)
    {
        begin();
        icon.Sprite = iconName.Length == 0 ? null : ResManager.ImageEvtDungeon(iconName);
        icon.Enabled = icon.Sprite != null;
        lbTitle.Text = titleStr;
        lbMessage.Text = msgStr;
    }
}
