/*
 * Checks tweens by stepping a real engine with fixed time steps and comparing node values,
 * callback counts and callback order at known moments. Make builds an engine with a loaded scene
 * and one node under its root, and Frames advances it, so elapsed time is the number of frames
 * times Step. Tweens are started through node helpers, Tween.To or Tween.Sequence and move on when
 * the engine runs a frame. The last two tests call Easing directly and need no engine.
 */
using System.Collections;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Tests.Platform.Tweens;

public class TweenTests
{
    /// <summary>
    /// Seconds per frame: ten frames make one second, so expected values can be read from the frame
    /// count.
    /// </summary>
    const float Step = 0.1f;

    /// <summary>
    /// An empty component, used to host a routine and to serve as a tween target that is not a
    /// node.
    /// </summary>
    sealed class Probe : Component { }

    static (Engine engine, Node node) Make()
    {
        // The scene must be registered and loaded before Root can be used; the node hangs under
        // Root so that it belongs to the running scene.
        var engine = new Engine();
        engine.Scenes.Register("s", _ => { });
        engine.Scenes.LoadNow("s");
        var node = new Node("n");
        engine.Scenes.Root!.AddChild(node);
        return (engine, node);
    }

    static void Frames(Engine e, int n) { for (int i = 0; i < n; i++) e.Frame(Step); }

    [Fact]
    public void ValueFollowsEaseAfterDelayAndCompletesOnce()
    {
        var (engine, node) = Make();
        int completes = 0, kills = 0;
        // The move spans 0.5 s to 1.5 s. At 1.0 s it is half done, X = 5; the 2.0 s mark lies past
        // the end, so the counters would show a second completion. OnKill also fires on a normal
        // finish.
        node.MoveLocalX(10, 1f, Ease.Linear).SetDelay(0.5f).OnComplete(() => completes++).OnKill(() => kills++);
        Frames(engine, 5);   // 0.5 s: the delay is just over
        Assert.Equal(0, node.LocalPosition.X, 3);
        Frames(engine, 5);
        Assert.Equal(5, node.LocalPosition.X, 3);
        Frames(engine, 10);
        Assert.Equal(10, node.LocalPosition.X, 3);
        Assert.Equal((1, 1), (completes, kills));
    }

    [Fact]
    public void ZeroDurationSnapsInTheFrameItIsMade()
    {
        // A zero duration must not leave the value waiting or divide by zero: one frame puts the
        // node at its target and runs OnComplete.
        var (engine, node) = Make();
        bool done = false;
        node.MoveLocalTo(new Vector3(3, 4, 0), 0).OnComplete(() => done = true);
        engine.Frame(Step);
        Assert.Equal(new Vector3(3, 4, 0), node.LocalPosition);
        Assert.True(done);
    }

    [Fact]
    public void KillByTargetStopsWithoutCompletingOrJumpsToTheEnd()
    {
        var (engine, node) = Make();
        var log = new List<string>();
        node.MoveLocalX(10, 1f, Ease.Linear).OnComplete(() => log.Add("x done")).OnKill(() => log.Add("x kill"));
        node.ScaleX(3, 1f, Ease.Linear).OnComplete(() => log.Add("s done"));
        Frames(engine, 5);
        // The count covers both tweens on the node. Without the complete flag they stop where they
        // are, X = 5 after 0.5 s, and of the callbacks just OnKill runs.
        Assert.Equal(2, node.KillTweens());
        Assert.Equal(5, node.LocalPosition.X, 3);
        Assert.Equal(new[] { "x kill" }, log);
        Frames(engine, 10);
        Assert.Equal(5, node.LocalPosition.X, 3);

        log.Clear();
        node.MoveLocalX(0, 1f).OnComplete(() => log.Add("back done"));
        Frames(engine, 2);
        // With complete set, X jumps from part way between 5 and 0 straight to 0, and OnComplete
        // runs inside the call, without another frame.
        Tween.Kill(node, complete: true);
        Assert.Equal(0, node.LocalPosition.X, 3);
        Assert.Equal(new[] { "back done" }, log);
    }

