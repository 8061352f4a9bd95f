namespace Vantrel.Engine.Skeletons;

/// <summary>A skeleton with its animation state, advanced a frame at a time; shared by the world and the canvas.</summary>
public sealed class SkeletonPlayer
{
    private Skeleton? _skeleton;
    private AnimationState? _state;

    public Skeleton Skeleton =>
        _skeleton ?? throw new InvalidOperationException("The skeleton has no rig yet (Initialize).");

    public AnimationState State =>
        _state ?? throw new InvalidOperationException("The skeleton has no rig yet (Initialize).");

    public bool IsInitialized => _skeleton != null;

    /// <summary>Makes the skeleton from a rig, in its setup pose, with a skin when one is named.</summary>
    public void Initialize(SkeletonData data, string? skin)
    {
        _skeleton = new Skeleton(data);
        _state = new AnimationState(data);
        if (skin != null)
            _skeleton.SetSkin(skin);
        _skeleton.UpdateWorldTransform();
    }

    /// <summary>One frame: time, pose, then the callbacks; a clip set by a callback shows at once.</summary>
    public void Advance(float delta, Action<Exception> onCallbackError)
    {
        if (_skeleton == null || _state == null)
            return;
        _state.Update(delta);
        Pose();
        if (_state.SendNotices(onCallbackError))
            Pose();
    }

    private void Pose()
    {
        _state!.Apply(_skeleton!);
        _skeleton!.UpdateWorldTransform();
    }
}
