using R3;

namespace Pralinovia.Engine;

/// <summary>
/// Frames for R3, advanced by the game loop: once per frame after the updates (or once per fixed step).
/// Work registered before a run takes part in it; work registered during a run waits for the next.
/// Registration is safe from any thread; the work runs on the main thread.
/// </summary>
public sealed class GameFrameProvider : FrameProvider
{
    private readonly Func<long> _frameCount;
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _incoming = new();
    private bool _hasIncoming;

    internal GameFrameProvider(Func<long> frameCount) => _frameCount = frameCount;

    /// <summary>Work items waiting for frames.</summary>
    public int RegisteredCount
    {
        get
        {
            lock (_incoming)
            {
                return _items.Count + _incoming.Count;
            }
        }
    }

    public override long GetFrameCount() => _frameCount();

    public override void Register(IFrameRunnerWorkItem callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_incoming)
        {
            _incoming.Add(callback);
            _hasIncoming = true;
        }
    }

    /// <summary>Runs every item once; those that answer false are done and dropped.</summary>
    internal void Run()
    {
        // Work registered before this run takes part; work registered by it waits for the next.
        if (Volatile.Read(ref _hasIncoming))
        {
            lock (_incoming)
            {
                _items.AddRange(_incoming);
                _incoming.Clear();
                _hasIncoming = false;
            }
        }
        var frame = _frameCount();
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                keep = false;
            }
            if (keep)
            {
                _items[write++] = item;
            }
        }
        _items.RemoveRange(write, _items.Count - write);
    }

    internal void Clear()
    {
        lock (_incoming)
        {
            _items.Clear();
            _incoming.Clear();
            _hasIncoming = false;
        }
    }
}
