namespace Tovrin.Platform.Animation;

/// <summary>
/// A rig as loaded: bones (parents before children), slots in set-up draw order, skins, and clips in the order
/// written. Shared by every skeleton made from it and never changed by them, except skins, which game code may add to.
/// </summary>
public sealed class SkeletonData
{
    readonly Dictionary<string, BoneData> bonesByName = new(StringComparer.Ordinal);
    readonly Dictionary<string, SlotData> slotsByName = new(StringComparer.Ordinal);
    readonly Dictionary<string, AnimationClip> clipsByName = new(StringComparer.Ordinal);
    readonly List<Skin> skins = new();

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IEnumerable<Skin> skins,
        IReadOnlyList<AnimationClip> animations, string? defaultSkin = null)
    {
        Name = name; Bones = bones; Slots = slots; Animations = animations;
        foreach (var b in bones) bonesByName[b.Name] = b;
        foreach (var s in slots) slotsByName[s.Name] = s;
        foreach (var a in animations) clipsByName[a.Name] = a;
        this.skins.AddRange(skins);
        DefaultSkin = FindSkin("default") ?? (this.skins.Count > 0 ? this.skins[0] : AddSkin("default"));
        InitialSkinName = defaultSkin ?? DefaultSkin.Name;
        var names = new List<string>();
        foreach (var a in animations)
            foreach (var e in a.Events)
                if (!names.Contains(e.Name)) names.Add(e.Name);
        EventNames = names;
    }

    public string Name { get; }
    /// <summary>The rig's members this reader does not use, kept as written for the game (a background's layer speeds).</summary>
    public IReadOnlyDictionary<string, System.Text.Json.Nodes.JsonNode> Extras { get; init; } = new Dictionary<string, System.Text.Json.Nodes.JsonNode>();
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyList<Skin> Skins => skins;
    /// <summary>The skin every slot falls back to.</summary>
    public Skin DefaultSkin { get; }
    /// <summary>The skin a new skeleton wears.</summary>
    public string InitialSkinName { get; }
    public IReadOnlyList<AnimationClip> Animations { get; }
    /// <summary>Every event name used by any clip, in first-use order; empty, never null, when there are none.</summary>
    public IReadOnlyList<string> EventNames { get; }

    public bool HasEvent(string name) => EventNames.Contains(name);
    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);
    public int FindSlotIndex(string name) => slotsByName.TryGetValue(name, out var s) ? s.Index : -1;
    public AnimationClip? FindAnimation(string? name) => name == null ? null : clipsByName.GetValueOrDefault(name);

    public Skin? FindSkin(string? name)
    {
        foreach (var s in skins) if (s.Name == name) return s;
        return null;
    }

    /// <summary>A new empty skin (or the existing one of that name).</summary>
    public Skin AddSkin(string name)
    {
        var s = FindSkin(name);
        if (s != null) return s;
        s = new Skin(name);
        skins.Add(s);
        return s;
    }
}
