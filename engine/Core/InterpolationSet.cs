namespace Pralinovia.Engine;

/// <summary>The transforms that are drawn between two fixed steps; their positions are captured before each step.</summary>
internal sealed class InterpolationSet
{
    private readonly HashSet<Transform> _set = new();
    private Transform[] _items = Array.Empty<Transform>();
    private bool _dirty;

    public void Set(Transform t, bool on)
    {
        if (on ? _set.Add(t) : _set.Remove(t))
        {
            _dirty = true;
        }
    }

    public void CaptureAll()
    {
        if (_dirty)
        {
            _items = _set.ToArray();
            _dirty = false;
        }
        foreach (var t in _items)
        {
            t.CaptureStep();
        }
    }
}
