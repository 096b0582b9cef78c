namespace Pralinovia.Tests.Desktop;

/// <summary>Gives a text a new size every frame from a list, then a last one for good.</summary>
internal sealed class SizeSweep : Behaviour
{
    private BaselineText? _text;
    private float[] _sizes = [];
    private float _final;
    private int _next;
    private volatile bool _done;

    public bool Done => _done;

    public void Begin(BaselineText text, float[] sizes, float final)
    {
        _text = text;
        _sizes = sizes;
        _final = final;
    }

    protected override void Update()
    {
        if (_text is null || _done)
        {
            return;
        }
        if (_next < _sizes.Length)
        {
            _text.size = _sizes[_next++];
            return;
        }
        _text.size = _final;
        _done = true;
    }
}
