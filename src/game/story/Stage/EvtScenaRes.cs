using Tovrin.Game.Battle;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Particles;

namespace Tovrin.Game.Story;

/// <summary>
/// Makes the story stage's objects by name. An actor is named after its rig, with a skin after "@" when it wears
/// another than the rig's first ("mon_boar@boar_16"); a background is a background rig from its own package; an effect is a particle
/// effect under "effects/story/"; popups are the stage's own templates.
/// </summary>
public static class EvtScenaRes
{
    public const string PopupFolder = "EventScenario/popup/", Indicator = PopupFolder + "indicator", Select = PopupFolder + "select";
    public const string EffectFolder = "effects/story/", BackgroundClip = "0";
    const char SkinMark = '@';

    public static Node? getBG(string name, Node parent)
    {
        var rig = ResManager.loadWorldBG(name);
        if (rig == null) return null;
        var node = parent.AddChild(new Node(name));
        var r = node.Add(new SkeletonRenderer { SortingLayer = "Background" });
        r.Initialize(rig);
        if (rig.FindAnimation(BackgroundClip) != null) r.SetAnimation(0, BackgroundClip, true);
        return node;
    }

    public static SC_Actor getActor(string name, Node parent)
    {
        int at = name.IndexOf(SkinMark, StringComparison.Ordinal);
        string rigName = at < 0 ? name : name[..at];
        var node = parent.AddChild(new Node("Actor_" + name));
        var r = node.Add(new SkeletonRenderer { SortingLayer = "Char" });
        r.Initialize(RigLibrary.find(rigName));
        if (at >= 0) r.SetSkin(name[(at + 1)..]);
        return node.Add(new SC_Actor { anim = r });
    }

    public static SC_VFX getVFX(string name, Node parent)
    {
        var node = parent.AddChild(new Node("Vfx_" + name));
        var emitter = node.Add(new ParticleEmitter { PlayOnEnable = true });
        if (ResManager.assetMap.GetValueOrDefault(EffectFolder + name) is ParticleEffect fx) fx.Apply(emitter);
        else Log.Warning($"story effect missing: {name}");
        return node.Add(new SC_VFX { name = name });
    }

    public static SC_Popup? getPopup(string name, Node parent) => ResManager.loadObject(PopupFolder + name, parent)?.Get<SC_Popup>();
    public static SC_Popup? getTouchPopup(Node parent) => ResManager.loadObject(Indicator, parent)?.Get<SC_Popup>();
    public static SC_Popup? getSelectJumpPopup(Node parent) => ResManager.loadObject(Select, parent)?.Get<SC_Popup>();
}

/// <summary>Marks a story effect with the name it was made under.</summary>
public sealed class SC_VFX : Component
{
    public string name = "";
}
