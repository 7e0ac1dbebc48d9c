using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>A bone of a rig in its set-up pose, relative to its parent. Rotation in degrees, counter-clockwise.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent) { Index = index; Name = name; Parent = parent; }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1;
    public float ScaleY { get; init; } = 1;
}

/// <summary>A place that shows one attachment at a time, on a bone. Slots draw in their order (first is behind).</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone) { Index = index; Name = name; Bone = bone; }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    /// <summary>The attachment shown in the set-up pose, or null for none.</summary>
    public string? Attachment { get; init; }
    public Color Color { get; init; } = Color.White;
}

/// <summary>
/// A picture placed on a slot's bone: a sprite key and a rectangle (centre, turn, scale, size in rig units).
/// Copies share nothing, so a skin can be given a re-mapped weapon without touching the rig's own.
/// </summary>
public sealed class RegionAttachment
{
    public RegionAttachment(string name, string spriteKey) { Name = name; SpriteKey = spriteKey; }

    public string Name { get; }
    public string SpriteKey { get; private set; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1;
    public float ScaleY { get; init; } = 1;
    public float Width { get; init; } = 1;
    public float Height { get; init; } = 1;
    public Color Color { get; init; } = Color.White;

    Sprite? sprite;
    bool looked;
    Matrix3x2 local;
    bool hasLocal;

    /// <summary>Attachment space to bone space: the placement, worked out once since it never changes.</summary>
    internal ref readonly Matrix3x2 Local
    {
        get
        {
            if (!hasLocal)
            {
                local = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f));
                local.M31 = X; local.M32 = Y;
                hasLocal = true;
            }
            return ref local;
        }
    }

    /// <summary>The picture, looked up by key on first use; null (logged once) when no atlas has it.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (!looked) { looked = true; sprite = Sprites.Find(SpriteKey); }
            return sprite;
        }
    }

    public RegionAttachment Copy(string? name = null)
    {
        var copy = new RegionAttachment(name ?? Name, SpriteKey)
        {
            X = X,
            Y = Y,
            Rotation = Rotation,
            ScaleX = ScaleX,
            ScaleY = ScaleY,
            Width = Width,
            Height = Height,
            Color = Color,
        };
        copy.sprite = sprite; copy.looked = looked;
        return copy;
    }

    /// <summary>Shows another picture in the same place and size (a weapon drawn to fit the rig's placeholder).</summary>
    public RegionAttachment RemapTo(Sprite picture)
    {
        sprite = picture; looked = true;
        if (!string.IsNullOrEmpty(picture.Key)) SpriteKey = picture.Key;
        return this;
    }
}

/// <summary>A named set of attachments by slot and name. Slots ask the current skin first, then the default skin.</summary>
public sealed class Skin
{
    readonly Dictionary<(int slot, string name), RegionAttachment> attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }
    public int Count => attachments.Count;
    /// <summary>Counts the changes to the skin's attachments, so that what a slot found in it can be kept until one.</summary>
    internal int Version { get; private set; }

    public RegionAttachment? GetAttachment(int slot, string name) =>
        attachments.TryGetValue((slot, name), out var a) ? a : null;

    public void SetAttachment(int slot, string name, RegionAttachment attachment)
    {
        attachments[(slot, name)] = attachment;
        Version++;
    }

    public bool RemoveAttachment(int slot, string name)
    {
        if (!attachments.Remove((slot, name))) return false;
        Version++;
        return true;
    }

    public IEnumerable<(int Slot, string Name, RegionAttachment Attachment)> Attachments
    {
        get { foreach (var (k, v) in attachments) yield return (k.slot, k.name, v); }
    }
}

/// <summary>A named moment of a clip that game code reacts to (the hit of an attack is "atk").</summary>
public readonly record struct SkeletonEvent(string Name, float Time);
