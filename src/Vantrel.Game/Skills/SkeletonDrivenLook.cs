using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Game.Skills;

/// <summary>
/// Lets a bullet's own clips move its glowing look: each frame the look takes the scale, turn and offset of one
/// bone, and the alpha of one slot fades all of its layers, so that a start clip grows it in and an end clip bursts
/// and fades it.
/// </summary>
public sealed class SkeletonDrivenLook : Component
{
    public const string BoneName = "body";
    public const string SlotName = "body";

    public SkeletonAnimation? skeleton;
    public Node? look;

    private readonly List<SpriteRenderer> _renderers = [];
    private Vector3 _restScale = Vector3.One;
    private int _bone = -1;
    private int _slot = -1;

    protected override void Awake()
    {
        if (look == null || skeleton == null || !skeleton.IsInitialized)
            return;
        _restScale = look.LocalScale;
        _renderers.AddRange(look.GetComponentsInChildren<SpriteRenderer>(true));
        _bone = skeleton.Skeleton.Data.FindBone(BoneName);
        _slot = skeleton.Skeleton.Data.FindSlot(SlotName);
    }

    protected override void LateUpdate()
    {
        if (look == null || skeleton == null || _bone < 0)
            return;
        var pose = skeleton.Skeleton.GetBonePose(_bone);
        look.LocalScale = new Vector3(_restScale.X * pose.ScaleX, _restScale.Y * pose.ScaleY, _restScale.Z);
        look.LocalEulerAngles = new Vector3(0f, 0f, pose.Rotation);
        look.LocalPosition = new Vector3(pose.X, pose.Y, 0f);
        if (_slot < 0)
            return;
        float alpha = skeleton.Skeleton.GetSlotColor(_slot).A;
        if (alpha >= 1f)
            return;
        // The layers set their own colour earlier in the frame; this only dims what they set.
        foreach (var renderer in _renderers)
            renderer.Color = renderer.Color.WithAlpha(renderer.Color.A * alpha);
    }
}
