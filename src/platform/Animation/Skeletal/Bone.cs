using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>A bone of a live skeleton: its current local pose and, after <see cref="Skeleton.UpdateWorld"/>, its place in skeleton space.</summary>
public sealed class Bone
{
    readonly Skeleton skeleton;
    float x, y, rotation, scaleX, scaleY;
    // The local transform and the pose it was made from: most bones hold still between frames, or through a whole clip.
    Matrix3x2 local;
    float localX, localY, localRotation, localScaleX, localScaleY;
    bool hasLocal;

    internal Bone(BoneData data, Bone? parent, Skeleton skeleton)
    {
        Data = data; Parent = parent; this.skeleton = skeleton;
        (SetupX, SetupY, SetupRotation, SetupScaleX, SetupScaleY) = (data.X, data.Y, data.Rotation, data.ScaleX, data.ScaleY);
        SetToSetupPose();
    }

    // The set-up pose beside the current one: posing reads both for every bone a frame.
    internal readonly float SetupX, SetupY, SetupRotation, SetupScaleX, SetupScaleY;

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;
    // Each change marks the skeleton edited, so a pose kept from an earlier frame is worked out again.
    public float X { get => x; set { x = value; skeleton.Edited = true; } }
    public float Y { get => y; set { y = value; skeleton.Edited = true; } }
    public float Rotation { get => rotation; set { rotation = value; skeleton.Edited = true; } }
    public float ScaleX { get => scaleX; set { scaleX = value; skeleton.Edited = true; } }
    public float ScaleY { get => scaleY; set { scaleY = value; skeleton.Edited = true; } }
    /// <summary>Bone space to skeleton space.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public void SetToSetupPose()
    {
        X = SetupX; Y = SetupY; Rotation = SetupRotation; ScaleX = SetupScaleX; ScaleY = SetupScaleY;
    }

    internal void UpdateWorld()
    {
        if (!hasLocal || !Same(x, localX) || !Same(y, localY) || !Same(rotation, localRotation) || !Same(scaleX, localScaleX) || !Same(scaleY, localScaleY))
        {
            hasLocal = true;
            local = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f));
            local.M31 = x; local.M32 = y;
            (localX, localY, localRotation, localScaleX, localScaleY) = (x, y, rotation, scaleX, scaleY);
        }
        World = Parent == null ? local : local * Parent.World;
    }

    // Bit for bit, so that a kept transform is exactly the one that would be made again.
    internal static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}

/// <summary>A slot of a live skeleton: which attachment it shows (by name, found in the skin) and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton) { Data = data; Bone = bone; this.skeleton = skeleton; SetToSetupPose(); }

    readonly Skeleton skeleton;
    string? attachmentName;
    Color color;

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public string? AttachmentName { get => attachmentName; set { attachmentName = value; skeleton.Edited = true; } }
    public Color Color { get => color; set { color = value; skeleton.Edited = true; } }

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
