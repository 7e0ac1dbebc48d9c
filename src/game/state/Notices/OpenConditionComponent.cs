using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.State;

/// <summary>
/// The cover over a locked button or panel. Its own object is the cover: shown only while the content is locked, so
/// it hides itself from inside its "shown" hook once the content is open, and is set up again from outside
/// (<see cref="setType"/>, the login's evaluation). It listens for the opening only while shown and locked.
/// </summary>
public sealed class OpenConditionComponent : Component
{
    public Defines.ContentOpenCondType type;
    public Button? btn;
    public bool refreshIconAwake;
    public Image? iconOrigin;
    public readonly List<Node> hideInLock = new();
    public Label? lockReason;
    public Image? icon;
    public InfoContentOpenCondition? config;

    /// <summary>The lock-reason popup: the kind's text number and its arguments. The popup layer shows one at a time.</summary>
    public static Action<int, string, string>? showLockPopup;

    protected override void OnCreate()
    {
        if (refreshIconAwake) refreshIcon();
        btn?.OnClick.AddListener(onBtn);
        Data.OpenCondition.addComp(this);
    }

    protected override void OnEnable() => setInit();
    protected override void OnDisable() => GlobalEvent.onCompleteOpenCondition -= setComplete;

    protected override void OnDestroy()
    {
        GlobalEvent.onCompleteOpenCondition -= setComplete;
        Data.OpenCondition.removeComp(this);
    }

    public void setType(Defines.ContentOpenCondType t)
    {
        type = t;
        setInit();
    }

    public void setInit()
    {
        if (type == Defines.ContentOpenCondType.None) return;
        if (config == null || config.open_condition_content_type != type) config = Config.getInfoContentOpenCondition(type);
        bool open = Data.OpenCondition.isUseable(type);
        refresh(open);
        if (open) return;
        if (lockReason != null && config != null) lockReason.Text = OpenConditionUtil.lockReason(config);
        GlobalEvent.onCompleteOpenCondition -= setComplete;
        GlobalEvent.onCompleteOpenCondition += setComplete;
    }

    public void setComplete(Defines.ContentOpenCondType t)
    {
        if (config != null && t == config.open_condition_content_type) refresh(true);
    }

    /// <summary>Open: the guarded objects show and the cover hides; locked: the other way round.</summary>
    public void refresh(bool open)
    {
        foreach (var n in hideInLock.ToArray()) n.SetActive(open);
        Node.SetActive(!open);
    }

    public void setObjHideInLock(Node obj)
    {
        if (hideInLock.Contains(obj)) return;
        hideInLock.Add(obj);
        obj.SetActive(!Node.ActiveSelf);
    }

    public void refreshIcon()
    {
        if (iconOrigin != null && icon != null) icon.Sprite = iconOrigin.Sprite;
    }

    /// <summary>A tap on the cover explains the lock, when its kind has a text for it.</summary>
    public void onBtn()
    {
        if (config == null) return;
        var kind = Config.getInfoContentOpenCondition(config.open_condition_type);
        if (kind == null || kind.sysmsg_text_no <= 0) return;
        var args = OpenConditionUtil.lockReasonArgs(config) ?? [];
        showLockPopup?.Invoke(kind.sysmsg_text_no, args.Length > 0 ? (string)args[0] : "", args.Length > 1 ? (string)args[1] : "");
    }
}
