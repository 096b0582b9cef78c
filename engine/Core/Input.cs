namespace Pralinovia.Engine;

/// <summary>What the host saw of the player since the last frame.</summary>
public enum InputEventKind
{
    PointerDown = 0,
    PointerMove = 1,
    PointerUp = 2,
    Wheel = 3,
    BackKey = 4,
    Key = 5,
}

/// <summary>
/// One input event in screen pixels, origin at the lower left (hosts flip their y). Events keep their order
/// within a frame, so a press and release inside one frame both arrive.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, int Button = 0, float Delta = 0,
    int KeyCode = 0);

/// <summary>
/// The frame's input. Hosts push events with <see cref="Push"/>; the frame loop publishes them at the start of
/// the next frame. Button queries follow the frame: "down" and "up" are true in the frame the event arrived.
/// </summary>
public static class Input
{
    private static InputState S => EngineRuntime.Current.InputState;

    public static Vector2 mousePosition => S.Position;

    public static bool GetMouseButton(int button) => button == 0 && S.Held;

    public static bool GetMouseButtonDown(int button) => button == 0 && S.DownThisFrame;

    public static bool GetMouseButtonUp(int button) => button == 0 && S.UpThisFrame;

    /// <summary>The back key (Escape on a desktop) went down this frame.</summary>
    public static bool GetBackKeyDown() => S.BackThisFrame;

    public static bool GetKeyDown(int keyCode) => keyCode == KeyCodes.Escape ? S.BackThisFrame : S.KeysDown.Contains(keyCode);

    public static float mouseScrollDelta => S.Wheel;

    /// <summary>This frame's events in arrival order, for the interface's pointer handling.</summary>
    public static IReadOnlyList<InputEvent> Events => S.Frame;

    /// <summary>Queues an event for the next frame. Safe to call from the host's thread only.</summary>
    public static void Push(InputEvent e) => S.Incoming.Add(e);
}

public static class KeyCodes
{
    public const int Escape = 27;
    public const int Space = 32;
    public const int Enter = 13;
}

internal sealed class InputState
{
    public readonly List<InputEvent> Incoming = new();
    public readonly List<InputEvent> Frame = new();
    public readonly HashSet<int> KeysDown = new();

    /// <summary>Sees the frame's events before anyone else and may take some out (modal dialogs).</summary>
    public Action<List<InputEvent>>? Filter;
    public Vector2 Position;
    public bool Held;
    public bool DownThisFrame;
    public bool UpThisFrame;
    public bool BackThisFrame;
    public float Wheel;

    public void BeginFrame()
    {
        Frame.Clear();
        Frame.AddRange(Incoming);
        Incoming.Clear();
        Filter?.Invoke(Frame);
        DownThisFrame = UpThisFrame = BackThisFrame = false;
        Wheel = 0;
        KeysDown.Clear();
        foreach (var e in Frame)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    Position = e.Position;
                    if (e.Button == 0)
                    {
                        DownThisFrame = true;
                        Held = true;
                    }
                    break;
                case InputEventKind.PointerMove:
                    Position = e.Position;
                    break;
                case InputEventKind.PointerUp:
                    Position = e.Position;
                    if (e.Button == 0)
                    {
                        UpThisFrame = true;
                        Held = false;
                    }
                    break;
                case InputEventKind.Wheel:
                    Wheel += e.Delta;
                    break;
                case InputEventKind.BackKey:
                    BackThisFrame = true;
                    break;
                case InputEventKind.Key:
                    KeysDown.Add(e.KeyCode);
                    break;
            }
        }
    }
}
