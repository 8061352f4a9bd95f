using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Engine.UI;

/// <summary>
/// A skeleton drawn on the canvas (portraits, menu fighters), animated in the skeleton phase like one in the world.
/// Its root stands at the rectangle's pivot; <see cref="RigScale"/> canvas units make one rig unit.
/// </summary>
public sealed class UiSkeleton : Graphic, IAnimatedSkeleton
{
    private readonly SkeletonPlayer _player = new();

    public UiSkeleton() => RaycastTarget = false;

    public Skeleton Skeleton => _player.Skeleton;

    public AnimationState State => _player.State;

    public bool IsInitialized => _player.IsInitialized;

    public float RigScale { get; set; } = 15f;

    /// <summary>Faces left instead of right.</summary>
    public bool Flip { get; set; }

    /// <summary>This skeleton's own time factor, on top of the game's.</summary>
    public float TimeScale { get; set; } = 1f;

    public void Initialize(SkeletonData data, string? skin = null) => _player.Initialize(data, skin);

    public void Initialize(string rigPath, string? skin = null) => Initialize(SkeletonLibrary.Load(App, rigPath), skin);

    public void SetSkin(string name) => Skeleton.SetSkin(name);

    public TrackEntry SetAnimation(int track, string name, bool loop) => State.SetAnimation(track, name, loop);

    void IAnimatedSkeleton.Advance(float delta) =>
        _player.Advance(delta * TimeScale, _onCallbackError ??= OnCallbackError);

    // Made once: a new one every frame for every skeleton would be garbage the fight makes for nothing.
    private Action<Exception>? _onCallbackError;

    private void OnCallbackError(Exception error) => App.Log.Error($"{Node.Path} (skeleton callback)", error);

    protected internal override void Draw(UiDrawContext context)
    {
        if (!IsInitialized)
            return;
        var rigToLocal = Matrix3x2.CreateScale(Flip ? -RigScale : RigScale, RigScale);
        var tint = Color with { A = Color.A * context.Alpha };
        SkeletonDrawer.Draw(Skeleton, rigToLocal * context.LocalToPixel, context.List, ArtCache.For(App), tint);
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
