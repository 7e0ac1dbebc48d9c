using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// The wait layer: a full-screen dim that swallows every touch (and the back key) while something runs. A request
/// shows it only when it has not answered within a few seconds, and hides only what it showed.
/// </summary>
public sealed class UILoadDim : Component
{
    const float NetworkDelay = 3;

    public static UILoadDim? inst { get; private set; }
    public static bool isShow { get; private set; }
    public bool isShowNetwork;
    TimedCall? pending;

    protected override void OnCreate()
    {
        inst = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    public static void show()
    {
        isShow = true;
        inst?.Node.SetActive(true);
    }

    public static void hide() => inst?.Hide();

    void Hide()
    {
        isShow = false;
        isShowNetwork = false;
        Node.SetActive(false);
    }

    public void showNetwork()
    {
        if (isShow) return;
        isShowNetwork = true;
        show();
    }

    /// <summary>Shows the dim in three seconds unless the request answers first.</summary>
    public static void showReserveNetwork()
    {
        if (inst == null) return;
        inst.pending?.Cancel();
        inst.pending = inst.Invoke(inst.showNetwork, NetworkDelay);
    }

    /// <summary>Cancels the pending dim and hides it when the network showed it; a dim shown by <see cref="show"/> stays.</summary>
    public static void hideNetwork()
    {
        if (inst == null) return;
        inst.pending?.Cancel();
        inst.pending = null;
        if (inst.isShowNetwork) inst.Hide();
    }

    internal static Node Build()
    {
        var root = Kit.Box(UiNames.LoadDim).Fill().With(Kit.Dim(), UILoadEffect.Dots());
        root.Add(new UILoadDim());
        return root;
    }
}