    [Fact]
    public void LaterTweenOfTheSamePropertyWinsButOtherAxesRunOn()
    {
        var (engine, node) = Make();
        var first = node.MoveLocalX(10, 1f, Ease.Linear);
        var hop = node.MoveLocalY(2, 1f, Ease.Linear);
        Frames(engine, 3);
        var second = node.MoveLocalX(-10, 1f, Ease.Linear);
        // The replacement happens as the second tween is made, before any frame runs. It is
        // decided per property, so the Y tween on the same node goes on.
        Assert.True(first.IsKilled);
        Assert.False(hop.IsDone);
        // By now the Y tween has had 1.5 s and the second X tween 1.2 s, so both have ended
        // exactly on their targets.
        Frames(engine, 12);
        Assert.Equal(new Vector3(-10, 2, 0), node.LocalPosition);
        Assert.True(second.IsComplete);
    }

    [Fact]
    public void LoopsRestartYoyoAndEndless()
    {
        var (engine, node) = Make();
        int steps = 0;
        var yoyo = node.MoveLocalX(4, 1f, Ease.Linear).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++);
        var spin = node.RotateZTo(360, 1f, Ease.Linear).SetLoops(-1);
        // At 1.5 s the yoyo is half way through its return pass, 4 x 0.5 = 2, and the spin is half
        // way through its second turn, 180 degrees.
        Frames(engine, 15);
        Assert.Equal(2, node.LocalPosition.X, 3); // half way back
        Assert.Equal(180, node.LocalRotationZ, 2);
        Frames(engine, 10);
        Assert.True(yoyo.IsComplete);
        // Two yoyo passes finish at the start value, not at 4, and OnStepComplete has run once per
        // pass.
        Assert.Equal(0, node.LocalPosition.X, 3);
        Assert.Equal(2, steps);
        Assert.False(spin.IsDone);
        Assert.Equal(float.PositiveInfinity, spin.TotalDuration);
    }

    [Fact]
    public void SequenceRunsAppendJoinInsertAndCallbacksInTimeOrder()
    {
        var (engine, node) = Make();
        var log = new List<string>();
        float a = 0, b = 0;
        // Join starts b together with a at 0, and the interval runs from a's end at 0.5 to 0.7.
        // InsertCallback uses an absolute time and does not lengthen the sequence, so Duration is
        // 0.7.
        var seq = Tween.Sequence(node)
            .AppendCallback(() => log.Add("start"))
            .Append(Tween.To(() => a, v => a = v, 1, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .Join(Tween.To(() => b, v => b = v, 1, 0.3f).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .AppendInterval(0.2f)
            .AppendCallback(() => log.Add("after gap"))
            .InsertCallback(0.4f, () => log.Add("at 0.4"));
        seq.OnComplete(() => log.Add("seq"));
        Assert.Equal(0.7f, seq.Duration, 4);
        engine.Frame(Step);
        Assert.Equal(new[] { "start" }, log);
        Frames(engine, 3);
        Assert.Equal(0.8f, a, 3);
        Assert.Equal(1, b, 3);
        Frames(engine, 5);
        // Order follows time, not the order of the calls: b ends at 0.3, the inserted callback
        // runs at 0.4 though it was added last, a ends at 0.5, the gap at 0.7.
        Assert.Equal(new[] { "start", "b", "at 0.4", "a", "after gap", "seq" }, log);
    }

    [Fact]
    public void EndlessSequenceRestartsItsChildrenAndTweensIgnoreTheTimeScaleWhenUnscaled()
    {
        var (engine, node) = Make();
        int starts = 0;
        Tween.Sequence(node).AppendCallback(() => starts++)
            .Append(node.MoveLocalX(1, 0.5f, Ease.Linear)).SetLoops(-1);
        var real = node.ScaleX(2, 1f, Ease.Linear).SetUnscaled();
        Time.Scale = 0.5f;
        Frames(engine, 11);   // 0.55 s of scaled time, 1.1 s real
        // The callback sits at the start of a 0.5 s cycle, so it runs at 0 and again at 0.5 of
        // scaled time. The unscaled tween has passed its full second, where scaled time would have
        // left it at 0.55.
        Assert.Equal(2, starts);
        Assert.True(real.IsComplete);
        // Time.Scale is static, so it goes back to 1 or later tests would run at half speed.
        Time.Scale = 1;
    }

    [Fact]
    public void RoutineWaitsForATweenAndDestroyedTargetsEndTheirTweens()
    {
        var (engine, node) = Make();
        var probe = node.Add<Probe>();
        bool resumed = false, killed = false;
        var tween = node.MoveLocalX(1, 0.3f).OnKill(() => killed = true);
        IEnumerator Body() { yield return tween; resumed = true; }
        probe.StartRoutine(Body());
        Frames(engine, 3);
        Assert.False(resumed);
        Frames(engine, 2);
        Assert.True(resumed);

        // The flag was set when the first tween finished, so it is cleared before being used for
        // the tween on the other node.
        killed = false;
        var other = new Node("other");
        engine.Scenes.Root!.AddChild(other);
        other.MoveLocalX(5, 1f).OnKill(() => killed = true);
        // A tween whose target is a component (an image's fade) ends with its node too, uncompleted.
        var part = other.Add<Probe>();
        bool partKilled = false, partCompleted = false;
        // The getter and setter do nothing useful on purpose: what counts is the target, a
        // component whose node is about to be destroyed.
        Tween.To(part, "alpha", () => 0f, _ => { }, 1f, 1f).OnKill(() => partKilled = true).OnComplete(() => partCompleted = true);
        other.Destroy();
        Frames(engine, 2);
        Assert.True(killed);
        Assert.False(Tween.IsTweening(other));
        Assert.True(partKilled);
        Assert.False(partCompleted);
        Assert.False(Tween.IsTweening(part));
    }

    [Fact]
    public void AnEndlessLoopKeepsItsPaceAfterHours()
    {
        var (engine, node) = Make();
        int cycles = 0;
        node.MoveLocalX(10, 1f, Ease.Linear).SetLoops(-1).OnStepComplete(() => cycles++);
        // One huge step covers 36000 whole cycles plus 0.25, giving X = 2.5, and OnStepComplete
        // still counts every cycle.
        engine.Frame(36000.25f);
        Assert.Equal(2.5f, node.LocalPosition.X, 2);
        // Near 36000 a float moves in steps of 1/256 s, so adding 1/60 to such a total thirty
        // times would gain about 0.469 s instead of 0.5 and give X near 7.19. The check at 7.5
        // needs time kept more finely.
        for (int i = 0; i < 30; i++) engine.Frame(1f / 60);
        Assert.Equal(7.5f, node.LocalPosition.X, 1);
        Assert.Equal(36000, cycles);
        var yoyo = new Node("yoyo");
        engine.Scenes.Root!.AddChild(yoyo);
        yoyo.MoveLocalX(10, 1f, Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // Seven passes are done, so the eighth runs backwards: 10 x (1 - 0.25) = 7.5. One second
        // later the ninth runs forwards at 2.5, which shows that the direction survives skipped
        // passes.
        engine.Frame(7.25f);
        Assert.Equal(7.5f, yoyo.LocalPosition.X, 2);
        engine.Frame(1f);
        Assert.Equal(2.5f, yoyo.LocalPosition.X, 2);
    }

    /// <summary>
    /// The expected values follow from the curves: OutQuad at 0.5 is 1 - 0.5² = 0.75, and
    /// InOutCubic at 0.25 is 4 x 0.25³ = 0.0625. Unset gives the OutQuad value, and Flash is
    /// already at 1 a third of the way through.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.InOutFlash, 1f, 1f)]
    [InlineData(Ease.Flash, 1f / 3, 1f)]
    public void EaseCurves(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Fact]
    public void EveryCodeStartsAtZeroEndsAtOneAndBackOvershoots()
    {
        for (int code = 0; code <= 35; code++)
        {
            var e = Easing.FromCode(code);
            // The codes are the enum's own numbers, so reordering Ease without keeping its values
            // would break this.
            Assert.Equal(code, (int)e);
            Assert.Equal(0, Easing.Evaluate(e, 0), 4);
            Assert.Equal(1, Easing.Evaluate(e, 1), 4);
            Assert.Equal(Easing.Evaluate(e, 0.999f), Easing.Evaluate(e, 0.999f), 4);
            // Just before the end a curve must already be within 0.05 of 1, so that it does not
            // jump on its last frame; the two elastic curves named here are exempt.
            Assert.True(Math.Abs(Easing.Evaluate(e, 0.999f) - 1) < 0.05f || e is Ease.OutElastic or Ease.InElastic, e.ToString());
        }
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        // A code outside the known range falls back to Unset instead of throwing.
        Assert.Equal(Ease.Unset, Easing.FromCode(99));
    }
}
