/*
 * Drives AnimationState over a small in-memory rig and checks when a track entry raises its
 * events, completes, is interrupted and ends. Tests set clips on tracks, mostly hand the returned
 * entry to a Recorder, step time with Update, and compare the recorder's joined log or the entry's
 * times with expected values. Handlers are attached only after SetAnimation has returned, so the
 * expected logs rely on even the event at time 0 waiting for the first Update. The parsed rig is
 * shared, while each test builds its own AnimationState.
 */
using System.Globalization;
using Tovrin.Platform.Animation;

namespace Tovrin.Tests.Platform.Animation;

/// <summary>The rules game code leans on: events once per cycle before completion, replacement interrupts, queues.</summary>
public class TrackRulesTests
{
    /// <summary>
    /// Both clips last 1 second, so track time and share of a cycle are the same number. "swing"
    /// has events at both ends and the middle and turns the arm evenly from 0 to 90 degrees, so its
    /// rotation at time t is 90 * t.
    /// </summary>
    const string Rig = """
    { "bones": [{ "name": "root" }, { "name": "arm", "parent": "root", "y": 1 }],
      "slots": [{ "name": "s", "bone": "arm", "attachment": "a" }],
      "skins": { "default": { "s": { "a": { "sprite": "k" } } } },
      "animations": {
        "swing": { "duration": 1, "events": [[0, "e0"], [0.5, "e0.5"], [1, "e1"]],
                   "bones": { "arm": { "rotate": [[0, 0], [1, 90]] } } },
        "other": { "duration": 1, "events": [[0.5, "o"]] } } }
    """;

    static readonly SkeletonData Data = RigReader.Read(Rig, "test");

