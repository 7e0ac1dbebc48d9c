using System.Numerics;

namespace Tovrin.Platform.Animation;

/// <summary>
/// A posed instance of a rig: bones, slots, draw order and the skin it wears. Clips pose it through
/// <see cref="AnimationState.Apply"/>; the world transforms are worked out by <see cref="UpdateWorld"/>.
/// </summary>
public sealed class Skeleton
{
    readonly Slot[] drawOrder;
    readonly bool[] placed;
    readonly Dictionary<string, Bone> bonesByName = new(StringComparer.Ordinal);

    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Count];
        for (int i = 0; i < Bones.Length; i++)
        {
            var b = data.Bones[i];
            Bones[i] = new Bone(b, b.Parent == null ? null : Bones[b.Parent.Index], this);
            bonesByName[b.Name] = Bones[i];
        }
        Slots = new Slot[data.Slots.Count];
        for (int i = 0; i < Slots.Length; i++) Slots[i] = new Slot(data.Slots[i], Bones[data.Slots[i].Bone.Index], this);
        drawOrder = (Slot[])Slots.Clone();
        placed = new bool[Slots.Length];
        Skin = data.FindSkin(data.InitialSkinName) ?? data.DefaultSkin;
        UpdateWorld();
    }

    public SkeletonData Data { get; }
    public Bone[] Bones { get; }
    public Slot[] Slots { get; }
    /// <summary>Slots back to front.</summary>
    public ReadOnlySpan<Slot> DrawOrder => drawOrder;
    public Skin Skin { get; private set; }
    public string SkinName => Skin.Name;
    /// <summary>Set by any change to bones, slots or draw order, from clips or by hand, until the player has posed it.</summary>
    internal bool Edited { get; set; }

    public Bone? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public Slot? FindSlot(string name)
    {
        int i = Data.FindSlotIndex(name);
        return i < 0 ? null : Slots[i];
    }

    /// <summary>Wears the named skin; false (and the skin unchanged) when the rig has none of that name. Slots keep their attachment names.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null) { Log.Warning($"skeleton {Data.Name} has no skin {name}"); return false; }
        Skin = skin;
        return true;
    }

    public RegionAttachment? GetAttachment(int slot, string name) =>
        Skin.GetAttachment(slot, name) ?? (Skin != Data.DefaultSkin ? Data.DefaultSkin.GetAttachment(slot, name) : null);

    /// <summary>Shows the named attachment in the slot (null hides it); false when the slot does not exist.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        slot.AttachmentName = attachmentName;
        return true;
    }

    /// <summary>
    /// Dresses a slot with another picture in the place of an existing attachment: the attachment (from the skin, else the
    /// default skin) is copied, re-mapped to the sprite keeping its placement, stored in the skin under the same slot and
    /// name, the skin is worn, slots go back to set-up and the slot shows it. False when the skin, slot or attachment is missing.
    /// Skins belong to the rig's data, so every skeleton of this rig wearing that skin shows the new picture too.
    /// </summary>
    public bool ReplaceAttachmentSprite(string skinName, string slotName, string attachmentName, Graphics.Sprite sprite)
    {
        var skin = Data.FindSkin(skinName);
        int slot = Data.FindSlotIndex(slotName);
        if (skin == null || slot < 0) return false;
        var source = skin.GetAttachment(slot, attachmentName) ?? Data.DefaultSkin.GetAttachment(slot, attachmentName);
        if (source == null) return false;
        skin.SetAttachment(slot, attachmentName, source.Copy().RemapTo(sprite));
        Skin = skin;
        SetSlotsToSetupPose();
        Slots[slot].AttachmentName = attachmentName;
        return true;
    }

    public void SetToSetupPose() { SetBonesToSetupPose(); SetSlotsToSetupPose(); }

    /// <summary>As a new skeleton of the rig: the initial skin and the set-up pose, in the same bones and slots.</summary>
    public void Restart()
    {
        Skin = Data.FindSkin(Data.InitialSkinName) ?? Data.DefaultSkin;
        SetToSetupPose();
        UpdateWorld();
    }

    public void SetBonesToSetupPose() { foreach (var b in Bones) b.SetToSetupPose(); }

    /// <summary>Set-up attachments, colours and draw order, looked up in the current skin.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in Slots) s.SetToSetupPose();
        SetDrawOrderToSetupPose();
    }

    /// <summary>The listed slots back to front, then the others in set-up order.</summary>
    internal void SetDrawOrder(int[] order)
    {
        Array.Clear(placed);
        int n = 0;
        foreach (int i in order)
            if (!placed[i]) { placed[i] = true; drawOrder[n++] = Slots[i]; }
        for (int i = 0; i < Slots.Length; i++)
            if (!placed[i]) drawOrder[n++] = Slots[i];
        Edited = true;
    }

    public void SetDrawOrderToSetupPose()
    {
        Slots.CopyTo(drawOrder, 0);
        Edited = true;
    }

    public void UpdateWorld() { foreach (var b in Bones) b.UpdateWorld(); }

    /// <summary>A bone's origin in skeleton space (as last updated).</summary>
    public Vector2 BonePosition(Bone bone) => new(bone.World.M31, bone.World.M32);
}
