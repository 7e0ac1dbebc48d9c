/*
 * Drives a FrameAnimator through engine frames of chosen length and checks the sprite shown, the
 * state and the order of enter calls. Four one-pixel sprites are registered with the shared
 * lookup, and a probe behaviour on both states logs entries and fires the trigger that leads from
 * burst to idle.
 */
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Platform.Animation;

public class FrameAnimatorTests
{
    /// <summary>
    /// Sets the trigger on each update from 85 % of the clip onwards; idle declares no transition
    /// for it, so there it moves nothing.
    /// </summary>
    sealed class Probe : IFrameStateBehaviour
    {
        public readonly List<string> Log = new();
        public void OnStateEnter(FrameAnimator a, FrameState s) => Log.Add("enter " + s.Name);
        public void OnStateUpdate(FrameAnimator a, FrameState s) { if (a.NormalizedTime >= 0.85f) a.SetTrigger("transition"); }
    }

    [Fact]
    public void StatesPlayFramesAndTheTransitionTriggerMovesOn()
    {
        var engine = new Engine();
        engine.Scenes.Register("s", _ => { });
        engine.Scenes.LoadNow("s");
        var page = new Texture(4, 1);
        var atlas = new SpriteAtlas();
        for (int i = 0; i < 4; i++) atlas.Add("fx/" + i, page, i, 0, 1, 1);
        Sprites.Register(atlas);
        try
        {
            var node = new Node("fx");
            engine.Scenes.Root!.AddChild(node);
            var anim = node.Add<FrameAnimator>();
            var probe = new Probe();
            anim.AddState("burst", new FrameClip("burst", new[] { "fx/0", "fx/1", "fx/2", "fx/3" }, 10)).OnTrigger("transition", "idle").With(probe);
            anim.AddState("idle", new FrameClip("idle_loop", new[] { "fx/0" }, 10, loop: true)).With(probe);
            // Four frames at 10 per second last 0.4 s.
            Assert.Equal(0.4f, anim.GetClipLength("burst"), 4);
            Assert.Equal(0, anim.GetClipLength("idle"));   // lengths go by clip name

            anim.Play("burst");
            Assert.Equal(new[] { "enter burst" }, probe.Log);
            // 0.25 s at 10 frames per second is 2.5 frames, so the third sprite, fx/2, is showing.
            engine.Frame(0.25f);
            Assert.Equal("fx/2", anim.CurrentSprite!.Value.Key);
            engine.Frame(0.1f);  // 0.35 s: 87 % through, the behaviour sets the trigger
            // Brings burst to 0.36 s of its 0.4 s: the change of state comes from the trigger, not
            // from the clip running out.
            engine.Frame(0.01f);
            Assert.Equal("idle", anim.CurrentStateName);
            Assert.Equal(new[] { "enter burst", "enter idle" }, probe.Log);

            float held = anim.StateTime;
            anim.Enabled = false;
            engine.Frame(1);
            Assert.Equal(held, anim.StateTime);
            anim.Play("nothing"); // logged, no change
            Assert.Equal("idle", anim.CurrentStateName);
        }
        finally { Sprites.Unregister(atlas); engine.Shutdown(); }
    }
}
