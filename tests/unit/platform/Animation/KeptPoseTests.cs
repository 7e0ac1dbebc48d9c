using System.Numerics;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Platform.Animation;

/// <summary>
/// A player keeps its pose while the clips show the same moment. Whatever happens between frames, the pose it shows
/// must be the one that posing afresh gives: a second skeleton, edited by hand alike, is posed from scratch each step.
/// </summary>
public class KeptPoseTests
{
    const string Rig = """
    { "bones": [{ "name": "root" }, { "name": "arm", "parent": "root", "y": 1 }, { "name": "hand", "parent": "arm", "y": 0.5 }],
      "slots": [{ "name": "eye", "bone": "root", "attachment": "open" }, { "name": "glove", "bone": "hand", "attachment": "g" }],
      "skins": { "default": { "eye": { "open": { "sprite": "k" }, "shut": { "sprite": "k" } }, "glove": { "g": { "sprite": "k" } } } },
      "animations": {
        "swing": { "duration": 1, "bones": { "arm": { "rotate": [[0, 0], [0.5, 40, "stepped"], [0.8, 90]] } },
                   "slots": { "eye": { "attachment": [[0, "open"], [0.5, "shut"]] } } },
        "reach": { "duration": 0.4, "bones": { "hand": { "translate": [[0, 0, 0], [0.4, 0.3, 0.1]] } } } } }
    """;

    [Theory]
    // Held keys, a zero step and a stopped time scale show the same moment: edits by hand in between must still be undone.
    [InlineData("swing 0.6 | rotate 0 | rotate 0.1 | eye 0 | tint 0")]
    [InlineData("swing 0.2 | scale0 0.3 | rotate 0.2 | eye 0.2 | setup 0 | speed1 0.3")]
    // A clip that has played out holds its last pose; a new clip at the same time, or a queued one, poses anew.
    [InlineData("reach-once 0.5 | rotate 0.5 | swing 0 | reach-once 0 | clear 0 | rotate 0")]
    [InlineData("swing 0.9 | reach-track1 0.1 | clear1 0 | rotate 0 | dirty 0")]
    public void A_kept_pose_is_the_one_posing_afresh_gives(string steps)
    {
        var rig = RigReader.Read(Rig, "kept");
        var player = new SkeletonPlayer();
        player.Initialize(rig);
        var fresh = new Skeleton(rig);
        var state = player.State!;
        foreach (var step in steps.Split('|', StringSplitOptions.TrimEntries))
        {
            var (what, dt) = (step.Split(' ')[0], float.Parse(step.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
            foreach (var sk in new[] { player.Skeleton!, fresh })
                switch (what)
                {
                    case "rotate": sk.FindBone("arm")!.Rotation += 25; break;
                    case "eye": sk.FindSlot("eye")!.AttachmentName = null; break;
                    case "tint": sk.FindSlot("glove")!.Color = new Color(1, 0, 0); break;
                    case "setup": sk.SetToSetupPose(); break;
                }
            switch (what)
            {
                case "swing": state.SetAnimation(0, "swing", true); break;
                case "reach-once": state.SetAnimation(0, "reach", false); break;
                case "reach-track1": state.SetAnimation(1, "reach", true); break;
                case "clear": state.ClearTrack(0); break;
                case "clear1": state.ClearTrack(1); break;
                case "scale0": state.TimeScale = 0; break;
                case "speed1": state.TimeScale = 1; break;
                case "dirty": player.MarkPoseDirty(); break;
            }
            state.Update(dt);
            player.EnsurePose();
            state.Apply(fresh);
            fresh.UpdateWorld();
            var kept = player.Skeleton!;
            for (int b = 0; b < fresh.Bones.Length; b++)
            {
                Assert.True(FromScratch(fresh.Bones[b]) == kept.Bones[b].World, $"{step}: bone {fresh.Bones[b].Name}");
                Assert.True(fresh.Bones[b].World == kept.Bones[b].World, $"{step}: bone {fresh.Bones[b].Name}");
                Assert.True(Local(fresh.Bones[b]) == Local(kept.Bones[b]), $"{step}: bone {fresh.Bones[b].Name}'s local pose");
            }
            for (int s = 0; s < fresh.Slots.Length; s++)
                Assert.True((fresh.Slots[s].AttachmentName, fresh.Slots[s].Color) == (kept.Slots[s].AttachmentName, kept.Slots[s].Color), $"{step}: slot {fresh.Slots[s].Name}");
        }
    }

    static (float, float, float, float, float) Local(Bone b) => (b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY);

    // A bone's transform worked out from its local pose alone, with nothing kept from before.
    static Matrix3x2 FromScratch(Bone b)
    {
        var local = Matrix3x2.CreateScale(b.ScaleX, b.ScaleY) * Matrix3x2.CreateRotation(b.Rotation * (MathF.PI / 180f));
        local.M31 = b.X; local.M32 = b.Y;
        return b.Parent == null ? local : local * FromScratch(b.Parent);
    }
}
