namespace Pralinovia.Engine;

/// <summary>
/// One clip played on one track of an <see cref="AnimationState"/>. Its events fire alongside the state's:
/// <see cref="Start"/> on the first update after it became current, <see cref="Complete"/> each time a loop ends
/// (once for a one-shot clip), <see cref="End"/> when it is replaced or cleared.
/// </summary>
public sealed class TrackEntry
{
    internal double Time;
    internal bool Started;
    internal bool Ended;

    /// <summary>A time, and the whole loops of the clip played by then, as last worked out.</summary>
    internal double LoopsAt = double.NaN;
    internal double LoopsThere;

    /// <summary>Time on the previous entry at which this queued one takes over.</summary>
    internal double StartAt;

    /// <summary>The clip tied to the rig of the state that plays it, found on the first pose.</summary>
    internal SkeletonClipBinding? Binding;

    internal TrackEntry(int trackIndex, AnimationClip? animation, bool loop)
    {
        this.trackIndex = trackIndex;
        this.animation = animation;
        this.loop = loop;
    }

    public int trackIndex { get; }

    /// <summary>Null for the stand-in returned when a name was not found.</summary>
    public AnimationClip? animation { get; }

    public bool loop;

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float timeScale = 1f;

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? next { get; internal set; }

    /// <summary>Seconds played (scaled), counting every loop.</summary>
    public float trackTime => (float)Time;

    /// <summary>The time inside the clip.</summary>
    public float animationTime
    {
        get
        {
            var clip = animation;
            if (clip is null)
            {
                return 0f;
            }
            var time = loop ? Time : Math.Min(Time, clip.length);
            // The loops played by this time were counted when the track last moved: no division needed to wrap it.
            return time == LoopsAt ? clip.LocalTime(time, LoopsThere) : clip.LocalTime(time);
        }
    }

    public float animationEnd => animation?.length ?? 0f;

    /// <summary>The clip has reached its end at least once (a stand-in counts as done at once).</summary>
    public bool IsComplete { get; internal set; }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, ClipEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(in ClipEvent e) => Event?.Invoke(this, e);

    public override string ToString() => $"TrackEntry({trackIndex}: {animation?.name ?? "none"})";
}
