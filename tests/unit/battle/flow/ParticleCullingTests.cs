using System.Numerics;
using Tovrin.Game.Battle;
using Tovrin.Platform;
using Tovrin.Platform.Particles;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Battle.Flow;

// Battle effects out of the camera's view stop drawing and stand still, and go on where they were once back in view;
// a pooled effect first shown out of view plays normally when it is shown again in view.
[Collection("Config")]
public sealed class ParticleCullingTests : WholeGameTests
{
    static (ParticleEmitter emitter, CustomParticleCulling culling) Parts(EffectBase e)
    {
        var node = e.Node.FindDeep("fx")!;
        return (node.Get<ParticleEmitter>()!, node.Get<CustomParticleCulling>()!);
    }

    [Fact]
    public void An_effect_moved_out_of_view_pauses_undrawn_and_resumes_when_back()
    {
        using var run = fx.Start();
        run.EnterGame();
        var host = run.Host;
        host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat, 60, "the first fight");
        var cam = CameraController.inst!.cam!;
        var near = new Vector3(cam.Node.WorldPosition.X, 0, 0);
        var far = near + new Vector3(cam.HalfWidth + ParticleEmitter.DefaultCullingRadius + 5, 0, 0);

        // A death burst starts where it is handed out, in view, and is then carried off.
        var death = Effects.getObj<EffectCommon>("EffectDie1");
        death.setPos(near);
        var (emitter, culling) = Parts(death);
        host.Step(2);
        Assert.True(emitter.IsPlaying && !emitter.IsPaused && emitter.RendererEnabled, "plays in view");
        death.setPos(far);
        host.Step(2);
        float frozen = emitter.Time;
        host.Step(3);
        Assert.True(culling.culled && emitter.IsPaused && !emitter.Visible, "out of view it is paused and undrawn");
        Assert.Equal(frozen, emitter.Time);
        death.setPos(near);
        host.Step(2);
        Assert.True(!culling.culled && !emitter.IsPaused && emitter.RendererEnabled, "back in view it plays and draws");
        Assert.True(emitter.Time > frozen, "it goes on from where it stood");
        death.release();

        // A hit spark placed out of view starts paused; the same pooled spark placed in view later plays.
        var hit = Effects.getObj<EffectHit>("EffectHit_ByMelee");
        hit.setPos(far);
        hit.play();
        var (sparks, sparkCulling) = Parts(hit);
        host.Step();
        Assert.True(sparkCulling.culled && sparks.IsPaused && !sparks.RendererEnabled, "a spark shown out of view is held");
        hit.release();
        Assert.True(sparks.RendererEnabled && !sparks.IsPaused, "a spark put back is no longer held");
        var again = Effects.getObj<EffectHit>("EffectHit_ByMelee");
        Assert.Same(hit, again);
        again.setPos(near);
        again.play();
        host.Step();
        Assert.True(!sparkCulling.culled && sparks.IsPlaying && !sparks.IsPaused && sparks.RendererEnabled, "shown again in view it plays");
        again.release();
        Assert.Empty(host.LogSink.Failures);
    }
}
