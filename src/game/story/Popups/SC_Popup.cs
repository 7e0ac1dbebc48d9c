using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Story;

/// <summary>
/// The base of the story popups: it opens and closes with a scale on one axis (or the popup's own animation),
/// reports its outcome as a step number (0 = the next row) and tells the stage when it is gone.
/// </summary>
public abstract class SC_Popup : Component
{
    public enum AniType { None = 0, Vertical = 1, Horizontal = 2, Custom = 3 }
    public const float ScaleSeconds = 0.1f;
    public AniType aniType = AniType.Vertical;
    public Node aniTarget = null!;
    public Action? onHide;
    public Action<int>? onOK;
    public InfoEventScena info = null!;
    public bool isHide;
    public string hideEffClip = SoundMan.ClickName;

    public virtual void customAniShow() { }
    public virtual void customAniHide() => hide();
    public abstract void onOpen();
    public abstract void onClose();

    public void setData(InfoEventScena row, Action hideCallback, Action<int> result)
    {
        info = row;
        onHide = hideCallback;
        onOK = result;
        isHide = false;
        onOpen();
        if (isHide) return;
        switch (aniType)
        {
            case AniType.Custom: customAniShow(); break;
            case AniType.Horizontal:
                aniTarget.LocalScale = aniTarget.LocalScale with { X = 0 };
                aniTarget.ScaleX(1, ScaleSeconds);
                break;
            case AniType.Vertical:
                aniTarget.LocalScale = aniTarget.LocalScale with { Y = 0 };
                aniTarget.ScaleY(1, ScaleSeconds);
                break;
        }
    }

    public void hideAni()
    {
        if (isHide) return;
        isHide = true;
        if (hideEffClip.Length > 0) SoundMan.Instance?.playClick(hideEffClip);
        switch (aniType)
        {
            case AniType.None: hide(); break;
            case AniType.Horizontal: aniTarget.ScaleX(0, ScaleSeconds).OnComplete(hide); break;
            case AniType.Vertical: aniTarget.ScaleY(0, ScaleSeconds).OnComplete(hide); break;
            default: customAniHide(); break;
        }
    }

    /// <summary>Removes the popup at once; the stage hears of it once.</summary>
    public void hide()
    {
        isHide = true;
        onClose();
        Tween.Kill(aniTarget);
        Node.Destroy();
        var h = onHide;
        onHide = null;
        h?.Invoke();
    }

    /// <summary>Reports the outcome to the step.</summary>
    protected void report(int nextNo) => onOK?.Invoke(nextNo);
}
