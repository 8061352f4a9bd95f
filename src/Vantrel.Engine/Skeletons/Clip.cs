namespace Vantrel.Engine.Skeletons;

/// <summary>A keyed clip of a rig: bone and slot timelines and events, over <see cref="Duration"/> seconds.</summary>
public sealed class Clip(
    string name,
    float duration,
    BoneTimeline[] bones,
    SlotTimeline[] slots,
    SkeletonEvent[] events
)
{
    public string Name { get; } = name;

    /// <summary>The clip's end time in seconds.</summary>
    public float Duration { get; } = duration;

    public IReadOnlyList<BoneTimeline> BoneTimelines { get; } = bones;

    public IReadOnlyList<SlotTimeline> SlotTimelines { get; } = slots;

    /// <summary>Events by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; } = events;

    /// <summary>Sets the keyed parts of the pose at a time; bones without keys keep what they have.</summary>
    public void ApplyBones(float time, Span<BonePose> pose, ReadOnlySpan<BonePose> setup)
    {
        foreach (var timeline in bones)
            timeline.Apply(time, ref pose[timeline.Bone], in setup[timeline.Bone]);
    }

    /// <summary>Sets keyed attachments, and moves keyed colours the share <paramref name="alpha"/> of the way.</summary>
    public void ApplySlots(float time, Skeleton skeleton, float alpha)
    {
        foreach (var timeline in slots)
            timeline.Apply(time, skeleton, alpha);
    }
}
