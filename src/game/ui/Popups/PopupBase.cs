namespace Tovrin.Game.UI;

/// <summary>
/// The base of every pooled popup: lent out of its template's pool when shown, handed back when closed. Closing runs
/// the close handlers once (then forgets them), takes the popup off the open list, then runs its own closing step.
/// </summary>
public abstract class PopupBase : PooledObject
{
    /// <summary>While a popup with this set is open, a story waits (it asks first whether to close everything).</summary>
    public bool checkScenario;
    public string keyObject = "";
    public Action<PopupBase>? cbRemove;
    Action? cbClose;

    public override void onGet() => onOpen();

    public override void onPut()
    {
        var handlers = cbClose;
        cbClose = null;
        handlers?.Invoke();
        cbRemove?.Invoke(this);
        onClose();
    }

    /// <summary>The popup's opening step; it runs before the popup is placed on the layer.</summary>
    public abstract void onOpen();
    /// <summary>The closing step: stop tweens and routines, hand back cells, forget handlers.</summary>
    public abstract void onClose();

    /// <summary>Hands the popup back to its pool; popups that fade out first override it and end here.</summary>
    public virtual void close() => release();

    /// <summary>Adds a handler that runs once when this opening of the popup closes.</summary>
    public void addCloseCallback(Action cb) => cbClose += cb;
}
