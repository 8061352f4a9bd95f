using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Skeletons;

/// <summary>
/// A skeleton in the world with its animation state. It advances in the frame's skeleton phase, where its
/// callbacks fire, and draws as a renderer on its node (whose scale takes rig units to world units).
/// </summary>
public sealed class SkeletonAnimation : Renderer, IColored
{
    private Skeleton? _skeleton;
    private AnimationState? _state;

    public Skeleton Skeleton => _skeleton ?? throw NotReady();

    public AnimationState State => _state ?? throw NotReady();

    public bool IsInitialized => _skeleton != null;

    /// <summary>This skeleton's own time factor, on top of the game's.</summary>
    public float TimeScale { get; set; } = 1f;

    public Color Color
    {
        get => Skeleton.Color;
        set => Skeleton.Color = value;
    }

    /// <summary>Makes the skeleton from a rig, in its setup pose, with a skin when one is named.</summary>
    public void Initialize(SkeletonData data, string? skin = null)
    {
        _skeleton = new Skeleton(data);
        _state = new AnimationState(data);
        if (skin != null)
            _skeleton.SetSkin(skin);
        _skeleton.UpdateWorldTransform();
    }

    public void Initialize(string rigPath, string? skin = null) => Initialize(SkeletonLibrary.Load(App, rigPath), skin);

    public void SetSkin(string name) => Skeleton.SetSkin(name);

    public void SetSlotsToSetupPose() => Skeleton.SetSlotsToSetupPose();

    public TrackEntry SetAnimation(int track, string name, bool loop) => State.SetAnimation(track, name, loop);

    public TrackEntry? GetCurrent(int track) => _state?.GetCurrent(track);

    /// <summary>One frame: time, pose, then the callbacks; a clip set by a callback shows at once.</summary>
    internal void Advance(float delta)
    {
        if (_skeleton == null || _state == null)
            return;
        _state.Update(delta * TimeScale);
        Pose();
        if (_state.SendNotices(error => App.Log.Error($"{Node.Path} (skeleton callback)", error)))
            Pose();
    }

    public override void Draw(in WorldView view)
    {
        if (_skeleton != null)
            SkeletonDrawer.Draw(_skeleton, LocalToWorld * view.WorldToPixel, view.List, view.Art, Color.White);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SkeletonSystem.For(App).Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SkeletonSystem.For(App).Remove(this);
    }

    private void Pose()
    {
        _state!.Apply(_skeleton!);
        _skeleton!.UpdateWorldTransform();
    }

    private InvalidOperationException NotReady() =>
        new($"The skeleton on {Node.Path} has not been given a rig yet (Initialize).");
}
