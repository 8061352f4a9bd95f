using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Skeletons;

/// <summary>
/// One posed instance of a rig: each bone's local pose and world matrix (rig space, y up), and each slot's
/// attachment and colour. Slots keep what a clip last set until they are reset to the setup pose.
/// </summary>
public sealed class Skeleton
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly BonePose[] _pose;
    private readonly Matrix3x2[] _world;
    private readonly string?[] _attachments;
    private readonly Color[] _slotColors;
    private readonly Skin? _defaultSkin;

    // What each slot's attachment name last stood for in the current skin: a slot keeps its name over most frames,
    // so the skins' tables are looked up only when a name or the skin changes.
    private readonly string?[] _foundNames;
    private readonly AttachmentImage?[] _found;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _pose = new BonePose[data.Bones.Count];
        _world = new Matrix3x2[data.Bones.Count];
        _attachments = new string?[data.Slots.Count];
        _slotColors = new Color[data.Slots.Count];
        _foundNames = new string?[data.Slots.Count];
        _found = new AttachmentImage?[data.Slots.Count];
        _defaultSkin = data.FindSkin(SkeletonData.DefaultSkin);
        Skin = _defaultSkin;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>The skin whose images the attachment names stand for; the default skin fills its gaps.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Tints the whole skeleton.</summary>
    public Color Color { get; set; } = Color.White;

    internal Span<BonePose> Pose => _pose;

    /// <summary>Changes the images by skin name. The slots keep their attachment names until reset.</summary>
    public void SetSkin(string name)
    {
        Skin = Data.FindSkin(name) ?? throw new ArgumentException($"{Data.Name} has no skin \"{name}\".", nameof(name));
        Array.Clear(_foundNames);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose() => Data.SetupPoses.CopyTo(_pose, 0);

    /// <summary>Every slot back to its setup attachment and colour.</summary>
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < _attachments.Length; i++)
        {
            _attachments[i] = Data.Slots[i].Attachment;
            _slotColors[i] = Data.Slots[i].Color;
        }
    }

    /// <summary>Works out every bone's world matrix from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        var parents = Data.Parents;
        for (int i = 0; i < _pose.Length; i++)
        {
            ref var pose = ref _pose[i];
            var local =
                Matrix3x2.CreateScale(pose.ScaleX, pose.ScaleY)
                * Matrix3x2.CreateRotation(pose.Rotation * DegreesToRadians)
                * Matrix3x2.CreateTranslation(pose.X, pose.Y);
            int parent = parents[i];
            _world[i] = parent < 0 ? local : local * _world[parent];
        }
    }

    public BonePose GetBonePose(int bone) => _pose[bone];

    public void SetBonePose(int bone, BonePose pose) => _pose[bone] = pose;

    /// <summary>Bone space to rig space.</summary>
    public Matrix3x2 BoneWorld(int bone) => _world[bone];

    public Vector2 BonePosition(string name) => BoneWorld(RequireBone(name)).Translation;

    /// <summary>The direction of the bone's x axis in rig space, in degrees.</summary>
    public float BoneWorldRotation(string name)
    {
        var m = BoneWorld(RequireBone(name));
        return MathF.Atan2(m.M12, m.M11) / DegreesToRadians;
    }

    public string? GetAttachmentName(int slot) => _attachments[slot];

    public void SetAttachment(int slot, string? name) => _attachments[slot] = name;

    public Color GetSlotColor(int slot) => _slotColors[slot];

    public void SetSlotColor(int slot, Color color) => _slotColors[slot] = color;

    /// <summary>The image the slot shows: from the skin, else the default skin, else none.</summary>
    public AttachmentImage? GetAttachment(int slot)
    {
        string? name = _attachments[slot];
        if (name == null)
            return null;
        if (!ReferenceEquals(name, _foundNames[slot]))
        {
            _found[slot] = Skin?.Find(slot, name) ?? _defaultSkin?.Find(slot, name);
            _foundNames[slot] = name;
        }
        return _found[slot];
    }

    private int RequireBone(string name)
    {
        int bone = Data.FindBone(name);
        return bone >= 0 ? bone : throw new ArgumentException($"{Data.Name} has no bone \"{name}\".", nameof(name));
    }
}
