namespace Pralinovia.Engine;

/// <summary>
/// The clips a skeleton plays, one per track; a higher track is laid over the lower ones. Each entry can queue
/// followers with <see cref="AddAnimation"/>. <see cref="Update"/> moves time and fires the events;
/// <see cref="Apply"/> poses a skeleton from the setup pose, so a bone no clip drives rests. Handlers may set
/// or clear tracks; the entry they replaced then stops firing.
/// </summary>
public sealed class AnimationState : IClipEventTarget
{
    private readonly List<TrackEntry?> _tracks = new(2);

    // What the last Apply posed from.
    private Skeleton? _posed;
    private int _posedVersion;
    private int _posedTracks;
    private TrackPose[] _poses = [];

    private float _timeScale = 1f;

    public AnimationState(SkeletonData data) => this.data = data;

    public SkeletonData data { get; }

    /// <summary>The skeletal animation that made this state and ticks it; told when its rest no longer holds.</summary>
    internal SkeletonAnimation? Owner;

    public float timeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = value;
            Owner?.BreakRest();
        }
    }

    public IReadOnlyList<TrackEntry?> tracks => _tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, ClipEvent>? Event;

    public AnimationClip? FindAnimation(string animationName) => data.FindAnimation(animationName);

    public TrackEntry? GetCurrent(int trackIndex)
        => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>
    /// Plays an animation now on a track, ending what played there. An unknown name is reported once and the
    /// track is left alone; the entry returned then plays nothing and counts as complete.
    /// </summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var clip = Lookup(animationName);
        return clip is null ? StandIn(trackIndex, loop) : SetAnimation(trackIndex, clip, loop);
    }

    public TrackEntry SetAnimation(int trackIndex, AnimationClip clip, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var entry = new TrackEntry(trackIndex, clip, loop);
        while (_tracks.Count <= trackIndex)
        {
            _tracks.Add(null);
        }
        Owner?.BreakRest();
        var old = _tracks[trackIndex];
        _tracks[trackIndex] = entry;
        if (old is not null)
        {
            EndEntry(old);
        }
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one queued on a track (or plays it now on an empty track). A positive
    /// delay starts it that many seconds after the one before it started; zero or less, that long before the one
    /// before it ends (its next loop end, when it loops).
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay = 0f)
    {
        var clip = Lookup(animationName);
        return clip is null ? StandIn(trackIndex, loop) : AddAnimation(trackIndex, clip, loop, delay);
    }

    public TrackEntry AddAnimation(int trackIndex, AnimationClip clip, bool loop, float delay = 0f)
    {
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            return SetAnimation(trackIndex, clip, loop);
        }
        while (last.next is not null)
        {
            last = last.next;
        }
        var entry = new TrackEntry(trackIndex, clip, loop);
        if (delay > 0f)
        {
            entry.StartAt = delay;
        }
        else
        {
            var len = last.animationEnd;
            var loops = last.loop && len > 0f ? Math.Max(1, Math.Ceiling(last.Time / len)) : 1;
            entry.StartAt = Math.Max(0, loops * len + delay);
        }
        last.next = entry;
        Owner?.BreakRest();
        return entry;
    }

    /// <summary>Ends the track's entry and drops what was queued after it.</summary>
    public void ClearTrack(int trackIndex)
    {
        var e = GetCurrent(trackIndex);
        if (e is null)
        {
            return;
        }
        Owner?.BreakRest();
        _tracks[trackIndex] = null;
        EndEntry(e);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>
    /// Moves every track's time on by some seconds (times <see cref="timeScale"/>) and fires what was passed.
    /// </summary>
    public void Update(float deltaTime)
    {
        var dt = deltaTime * timeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            UpdateTrack(i, dt);
        }
    }

    /// <summary>Poses the skeleton: setup pose, then each track's clip at its time, lowest track first.</summary>
    public void Apply(Skeleton skeleton)
    {
        TakeTimes();
        ApplyAtTimes(skeleton);
    }

    /// <summary>
    /// Poses the skeleton unless <see cref="HasPosed"/> would say it already has this pose; each clip time is
    /// worked out once for both. True when it posed.
    /// </summary>
    internal bool PoseIfMoved(Skeleton skeleton)
    {
        TakeTimes();
        if (SamePose(skeleton))
        {
            return false;
        }
        ApplyAtTimes(skeleton);
        return true;
    }

    // Each track's clip time now (0 for a track that plays nothing).
    private void TakeTimes()
    {
        var n = _tracks.Count;
        if (_poses.Length < n)
        {
            Array.Resize(ref _poses, n);
        }
        for (var i = 0; i < n; i++)
        {
            _poses[i].Now = _tracks[i] is { animation: not null } e ? e.animationTime : 0f;
        }
    }

    private void ApplyAtTimes(Skeleton skeleton)
    {
        Owner?.BreakRest();
        skeleton.SetBonesToSetupPose();
        var slotsKept = skeleton.SlotsAtSetup && _posed == skeleton;
        for (var i = 0; i < _tracks.Count && slotsKept; i++)
        {
            if (_tracks[i] is { animation: { } clip } e)
            {
                slotsKept = !(e.Binding ??= data.BindingFor(clip)).SetsSlots;
            }
        }
        // Clips that move bones only (a breath, a bob) leave slots that are at rest as they are.
        if (!slotsKept)
        {
            skeleton.SetSlotsToSetupPose();
        }
        if (_poses.Length < _tracks.Count)
        {
            Array.Resize(ref _poses, _tracks.Count);
        }
        for (var i = 0; i < _tracks.Count; i++)
        {
            var e = _tracks[i];
            ref var pose = ref _poses[i];
            pose.Entry = e;
            if (e?.animation is null)
            {
                continue;
            }
            var time = pose.Now;
            pose.Time = time;
            var binding = e.Binding ??= data.BindingFor(e.animation);
            if (binding.SetsSlots)
            {
                skeleton.SlotsAtSetup = false;
            }
            binding.Apply(skeleton, time);
        }
        _posedTracks = _tracks.Count;
        _posed = skeleton;
        _posedVersion = skeleton.PoseVersion;
    }

    /// <summary>
    /// True when <see cref="Apply"/> would give the skeleton the pose it already has: the same skeleton, untouched
    /// since, with the same entries at the same clip times (a one-shot clip that has ended, say). Bones moved by
    /// hand are not seen; a skeleton posed that way is posed with <see cref="Apply"/> itself.
    /// </summary>
    internal bool HasPosed(Skeleton skeleton)
    {
        TakeTimes();
        return SamePose(skeleton);
    }

    /// <summary>
    /// The one track's entry when nothing but its time can change until something else does: a one-shot clip
    /// past its end, with nothing queued and no events, whose end pose the skeleton has. Null otherwise.
    /// </summary>
    internal TrackEntry? RestingEntry(Skeleton skeleton)
    {
        if (_tracks.Count != 1
            || _tracks[0] is not { Started: true, loop: false, IsComplete: true, next: null, animation: { HasEvents: false } clip } e
            || !(e.Time >= clip.length))
        {
            return null;
        }
        TakeTimes();
        return SamePose(skeleton) ? e : null;
    }

    // HasPosed against the times last taken.
    private bool SamePose(Skeleton skeleton)
    {
        if (_posed != skeleton || _posedVersion != skeleton.PoseVersion || _posedTracks != _tracks.Count)
        {
            return false;
        }
        for (var i = 0; i < _posedTracks; i++)
        {
            var e = _tracks[i];
            ref readonly var pose = ref _poses[i];
            if (e != pose.Entry)
            {
                return false;
            }
            if (e?.animation is not null && pose.Now != pose.Time)
            {
                return false;
            }
        }
        return true;
    }

    private void UpdateTrack(int track, float dt)
    {
        var e = _tracks[track];
        // A one-shot clip that has ended, with nothing queued and no events to fire, only counts time on.
        if (e is { Started: true, loop: false, IsComplete: true, next: null, animation.HasEvents: false })
        {
            e.Time += dt * e.timeScale;
            return;
        }
        // A few hand-overs in one step at most, so that queued clips of no length cannot spin.
        for (var hop = 0; e is not null && hop < AnimationClip.MaxLoopsPerStep; hop++)
        {
            if (!e.Started)
            {
                e.Started = true;
                e.RaiseStart();
                Start?.Invoke(e);
                if (_tracks[track] != e)
                {
                    return;
                }
            }
            var clip = e.animation!;
            var step = dt * e.timeScale;
            var from = e.Time;
            e.Time += step;
            if (clip.HasEvents && !clip.FireEvents(from, e.Time, this, e))
            {
                return;
            }
            if (!FireCompletions(track, e, from))
            {
                return;
            }
            var next = e.next;
            if (next is null || e.Time < next.StartAt)
            {
                return;
            }
            // The follower takes over and gets the part of the step that ran past the hand-over.
            var over = e.Time - next.StartAt;
            dt = e.timeScale > 0f ? (float)(over / e.timeScale) : 0f;
            _tracks[track] = next;
            EndEntry(e);
            if (_tracks[track] != next)
            {
                return;
            }
            e = next;
        }
    }

    /// <summary>
    /// Fires Complete for each loop end (or the one end) passed; false when a handler replaced the entry.
    /// </summary>
    private bool FireCompletions(int track, TrackEntry e, double from)
    {
        var len = e.animationEnd;
        int count;
        if (e.loop && len > 0f)
        {
            // The loops counted at the end of the last step are the ones at this step's start.
            var fromLoops = from == e.LoopsAt ? e.LoopsThere : Math.Floor(from / len);
            var toLoops = Math.Floor(e.Time / len);
            (e.LoopsAt, e.LoopsThere) = (e.Time, toLoops);
            count = (int)Math.Min(toLoops - fromLoops, AnimationClip.MaxLoopsPerStep);
        }
        else
        {
            count = !e.IsComplete && e.Time >= len ? 1 : 0;
        }
        for (var i = 0; i < count; i++)
        {
            e.IsComplete = true;
            e.RaiseComplete();
            Complete?.Invoke(e);
            if (_tracks[track] != e)
            {
                return false;
            }
        }
        return true;
    }

    private void EndEntry(TrackEntry e)
    {
        e.next = null;
        if (e.Ended)
        {
            return;
        }
        e.Ended = true;
        e.RaiseEnd();
        End?.Invoke(e);
    }

    bool IClipEventTarget.OnClipEvent(in ClipEvent ev, object? context)
    {
        var e = (TrackEntry)context!;
        e.RaiseEvent(ev);
        Event?.Invoke(e, ev);
        return !e.Ended;
    }

    private AnimationClip? Lookup(string animationName)
    {
        var clip = data.FindAnimation(animationName);
        if (clip is null)
        {
            AnimationSystem.Warn($"Skeleton '{data.name}' has no animation '{animationName}'.");
        }
        return clip;
    }

    private static TrackEntry StandIn(int trackIndex, bool loop)
        => new(trackIndex, null, loop) { IsComplete = true, Ended = true };
}
