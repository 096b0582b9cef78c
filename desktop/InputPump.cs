using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// Turns the window's input into the engine's ordered events. raylib keeps one button state per poll, so a
/// press and release inside one poll would cancel out: the pump polls about once a millisecond whenever the
/// main thread waits, and on Linux a helper thread polls while the main thread runs the frame's game code or
/// waits for the buffer swap. At any moment only one thread polls; drawing never overlaps a poll.
/// </summary>
internal sealed class InputPump : IDisposable
{
    private const int ButtonCount = 3;
    private const int PollIntervalMs = 1;
    private const int QueueCapacity = 512;

    private readonly object _lock = new();
    private readonly List<InputEvent> _queue = new(QueueCapacity);
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly Thread? _helper;
    private readonly SemaphoreSlim _begin = new(0);
    private readonly SemaphoreSlim _ended = new(0);
    private readonly ManualResetEventSlim _stop = new(false);
    private Vector2 _position = new(float.NaN, float.NaN);
    private volatile bool _helperPolling;
    private volatile bool _disposed;
    private bool _focused = true;
    private bool _closeRequested;

    public InputPump(bool helperThread)
    {
        if (helperThread)
        {
            _helper = new Thread(HelperLoop) { IsBackground = true, Name = "Input pump" };
            _helper.Start();
        }
    }

    /// <summary>The window's close button was pressed.</summary>
    public bool CloseRequested
    {
        get
        {
            lock (_lock)
            {
                return _closeRequested;
            }
        }
    }

    /// <summary>Focus as of the last poll.</summary>
    public bool Focused
    {
        get
        {
            lock (_lock)
            {
                return _focused;
            }
        }
    }

    /// <summary>Events polled so far, oldest first; they are handed to the engine and forgotten.</summary>
    public void Drain()
    {
        lock (_lock)
        {
            for (var i = 0; i < _queue.Count; i++)
            {
                Input.Push(_queue[i]);
            }
            _queue.Clear();
        }
    }

    /// <summary>Reads what happened since the last poll. Only one thread may poll at a time.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        int renderW = Raylib.GetRenderWidth(), renderH = Raylib.GetRenderHeight();
        // raylib reports the pointer in screen coordinates; the engine wants drawable pixels, y up.
        var kx = screenW > 0 ? renderW / (float)screenW : 1f;
        var ky = screenH > 0 ? renderH / (float)screenH : 1f;
        var mouse = Raylib.GetMousePosition();
        var p = new Vector2(mouse.X * kx, renderH - mouse.Y * ky);
        lock (_lock)
        {
            if (p != _position)
            {
                _position = p;
                var last = _queue.Count - 1;
                if (last >= 0 && _queue[last].Kind == InputEventKind.PointerMove)
                {
                    _queue[last] = new InputEvent(InputEventKind.PointerMove, p);
                }
                else
                {
                    Add(new InputEvent(InputEventKind.PointerMove, p));
                }
            }
            for (var b = 0; b < ButtonCount; b++)
            {
                var down = Raylib.IsMouseButtonDown((MouseButton)b);
                if (down != _held[b])
                {
                    _held[b] = down;
                    Add(new InputEvent(down ? InputEventKind.PointerDown : InputEventKind.PointerUp, p, b));
                }
            }
            var wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0)
            {
                Add(new InputEvent(InputEventKind.Wheel, p, Delta: wheel));
            }
            for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            {
                Add(KeyEvent((KeyboardKey)key, p));
            }
            _focused = Raylib.IsWindowFocused();
            _closeRequested |= Raylib.WindowShouldClose();
        }
    }

    /// <summary>Polls until the given moment on the stopwatch (in seconds), about once a millisecond.</summary>
    public void PollUntil(System.Diagnostics.Stopwatch clock, double until)
    {
        do
        {
            Poll();
            var left = until - clock.Elapsed.TotalSeconds;
            if (left <= 0)
            {
                return;
            }
            Thread.Sleep(left > PollIntervalMs / 1000.0 ? PollIntervalMs : 0);
        }
        while (clock.Elapsed.TotalSeconds < until);
    }

    /// <summary>Lets the helper thread poll until <see cref="EndBackgroundPolling"/>; the caller must not touch raylib meanwhile.</summary>
    public void BeginBackgroundPolling()
    {
        if (_helper is null)
        {
            return;
        }
        _helperPolling = true;
        _begin.Release();
    }

    public void EndBackgroundPolling()
    {
        if (_helper is null)
        {
            return;
        }
        _helperPolling = false;
        _stop.Set();
        _ended.Wait();
        _stop.Reset();
    }

    private void HelperLoop()
    {
        while (true)
        {
            _begin.Wait();
            if (_disposed)
            {
                _ended.Release();
                return;
            }
            while (_helperPolling)
            {
                Poll();
                _stop.Wait(PollIntervalMs);
            }
            _ended.Release();
        }
    }

    private void Add(InputEvent e)
    {
        // A stalled game would otherwise grow the queue without end; the oldest moves matter least.
        if (_queue.Count >= QueueCapacity)
        {
            _queue.RemoveAt(0);
        }
        _queue.Add(e);
    }

    private static InputEvent KeyEvent(KeyboardKey key, Vector2 p) => key switch
    {
        KeyboardKey.Escape => new InputEvent(InputEventKind.BackKey, p, KeyCode: KeyCodes.Escape),
        KeyboardKey.Enter or KeyboardKey.KpEnter => new InputEvent(InputEventKind.Key, p, KeyCode: KeyCodes.Enter),
        // Printable keys share their codes with ASCII; the rest keep raylib's numbers (256 and up).
        _ => new InputEvent(InputEventKind.Key, p, KeyCode: (int)key),
    };

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        if (_helper is not null)
        {
            _begin.Release();
            _helper.Join();
        }
        _begin.Dispose();
        _ended.Dispose();
        _stop.Dispose();
    }
}
