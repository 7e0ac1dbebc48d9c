using System.Collections;
using Tovrin.Platform;

namespace Tovrin.Tests.Platform;

public class RoutineTests
{
    sealed class Probe : Component { }

    static (Engine engine, Probe probe) Make()
    {
        var engine = new Engine();
        engine.Scenes.Register("s", _ => { });
        engine.Scenes.LoadNow("s");
        var node = new Node("probe");
        engine.Scenes.Root!.AddChild(node);
        return (engine, node.Add<Probe>());
    }

    [Fact]
    public void FirstStepRunsInsideStartAndZeroWaitTakesAFrame()
    {
        var (engine, probe) = Make();
        var log = new List<string>();
        IEnumerator Body()
        {
            log.Add("a");
            yield return Wait.Seconds(0);
            log.Add("b");
            yield return null;
            log.Add("c");
        }
        probe.StartRoutine(Body());
        Assert.Equal(new[] { "a" }, log);
        engine.Frame(0.016f);
        Assert.Equal(new[] { "a", "b" }, log);
        engine.Frame(0.016f);
        Assert.Equal(new[] { "a", "b", "c" }, log);
    }

    [Fact]
    public void DueTimedCallsFireBeforeRoutinesResume()
    {
        var (engine, probe) = Make();
        var log = new List<string>();
        IEnumerator Body() { yield return null; log.Add("routine"); }
        probe.Invoke(() => log.Add("timer"), 0);
        probe.StartRoutine(Body());
        engine.Frame(0.016f);
        Assert.Equal(new[] { "timer", "routine" }, log);
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodButTimedCallsLiveOn()
    {
        var (engine, probe) = Make();
        int steps = 0, calls = 0;
        IEnumerator Body() { while (true) { steps++; yield return null; } }
        probe.StartRoutine(Body());
        probe.InvokeRepeating(() => calls++, 0, 0.01f);
        probe.Node.SetActive(false);
        probe.Node.SetActive(true);
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        Assert.Equal(1, steps);
        Assert.True(calls >= 2);
    }

    [Fact]
    public void StoppedFromWithinFinishesItsStepAndNeverResumes()
    {
        var (engine, probe) = Make();
        var log = new List<string>();
        Routine? self = null;
        IEnumerator Body()
        {
            yield return null;
            self!.Stop();
            log.Add("rest of step");
            yield return null;
            log.Add("never");
        }
        self = probe.StartRoutine(Body());
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        Assert.Equal(new[] { "rest of step" }, log);
    }
}
