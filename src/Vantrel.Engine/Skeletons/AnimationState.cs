namespace Vantrel.Engine.Skeletons;

/// <summary>
/// Plays clips on numbered tracks (higher tracks key over lower ones), fades between clips, and reports
/// starts, completions, ends and named events. Reports are queued while time advances and sent by
/// <see cref="SendNotices"/>, so a callback may set a new clip safely.
/// </summary>
public sealed class AnimationState(SkeletonData data)
{
    /// <summary>Times within this of a key count as reaching it, so that whole frames land on keys.</summary>
    private const double Tolerance = 1e-5;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly Dictionary<(string From, string To), float> _mixes = [];
    private readonly List<Notice> _notices = [];
    private BonePose[] _from = [];
    private BonePose[] _to = [];
    private bool _changed;

    public SkeletonData Data { get; } = data;

    /// <summary>Multiplies the time of every track; 0 freezes them.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of fade between clips that have no mix of their own.</summary>
    public float DefaultMix { get; set; } = 0.1f;

    public event Action<TrackEntry>? Start;

    /// <summary>A clip reached its end: once when playing once, at every wrap when looping.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>A clip was replaced or its track cleared.</summary>
    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public void SetMix(string from, string to, float duration) => _mixes[(from, to)] = Math.Max(0f, duration);

    /// <summary>Plays a clip on a track from its start, fading over the clip that was there.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var clip =
            Data.FindClip(name) ?? throw new ArgumentException($"{Data.Name} has no clip \"{name}\".", nameof(name));
        while (_tracks.Count <= track)
            _tracks.Add(null);
        var previous = _tracks[track];
        TrackEntry? fadeFrom = previous;
        if (previous != null && !previous.Started)
        {
            // Replaced before it ever played: it never started, so it does not end either.
            fadeFrom = previous.MixingFrom;
        }
        else if (previous != null)
        {
            _notices.Add(new Notice(NoticeKind.End, previous, null));
        }
        float mix = fadeFrom == null ? 0f : _mixes.GetValueOrDefault((fadeFrom.ClipName, name), DefaultMix);
        var entry = new TrackEntry(track, clip, loop, mix);
        if (fadeFrom != null && mix > 0f)
        {
            fadeFrom.MixingFrom = null;
            entry.MixingFrom = fadeFrom;
        }
        _tracks[track] = entry;
        _changed = true;
        return entry;
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    public void ClearTrack(int track)
    {
        var entry = GetCurrent(track);
        if (entry == null)
            return;
        if (entry.Started)
            _notices.Add(new Notice(NoticeKind.End, entry, null));
        _tracks[track] = null;
        _changed = true;
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++)
            ClearTrack(i);
    }

    /// <summary>Advances every track by scaled seconds and queues what happened.</summary>
    public void Update(float delta)
    {
        double step = delta * TimeScale;
        foreach (var entry in _tracks)
        {
            if (entry == null)
                continue;
            bool fresh = !entry.Started;
            if (fresh)
            {
                entry.Started = true;
                _notices.Add(new Notice(NoticeKind.Start, entry, null));
            }
            double entryStep = step * entry.TimeScale;
            Advance(entry, entryStep, fresh);
            if (entry.MixingFrom is { } from)
            {
                from.TrackTime += entryStep * from.TimeScale;
                entry.MixTime += (float)entryStep;
                if (entry.MixTime >= entry.MixDuration - Tolerance)
                    entry.MixingFrom = null;
            }
        }
    }

    /// <summary>Poses the skeleton's bones and slots from the tracks; world matrices are not updated.</summary>
    public void Apply(Skeleton skeleton)
    {
        _changed = false;
        skeleton.SetBonesToSetupPose();
        var pose = skeleton.Pose;
        if (_from.Length != pose.Length)
        {
            _from = new BonePose[pose.Length];
            _to = new BonePose[pose.Length];
        }
        foreach (var entry in _tracks)
        {
            if (entry == null)
                continue;
            var from = entry.MixingFrom;
            float alpha = entry.MixAlpha;
            if (from == null || alpha >= 1f)
            {
                entry.Clip.ApplyBones(entry.ClipTime, pose, Data.SetupPoses);
                entry.Clip.ApplySlots(entry.ClipTime, skeleton, 1f);
                continue;
            }
            pose.CopyTo(_from);
            pose.CopyTo(_to);
            from.Clip.ApplyBones(from.ClipTime, _from, Data.SetupPoses);
            entry.Clip.ApplyBones(entry.ClipTime, _to, Data.SetupPoses);
            for (int i = 0; i < pose.Length; i++)
                pose[i] = BonePose.Lerp(_from[i], _to[i], alpha);
            from.Clip.ApplySlots(from.ClipTime, skeleton, 1f);
            entry.Clip.ApplySlots(entry.ClipTime, skeleton, alpha);
        }
    }

    /// <summary>Sends the queued reports in order. True when a callback changed a track, so the pose is stale.</summary>
    public bool SendNotices(Action<Exception> onError)
    {
        _changed = false;
        for (int i = 0; i < _notices.Count; i++)
        {
            var notice = _notices[i];
            try
            {
                switch (notice.Kind)
                {
                    case NoticeKind.Start:
                        Start?.Invoke(notice.Entry);
                        break;
                    case NoticeKind.Complete:
                        Complete?.Invoke(notice.Entry);
                        break;
                    case NoticeKind.End:
                        End?.Invoke(notice.Entry);
                        break;
                    default:
                        Event?.Invoke(notice.Entry, notice.Event!);
                        break;
                }
            }
            catch (Exception error)
            {
                onError(error);
            }
        }
        _notices.Clear();
        return _changed;
    }

    private void Advance(TrackEntry entry, double step, bool fresh)
    {
        double from = entry.TrackTime,
            to = from + step;
        entry.TrackTime = to;
        float duration = entry.Clip.Duration;
        if (!entry.Loop || duration <= 0f)
        {
            QueueEvents(entry, from, Math.Min(to, duration), 0.0, fresh);
            if (!entry.IsComplete && to >= duration - Tolerance)
            {
                entry.IsComplete = true;
                _notices.Add(new Notice(NoticeKind.Complete, entry, null));
            }
            return;
        }
        long firstLoop = (long)Math.Floor((from + Tolerance) / duration);
        long lastLoop = (long)Math.Floor((to + Tolerance) / duration);
        for (long loop = firstLoop; loop <= lastLoop; loop++)
        {
            double start = loop * duration;
            QueueEvents(entry, from, to, start, fresh);
            double end = start + duration;
            if (end > from + Tolerance && end <= to + Tolerance)
            {
                entry.IsComplete = true;
                _notices.Add(new Notice(NoticeKind.Complete, entry, null));
            }
        }
    }

    /// <summary>Queues the events of one pass through the clip that fall after <paramref name="from"/> and by <paramref name="to"/>.</summary>
    private void QueueEvents(TrackEntry entry, double from, double to, double offset, bool fresh)
    {
        var events = entry.Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > entry.Clip.Duration + Tolerance)
                break;
            double at = offset + e.Time;
            bool after = fresh ? at >= from - Tolerance : at > from + Tolerance;
            if (after && at <= to + Tolerance)
                _notices.Add(new Notice(NoticeKind.Event, entry, e));
        }
    }

    private enum NoticeKind
    {
        Start,
        Complete,
        End,
        Event,
    }

    private readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event);
}
