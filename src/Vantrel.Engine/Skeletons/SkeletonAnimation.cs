using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Skeletons;

/// <summary>
/// A skeleton in the world with its animation state. It advances in the frame's skeleton phase, where its
/// callbacks fire, and draws as a renderer on its node (whose scale takes rig units to world units).
/// </summary>
public sealed class SkeletonAnimation : Renderer, IColored, IAnimatedSkeleton
{
    private readonly SkeletonPlayer _player = new();

    public Skeleton Skeleton => _player.Skeleton;

    public AnimationState State => _player.State;

    public bool IsInitialized => _player.IsInitialized;

    /// <summary>This skeleton's own time factor, on top of the game's.</summary>
    public float TimeScale { get; set; } = 1f;

    public Color Color
    {
        get => Skeleton.Color;
        set => Skeleton.Color = value;
    }

    /// <summary>Makes the skeleton from a rig, in its setup pose, with a skin when one is named.</summary>
    public void Initialize(SkeletonData data, string? skin = null) => _player.Initialize(data, skin);

    public void Initialize(string rigPath, string? skin = null) => Initialize(SkeletonLibrary.Load(App, rigPath), skin);

    public void SetSkin(string name) => Skeleton.SetSkin(name);

    public void SetSlotsToSetupPose() => Skeleton.SetSlotsToSetupPose();

    public TrackEntry SetAnimation(int track, string name, bool loop) => State.SetAnimation(track, name, loop);

    public TrackEntry? GetCurrent(int track) => IsInitialized ? State.GetCurrent(track) : null;

    void IAnimatedSkeleton.Advance(float delta) =>
        _player.Advance(delta * TimeScale, _onCallbackError ??= OnCallbackError);

    // Made once: a new one every frame for every skeleton would be garbage the fight makes for nothing.
    private Action<Exception>? _onCallbackError;

    private void OnCallbackError(Exception error) => App.Log.Error($"{Node.Path} (skeleton callback)", error);

    public override void Draw(in WorldView view)
    {
        if (IsInitialized)
            SkeletonDrawer.Draw(Skeleton, LocalToWorld * view.WorldToPixel, view.List, view.Art, Color.White);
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
}
