/*
 * Supplies the skeleton data for the sampler's figure, from a rig written as JSON in the code.
 * Load first puts the painted parts into the global sprite registry under "sampler/" names, then
 * parses the rig, whose skin refers to those names. SamplerFigure plays the clips, listens for the
 * hit event and swaps the weapon picture through the constants here, so they and the JSON must
 * change together.
 */
using Tovrin.Game.UI.Art;
using Tovrin.Game.Sampler.Art;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Sampler.World;

/// <summary>
/// The sampler's big-headed figure: the small fighters' body plan (feet at y 0, world units) with the sampler's
/// painted parts, an idle bob and an attack with wind-up and follow-through whose "atk" event lands the blow.
/// </summary>
public static class FigureRig
{
    /// <summary>
    /// Each value repeats a name in the JSON. If HitEvent differed, SamplerFigure.OnEvent would
    /// ignore the blow and no hit would count. WeaponSlot serves as both slot and attachment name,
    /// so the two must stay equal in the rig.
    /// </summary>
    public const string Idle = "idle", Attack = "attack", HitEvent = "atk", WeaponSlot = "weapon", Skin = "default";

    /// <summary>The sprites the rig names, taken from the sampler's atlas and registered for skeletons to find.</summary>
    public static SkeletonData Load(Atlas art)
    {
        var sprites = new SpriteAtlas("sampler-figure");
        // "staff" appears nowhere in the rig; it is here because SamplerFigure.SwapWeapon looks up
        // "sampler/staff" in the registry. A new weapon needs its key in this list too.
        foreach (var key in new[] { "head", "body", "arm", "leg", "sword", "staff", "shadow" })
            sprites.Add("sampler/" + key, art[key]);
        // Done before reading, so the names are known by the time anything made from the rig looks
        // for them.
        Sprites.Register(sprites);
        return RigReader.Read(Json, "sampler-figure");
    }

    /// <summary>
    /// Bone offsets are relative to the parent: the hip is at 0.5 and a leg picture 0.5 tall hangs
    /// centred 0.25 below it, which puts the feet at 0. Keys give time, value and an optional ease.
    /// Idle ends on its starting values so it loops without a jump, and attack starts and ends with
    /// the front arm at 10, where idle begins. The arm winds up to 150 at 0.2 s and strikes through
    /// to -70 at 0.3 s; the "atk" event shares that time, so move them together.
    /// </summary>
    const string Json = """
    {
      "name": "sampler-figure",
      "bones": [
        { "name": "root" },
        { "name": "hip", "parent": "root", "y": 0.5 },
        { "name": "body", "parent": "hip", "y": 0.05 },
        { "name": "head", "parent": "body", "y": 0.4 },
        { "name": "arm_back", "parent": "body", "x": -0.14, "y": 0.3 },
        { "name": "arm_front", "parent": "body", "x": 0.14, "y": 0.3 },
        { "name": "weapon", "parent": "arm_front", "y": -0.26, "rotation": -20 },
        { "name": "leg_back", "parent": "hip", "x": -0.1 },
        { "name": "leg_front", "parent": "hip", "x": 0.1 }
      ],
      "slots": [
        { "name": "shadow", "bone": "root", "attachment": "shadow" },
        { "name": "arm_back", "bone": "arm_back", "attachment": "arm", "color": "#c8c4e8" },
        { "name": "leg_back", "bone": "leg_back", "attachment": "leg", "color": "#c8c4e8" },
        { "name": "leg_front", "bone": "leg_front", "attachment": "leg" },
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "head", "bone": "head", "attachment": "head" },
        { "name": "weapon", "bone": "weapon", "attachment": "weapon" },
        { "name": "arm_front", "bone": "arm_front", "attachment": "arm" }
      ],
      "skins": {
        "default": {
          "shadow": { "shadow": { "sprite": "sampler/shadow", "width": 0.95, "height": 0.28 } },
          "arm_back": { "arm": { "sprite": "sampler/arm", "y": -0.13, "width": 0.14, "height": 0.32 } },
          "arm_front": { "arm": { "sprite": "sampler/arm", "y": -0.13, "width": 0.14, "height": 0.32 } },
          "leg_back": { "leg": { "sprite": "sampler/leg", "y": -0.25, "width": 0.16, "height": 0.5 } },
          "leg_front": { "leg": { "sprite": "sampler/leg", "y": -0.25, "width": 0.16, "height": 0.5 } },
          "body": { "body": { "sprite": "sampler/body", "y": 0.15, "width": 0.5, "height": 0.55 } },
          "head": { "head": { "sprite": "sampler/head", "y": 0.36, "width": 0.9, "height": 0.9 } },
          "weapon": { "weapon": { "sprite": "sampler/sword", "y": 0.3, "width": 0.24, "height": 0.8 } }
        }
      },
      "animations": {
        "idle": {
          "duration": 1.2,
          "bones": {
            "body": { "translate": [[0, 0, 0, "InOutSine"], [0.6, 0, -0.04, "InOutSine"], [1.2, 0, 0]] },
            "head": { "rotate": [[0, 0, "InOutSine"], [0.6, -4, "InOutSine"], [1.2, 0]] },
            "arm_front": { "rotate": [[0, 10, "InOutSine"], [0.6, 18, "InOutSine"], [1.2, 10]] },
            "arm_back": { "rotate": [[0, -10, "InOutSine"], [0.6, -18, "InOutSine"], [1.2, -10]] }
          }
        },
        "attack": {
          "duration": 0.6,
          "bones": {
            "arm_front": { "rotate": [[0, 10, "OutQuad"], [0.2, 150, "InCubic"], [0.3, -70, "OutQuad"], [0.6, 10]] },
            "body": { "rotate": [[0, 0], [0.2, 8, "InCubic"], [0.3, -10, "OutQuad"], [0.6, 0]],
                      "translate": [[0, 0, 0], [0.3, 0.1, 0, "OutQuad"], [0.6, 0, 0]] },
            "head": { "rotate": [[0, 0], [0.2, 6], [0.3, -6, "OutQuad"], [0.6, 0]] }
          },
          "events": [[0.3, "atk"]]
        }
      }
    }
    """;
}
