using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The base of every UI effect. Handed back, it leaves its parent, so idle effects hang nowhere.</summary>
public abstract class UIEffectBase : PooledObject
{
    Action<UIEffectBase>? cbRemove;
    Action? onClose;

    public override void onGet() { }

    public override void onPut()
    {
        StopAllRoutines();
        cbRemove?.Invoke(this);
        var c = onClose;
        onClose = null;
        c?.Invoke();
        Node.SetParent(null);
    }

    /// <summary>Places the effect under <paramref name="parent"/>, after its other children, at the origin and scale 1.</summary>
    public virtual void setData(Node parent, Action<UIEffectBase> remove)
    {
        Node.SetParent(parent);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        cbRemove = remove;
    }

    public void setClose(Action cb) => onClose = cb;

    public void setSize(float width, float height)
    {
        var r = Node.Get<UiRect>() ?? Node.Add<UiRect>();
        r.SizeDelta = new(width, height);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        cbRemove = null;
        onClose = null;
    }
}
