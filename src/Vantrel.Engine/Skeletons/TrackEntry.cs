namespace Vantrel.Engine.Skeletons;

/// <summary>A clip playing on a track of an animation state.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Clip clip, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Clip = clip;
        Loop = loop;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; }

    public Clip Clip { get; }

    public string ClipName => Clip.Name;

    public bool Loop { get; }

    /// <summary>Scaled seconds since the clip started; grows past the end.</summary>
    public float Time => (float)TrackTime;

    /// <summary>Where in the clip the pose is: wrapped when looping, held at the end when not.</summary>
    public float ClipTime =>
        Clip.Duration <= 0f ? 0f
        : Loop ? (float)(TrackTime % Clip.Duration)
        : (float)Math.Min(TrackTime, Clip.Duration);

    /// <summary>The clip's end time (its duration).</summary>
    public float EndTime => Clip.Duration;

    /// <summary>The clip has reached its end at least once.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Multiplies this entry's time on top of the state's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this clip fades in over the one before.</summary>
    public float MixDuration { get; }

    public float MixTime { get; internal set; }

    /// <summary>The clip being faded out, while the fade lasts.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The share of this clip in the pose: 0 to 1 during the fade, then 1.</summary>
    public float MixAlpha => MixingFrom == null || MixDuration <= 0f ? 1f : Math.Clamp(MixTime / MixDuration, 0f, 1f);

    internal double TrackTime { get; set; }

    internal bool Started { get; set; }

    public override string ToString() => $"{TrackIndex}:{ClipName}@{Time:0.###}";
}
