namespace Pralinovia.Engine;

/// <summary>
/// One track as an animation state last posed it (the entry and its clip time) beside the clip time of the pass
/// under way, read together when a pose is checked.
/// </summary>
internal struct TrackPose
{
    public TrackEntry? Entry;
    public float Time;
    public float Now;
}
