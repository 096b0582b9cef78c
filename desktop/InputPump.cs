using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// Turns the window's input into the engine's ordered events. On X11 the pointer comes from
/// <see cref="X11PointerHook"/>, event by event, so no click is lost however short; elsewhere raylib's
/// button state is compared after every poll, and the host polls about once a millisecond while it waits
/// for the next frame. Keys, the wheel, focus and the close button always come from raylib's polls.
/// Events are kept in window pixels with the origin at the top left, and flipped when handed over.
/// </summary>
internal sealed class InputPump : IPointerSink, IDisposable
{
    private const int ButtonCount = 3;
    private const int PollIntervalMs = 1;
    private const int QueueCapacity = 1024;

    // X numbers the right button 3 and the middle one 2; the engine numbers them 1 and 2.
    private static readonly int[] s_xButtons = [-1, 0, 2, 1];

    private readonly object _lock = new();
    private readonly List<InputEvent> _queue = new(QueueCapacity);
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool _hooked;
    private Vector2 _position;
    private bool _positionKnown;
    private bool _focused = true;
    private bool _closeRequested;

    public InputPump(bool useX11Hook = true) => _hooked = useX11Hook && X11PointerHook.TryInstall(this);

    /// <summary>True when pointer events come straight from the X server's event stream.</summary>
    public bool Hooked => _hooked;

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

    /// <summary>Hands the events so far to the engine, oldest first, in drawable pixels with y up.</summary>
    public void Drain(int drawableHeight)
    {
        lock (_lock)
        {
            for (var i = 0; i < _queue.Count; i++)
            {
                var e = _queue[i];
                Input.Push(e with { Position = new Vector2(e.Position.X, drawableHeight - e.Position.Y) });
            }
            _queue.Clear();
        }
    }

    /// <summary>Reads what happened since the last poll.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        int renderW = Raylib.GetRenderWidth(), renderH = Raylib.GetRenderHeight();
        lock (_lock)
        {
            if (!_hooked)
            {
                // raylib reports the pointer in screen coordinates; drawable pixels may be more of them.
                var mouse = Raylib.GetMousePosition();
                var p = new Vector2(mouse.X * (screenW > 0 ? renderW / (float)screenW : 1f),
                    mouse.Y * (screenH > 0 ? renderH / (float)screenH : 1f));
                if (p != _position || !_positionKnown)
                {
                    Move(p);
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
            }
            var wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0)
            {
                Add(new InputEvent(InputEventKind.Wheel, _position, Delta: wheel));
            }
            for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            {
                Add(KeyEvent((KeyboardKey)key, _position));
            }
            _focused = Raylib.IsWindowFocused();
            _closeRequested |= Raylib.WindowShouldClose();
        }
    }

    /// <summary>Polls until the given moment on the stopwatch (in seconds), about once a millisecond.</summary>
    public void PollUntil(System.Diagnostics.Stopwatch clock, double until)
    {
        while (true)
        {
            Poll();
            var left = until - clock.Elapsed.TotalSeconds;
            if (left <= 0)
            {
                return;
            }
            Thread.Sleep(left > PollIntervalMs / 1000.0 ? PollIntervalMs : 0);
        }
    }

    void IPointerSink.PointerMoved(int x, int y)
    {
        lock (_lock)
        {
            Move(new Vector2(x, y));
        }
    }

    void IPointerSink.PointerButton(bool pressed, uint button, int x, int y)
    {
        if (button >= s_xButtons.Length || s_xButtons[button] < 0)
        {
            // The wheel arrives as buttons 4 to 7; raylib already reports it as the wheel.
            return;
        }
        var b = s_xButtons[button];
        var p = new Vector2(x, y);
        lock (_lock)
        {
            if (p != _position || !_positionKnown)
            {
                Move(p);
            }
            _held[b] = pressed;
            Add(new InputEvent(pressed ? InputEventKind.PointerDown : InputEventKind.PointerUp, p, b));
        }
    }

    private void Move(Vector2 p)
    {
        _position = p;
        _positionKnown = true;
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

    private void Add(InputEvent e)
    {
        // A stalled game would otherwise grow the queue without end; the oldest events matter least.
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
        if (_hooked)
        {
            X11PointerHook.Uninstall();
        }
    }
}
