/*
 * Counts down a pooled label over a unit and calls back once when the time runs out. A caller
 * takes a timer with get, attaches it with setInit and starts it with start. Update then lowers
 * remainTime each frame, and at the end returns the object to its pool before the callback runs.
 */
using System.Globalization;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Battle;

/// <summary>The life countdown over a monster that lives a limited time, in whole seconds rounded up.</summary>
public sealed class DeadTimer : Component, IPooled
{
    static BattlePool? pool;

    /// <summary>Forgets the pool (its objects went with their scene).</summary>
    public static void forgetPool() => pool = null;
    WorldText lbTimer = null!;
    Action? actionFinishTime;
    public float limitTime, remainTime;
    public bool timeProgress;
    WorldObjectSetter? parentWorldSet;

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }

    public static DeadTimer get()
    {
        // The pool is made on first use, and again after forgetPool.
        pool ??= new BattlePool("World/DeadTimer", () =>
        {
            var n = new Node("DeadTimer");
            var t = n.Add<DeadTimer>();
            t.lbTimer = FloatText.Make(n, 0.3f, new Color(1, 0.9f, 0.4f, 1));
            return n;
        }, true);
        return pool.get<DeadTimer>();
    }

    public void onGet() { }
    /// <summary>
    /// Drops the callback and the unit, so a pooled timer keeps no hold on its last user.
    /// </summary>
    public void onPut() { actionFinishTime = null; timeProgress = false; parentWorldSet = null; }

    public void setInit(Node parent, WorldObjectSetter? worldSet)
    {
        Node.SetParent(parent);
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = Vector3.Zero;
        parentWorldSet = worldSet;
    }

    public void start(float seconds, Action onFinish)
    {
        limitTime = remainTime = seconds;
        actionFinishTime = onFinish;
        timeProgress = true;
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        // Runs before the timeProgress check, so the label follows the unit's draw order even when
        // no countdown is running.
        if (parentWorldSet != null) lbTimer.SortingOrder = WorldObjectSetter.TextBand + parentWorldSet.drawOrder + 2;
        if (!timeProgress) return;
        remainTime -= Time.Delta;
        // Exactly 0 still counts as running and shows "0"; the end comes on the next frame that
        // takes it below.
        if (remainTime < 0)
        {
            remainTime = 0;
            // onPut clears actionFinishTime, so the callback is copied before the release and
            // called last.
            var f = actionFinishTime;
            timeProgress = false;
            release();
            f?.Invoke();
            return;
        }
        // Rounding up shows 2.1 s as "3" and keeps "1" up through the final second.
        lbTimer.Text = ((int)MathF.Ceiling(remainTime)).ToString(CultureInfo.InvariantCulture);
    }

    public void release() => Pool?.release(this);
}
