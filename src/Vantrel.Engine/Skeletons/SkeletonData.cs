using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Skeletons;

/// <summary>A bone's setup pose, relative to its parent (parents always come first).</summary>
public sealed record BoneData(
    int Index,
    string Name,
    int Parent,
    float X,
    float Y,
    float Rotation,
    float ScaleX,
    float ScaleY,
    float Length
);

/// <summary>A slot: where on which bone an attachment is drawn, in the slots' order.</summary>
public sealed record SlotData(int Index, string Name, int Bone, string? Attachment, Color Color, BlendMode Blend);

/// <summary>An image placed on a bone: its SVG, offset, turn and size in rig units, and its pivot.</summary>
public sealed record AttachmentImage(
    string Name,
    string Image,
    float X,
    float Y,
    float Rotation,
    float Width,
    float Height,
    float PivotX,
    float PivotY
)
{
    /// <summary>Attachment space to bone space.</summary>
    public Matrix3x2 ToBone { get; } =
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);
}

/// <summary>A named set of images for the slots' attachment names.</summary>
public sealed class Skin(string name, Dictionary<(int Slot, string Name), AttachmentImage> attachments)
{
    public string Name { get; } = name;

    public AttachmentImage? Find(int slot, string name) => attachments.GetValueOrDefault((slot, name));

    public IEnumerable<AttachmentImage> Images => attachments.Values;

    /// <summary>Each image with the slot and attachment name it fills.</summary>
    public IEnumerable<KeyValuePair<(int Slot, string Name), AttachmentImage>> Entries => attachments;
}

/// <summary>A loaded rig, shared by every skeleton made from it.</summary>
public sealed class SkeletonData(
    string name,
    BoneData[] bones,
    SlotData[] slots,
    Dictionary<string, Skin> skins,
    Dictionary<string, Clip> clips
)
{
    /// <summary>The skin that fills in what the current skin lacks.</summary>
    public const string DefaultSkin = "default";

    public string Name { get; } = name;

    public IReadOnlyList<BoneData> Bones { get; } = bones;

    /// <summary>Each bone's setup pose, side by side, for posing every frame without visiting each bone's record.</summary>
    internal BonePose[] SetupPoses { get; } = Array.ConvertAll(bones, BonePose.Setup);

    /// <summary>Each bone's parent, or -1 for the root, in the bones' order.</summary>
    internal int[] Parents { get; } = Array.ConvertAll(bones, bone => bone.Parent);

    public IReadOnlyList<SlotData> Slots { get; } = slots;

    public IReadOnlyDictionary<string, Skin> Skins { get; } = skins;

    public IReadOnlyDictionary<string, Clip> Clips { get; } = clips;

    public int FindBone(string boneName) => Array.FindIndex(bones, bone => bone.Name == boneName);

    public int FindSlot(string slotName) => Array.FindIndex(slots, slot => slot.Name == slotName);

    public Clip? FindClip(string clipName) => clips.GetValueOrDefault(clipName);

    public Skin? FindSkin(string skinName) => skins.GetValueOrDefault(skinName);
}