    sealed class Recorder
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Returns the entry it was given, so it can wrap a SetAnimation call. One recorder may
        /// watch several entries; their lines then stand in the order they were raised.
        /// </summary>
        public TrackEntry Watch(TrackEntry e)
        {
            string n = e.AnimationName;
            e.Event += (_, ev) => Log.Add($"{n}:{ev.Name}");
            e.Complete += _ => Log.Add($"{n}:complete");
            e.Interrupt += _ => Log.Add($"{n}:interrupt");
            e.End += _ => Log.Add($"{n}:end");
            return e;
        }
        public string Text => string.Join(" ", Log);
    }

    /// <summary>
    /// The steps are Update deltas split at spaces. Looping with 2.2 gives two whole cycles, each
    /// closed by e1 and complete, then 0.2 of a third that has raised only e0. Without the loop, a
    /// step of 5 still gives a single completion.
    /// </summary>
    [Theory]
    [InlineData(false, "0", "swing:e0")]
    [InlineData(false, "0.6", "swing:e0 swing:e0.5")]
    [InlineData(false, "5", "swing:e0 swing:e0.5 swing:e1 swing:complete")]
    [InlineData(false, "0.6 0.6 0.6", "swing:e0 swing:e0.5 swing:e1 swing:complete")]
    [InlineData(true, "2.2", "swing:e0 swing:e0.5 swing:e1 swing:complete swing:e0 swing:e0.5 swing:e1 swing:complete swing:e0")]
    [InlineData(true, "0.4 0.4 0.4", "swing:e0 swing:e0.5 swing:e1 swing:complete swing:e0")]
    public void EventsFireOncePerCycleInOrderBeforeCompletion(bool loop, string steps, string expected)
    {
        var state = new AnimationState(Data);
        var rec = new Recorder();
        rec.Watch(state.SetAnimation(0, "swing", loop));
        // Parsed with the invariant culture, or "0.6" would be misread where the decimal sign is a
        // comma.
        foreach (var s in steps.Split(' ')) state.Update(float.Parse(s, CultureInfo.InvariantCulture));
        Assert.Equal(expected, rec.Text);
    }

    [Fact]
    public void ReplacementInterruptsAtOnceNeverCompletesAndSilencesTheOldEntry()
    {
        var state = new AnimationState(Data);
        var rec = new Recorder();
        var first = rec.Watch(state.SetAnimation(0, "swing", true));
        state.Update(0.2f);
        // Drops the e0 logged by the first 0.2 seconds, leaving only what the replacement raises.
        rec.Log.Clear();
        var second = rec.Watch(state.SetAnimation(0, "other", false));
        // Interrupt and end are raised inside SetAnimation itself; no Update has run in between.
        Assert.Equal("swing:interrupt swing:end", rec.Text);
        state.Update(2);
        Assert.Equal("swing:interrupt swing:end other:o other:complete", rec.Text);
        Assert.False(first.IsComplete);
        // A wait for the replaced clip to play out is over all the same.
        Assert.True(first.IsDone);
        Assert.True(second.IsComplete);
        state.Update(1);
        Assert.True(second.IsComplete); // stays complete, no second completion
        Assert.Equal(4, rec.Log.Count);

        // A finished clip that does not loop stays current on its track, so clearing the track
        // still interrupts and ends it.
        rec.Log.Clear();
        state.ClearTrack(0);
        Assert.Equal("other:interrupt other:end", rec.Text);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void HandlersMaySetAnotherClipFromInsideAnEvent()
    {
        var state = new AnimationState(Data);
        var rec = new Recorder();
        var swing = rec.Watch(state.SetAnimation(0, "swing", false));
        // Replaces the clip while Update is still raising swing's events. This handler is added
        // after the recorder's own, so e0.5 is logged before the interrupt it causes.
        swing.Event += (_, ev) => { if (ev.Name == "e0.5") rec.Watch(state.SetAnimation(0, "other", false)); };
        state.Update(3);
        // No e1 nor completion from the replaced swing; "other" starts from 0 and plays on the next update.
        Assert.Equal("swing:e0 swing:e0.5 swing:interrupt swing:end", rec.Text);
        state.Update(3);
        Assert.Equal("swing:e0 swing:e0.5 swing:interrupt swing:end other:o other:complete", rec.Text);
    }

    /// <summary>
    /// A looping clip has no end of its own, so the queue cuts in where its first cycle closes. Of
    /// the 1.6 seconds, 1 finishes swing and 0.6 passes to the queued clip, which is beyond its
    /// event at 0.5 and so raises it in the same Update.
    /// </summary>
    [Fact]
    public void QueuedClipTakesOverAtTheEndOfTheFirstCycleCarryingTheRest()
    {
        var state = new AnimationState(Data);
        var rec = new Recorder();
        rec.Watch(state.SetAnimation(0, "swing", true));
        var queued = rec.Watch(state.AddAnimation(0, "other", false));
        state.Update(1.6f);
        Assert.Equal("swing:e0 swing:e0.5 swing:e1 swing:complete swing:interrupt swing:end other:o", rec.Text);
        Assert.Same(queued, state.GetCurrent(0));
        Assert.Equal(0.6f, queued.TrackTime, 4);
    }

    [Fact]
    public void MissingClipCountsAsCompleteWithoutThrowing()
    {
        var state = new AnimationState(Data);
        var rec = new Recorder();
        // Asks for a loop on purpose: the missing clip must still complete only once over the two
        // updates.
        var e = rec.Watch(state.SetAnimation(0, "no_such_clip", true));
        Assert.True(e.IsMissing);
        state.Update(0.016f);
        state.Update(0.016f);
        Assert.Equal("no_such_clip:complete", rec.Text);
        Assert.True(e.IsComplete);
    }

    [Fact]
    public void LoopSwitchedOffStopsAtTheCycleEndAndHoldsTheLastPose()
    {
        var state = new AnimationState(Data);
        var skeleton = new Skeleton(Data);
        var rec = new Recorder();
        var e = rec.Watch(state.SetAnimation(0, "swing", true));
        // One whole cycle plus 0.25. With the loop now off, the running cycle goes on: 0.5 more
        // makes 0.75, and 0.75 * 90 is 67.5 degrees.
        state.Update(1.25f);
        e.Loop = false;
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(67.5f, skeleton.FindBone("arm")!.Rotation, 3);
        // Runs far past the end of the second cycle. The pose holds at 90, the completions stay at
        // two, and the entry remains current.
        state.Update(5);
        state.Apply(skeleton);
        Assert.Equal(90, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(2, rec.Log.Count(l => l == "swing:complete"));
        Assert.Same(e, state.GetCurrent(0));
    }

    [Fact]
    public void ALoopKeepsItsPaceAfterHours()
    {
        var state = new AnimationState(Data);
        var e = state.SetAnimation(0, "swing", true);
        // Ten hours and a quarter second, then thirty frames that add 0.5, giving 0.75. Near 36000
        // a float moves in steps of about 0.004, so a plain float total would take each 1/60 as
        // 0.0156 and land near 0.719.
        state.Update(36000.25f);
        for (int i = 0; i < 30; i++) state.Update(1f / 60);
        Assert.Equal(0.75f, e.AnimationTime, 3);
    }

    [Fact]
    public void SpeedsMultiplyZeroHoldsAndTrackEndStopsTheEntry()
    {
        // The two scales multiply: 2 * 0.5 leaves 0.3 as 0.3. Later the entry's scale is 1, so 0.5
        // becomes 1.0 and the time reaches 1.3, past the TrackEnd of 1; that ends even a looping
        // entry and empties the track.
        var state = new AnimationState(Data) { TimeScale = 2 };
        var e = state.SetAnimation(0, "swing", true);
        e.TimeScale = 0.5f;
        state.Update(0.3f);
        Assert.Equal(0.3f, e.TrackTime, 4);
        e.TimeScale = 0;
        state.Update(10);
        Assert.Equal(0.3f, e.TrackTime, 4);
        e.TimeScale = 1;
        e.TrackEnd = 1;
        bool ended = false;
        e.End += _ => ended = true;
        state.Update(0.5f);
        Assert.True(ended);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void EveryTrackPlaysAtOnceAtItsOwnSpeed()
    {
        var state = new AnimationState(Data);
        var a = state.SetAnimation(0, "swing", true);
        var b = state.SetAnimation(3, "other", true);
        b.TimeScale = 0.25f;
        state.Update(0.4f);
        // Compared without tolerance: 0.25 is a power of two, so 0.4f * 0.25f is exactly 0.1f.
        Assert.Equal((0.4f, 0.1f), (a.TrackTime, b.TrackTime));
        Assert.Null(state.GetCurrent(1));
        state.ClearTracks();
        Assert.Equal(0, state.TrackCount);
    }
}
