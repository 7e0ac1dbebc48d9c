using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>A bone of a live skeleton: its current local pose and, after <see cref="Skeleton.UpdateWorld"/>, its place in skeleton space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent) { Data = data; Parent = parent; SetToSetupPose(); }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }
    /// <summary>Bone space to skeleton space.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public void SetToSetupPose()
    {
        X = Data.X; Y = Data.Y; Rotation = Data.Rotation; ScaleX = Data.ScaleX; ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        var local = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f));
        local.M31 = X; local.M32 = Y;
        World = Parent == null ? local : local * Parent.World;
    }
}

/// <summary>A slot of a live skeleton: which attachment it shows (by name, found in the skin) and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton) { Data = data; Bone = bone; this.skeleton = skeleton; SetToSetupPose(); }

    readonly Skeleton skeleton;

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public string? AttachmentName { get; set; }
    public Color Color { get; set; }

    // The attachment last found and what it was found for. Every slot drawn asks every frame, and the name, the skin and
    // the skins' contents seldom change: looked up again only when one of them has.
    RegionAttachment? found;
    string? foundName;
    Skin? foundSkin;
    int foundVersion, foundDefaultVersion;

    /// <summary>The attachment shown: the named one from the current skin, else from the default skin.</summary>
    public RegionAttachment? Attachment
    {
        get
        {
            var name = AttachmentName;
            if (name == null) return null;
            var skin = skeleton.Skin;
            var defaults = skeleton.Data.DefaultSkin;
            if (name != foundName || skin != foundSkin || skin.Version != foundVersion || defaults.Version != foundDefaultVersion)
            {
                found = skeleton.GetAttachment(Data.Index, name);
                foundName = name; foundSkin = skin; foundVersion = skin.Version; foundDefaultVersion = defaults.Version;
            }
            return found;
        }
    }

    public void SetToSetupPose()
    {
        AttachmentName = Data.Attachment;
        Color = Data.Color;
    }
}
