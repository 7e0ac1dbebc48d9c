using System.Text.Json.Nodes;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>Makes an area's background from the rig its table row names, with the layer speeds that rig carries.</summary>
public static class BackgroundFactory
{
    /// <summary>Finds a rig by name; the art packages hang their lookup here.</summary>
    public static Func<string, SkeletonData?> findRig = _ => null;

    public static Node? make(InfoArea area)
    {
        var rig = findRig(area.area_bg_prefab);
        if (rig == null) return null;
        var node = new Node(area.area_bg_prefab);
        var r = node.Add(new SkeletonRenderer { SortingLayer = "Background" });
        r.Initialize(rig);
        node.Add(new BGAnimationController { skeletonAnimation = r, listBGAniTimeSacle = layerSpeeds(rig) });
        return node;
    }

    public const string LayerSpeedsMember = "layerSpeeds";

    /// <summary>
    /// The designer-set speeds of a background's scrolling layers, from its rig's "layerSpeeds" member: each layer's
    /// name with [idle speed, extra speed while moving]. A layer left out gets none and is warned of when it starts.
    /// </summary>
    public static List<BGAnimationController.BGTimeSacle> layerSpeeds(SkeletonData rig)
    {
        var list = new List<BGAnimationController.BGTimeSacle>();
        if (!rig.Extras.TryGetValue(LayerSpeedsMember, out var node) || node is not JsonObject speeds) return list;
        foreach (var (layer, value) in speeds)
        {
            if (value is not JsonArray { Count: 2 } pair || !number(pair[0], out float basic) || !number(pair[1], out float move))
            {
                Log.Warning($"background {rig.Name}: the speed of {layer} is not [idle, move]");
                continue;
            }
            list.Add(new(layer, basic, move));
        }
        return list;
    }

    static bool number(JsonNode? n, out float value)
    {
        value = 0;
        return n is JsonValue v && v.TryGetValue(out value);
    }
}
