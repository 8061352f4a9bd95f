using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Game.Fighters;

/// <summary>
/// Drives the fighter's active skeleton: plays clips by index (or a clip named by the fighter's data), arms the melee
/// hitbox at a clip's "Hit" event and disarms it whenever a clip starts.
/// </summary>
public sealed class SkeletonAnimator : Component
{
    public const string AttackColliderName = "ATK_COLLIDER";
    public const string HitEvent = "Hit";

    private const int Track = 0;

    public List<SkeletonAnimation> mSkeletonAnimation = [];
    public Node? mAttackCollider;
    public BaseCharacter? mCharacter;
    public int mActiveIndex;
    public AnimationIndex.eAnimationIndex mCurrentAnimationIndex = AnimationIndex.eAnimationIndex.IDLE;

    /// <summary>The skeleton shown now, once it is made.</summary>
    public Skeleton? ActiveSkeleton => Active is { IsInitialized: true } active ? active.Skeleton : null;

    private SkeletonAnimation? Active =>
        mActiveIndex >= 0 && mActiveIndex < mSkeletonAnimation.Count ? mSkeletonAnimation[mActiveIndex] : null;

    protected override void Awake()
    {
        mCharacter = GetComponent<BaseCharacter>();
        mSkeletonAnimation = Node.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true);
        mAttackCollider = Node.FindDeep(AttackColliderName);
    }

    /// <summary>Shows only the skeleton at <paramref name="activeIndex"/> and listens to its clips.</summary>
    public void Init(int activeIndex)
    {
        mActiveIndex = activeIndex;
        for (int i = 0; i < mSkeletonAnimation.Count; i++)
            mSkeletonAnimation[i].Node.SetActive(i == activeIndex);
        var active = Active;
        if (active == null || !active.IsInitialized)
            return;
        active.State.Event += OnEvent;
        active.State.Start += _ => mAttackCollider?.SetActive(false);
        active.State.Complete += _ => { };
    }

    /// <summary>Plays a clip once (the idle clip loops); a clip already set, running or finished, is left alone.</summary>
    public void Play(string name)
    {
        var active = Active;
        if (active == null || !active.IsInitialized)
            return;
        if (active.GetCurrent(Track)?.ClipName == name)
            return;
        active.SetAnimation(Track, name, name == AnimationIndex.IDLE);
    }

    /// <summary>Plays the clip of an index, or <paramref name="customAniName"/> in its place when one is given.</summary>
    public void Play(AnimationIndex.eAnimationIndex index, string? customAniName)
    {
        mCurrentAnimationIndex = index;
        Play(string.IsNullOrEmpty(customAniName) ? AnimationIndex.FindAnimationName(index) : customAniName);
    }

    public void ChangeSkin(string name)
    {
        var active = Active;
        if (active == null || !active.IsInitialized)
            return;
        active.SetSkin(name);
        active.SetSlotsToSetupPose();
    }

    private void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name != HitEvent)
            return;
        if (AnimationIndex.HitRowOf(mCurrentAnimationIndex) is { } row)
            mCharacter?.SetHitDataIndex(row);
        mAttackCollider?.SetActive(true);
    }
}
