using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>Makes an area's background from the rig its table row names, with its layer speeds.</summary>
public static class BackgroundFactory
{
    /// <summary>Finds a rig by name; the art packages hang their lookup here.</summary>
    public static Func<string, SkeletonData?> findRig = _ => null;
    /// <summary>The designer-set speeds of a background's scrolling layers, by background name.</summary>
    public static Func<string, List<BGAnimationController.BGTimeSacle>> layerSpeeds = BackgroundLayers.speeds;

    public static Node? make(InfoArea area)
    {
        var rig = findRig(area.area_bg_prefab);
        if (rig == null) return null;
        var node = new Node(area.area_bg_prefab);
        var r = node.Add(new SkeletonRenderer { SortingLayer = "Background" });
        r.Initialize(rig);
        node.Add(new BGAnimationController { skeletonAnimation = r, listBGAniTimeSacle = layerSpeeds(area.area_bg_prefab) });
        return node;
    }
}

/// <summary>Layer speeds: far layers drift slowly and barely follow a move, near ones follow it fully.</summary>
public static class BackgroundLayers
{
    public static List<BGAnimationController.BGTimeSacle> speeds(string background) =>
    [
        new("layer_sky", 0.02f, 0.05f),
        new("layer_far", 0.05f, 0.25f),
        new("layer_mid", 0.1f, 0.6f),
        new("layer_near", 0, 1.5f),
        new("layer_ground", 0, 1.5f),
    ];
}
