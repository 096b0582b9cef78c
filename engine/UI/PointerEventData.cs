namespace Pralinovia.Engine;

/// <summary>
/// What a handler learns about the pointer. One object is reused for every event of the app, so a handler
/// copies what it wants to keep. Screen values are pixels with the origin at the lower left.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in screen pixels.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous pointer event, in screen pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current (or last) press began, in screen pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The canvas of the press (or of the object under the pointer when nothing is pressed).</summary>
    public Canvas? canvas { get; internal set; }

    /// <summary>The pointer in units of <see cref="canvas"/> (origin at the canvas centre, y up).</summary>
    public Vector2 canvasPosition => canvas is null ? position : canvas.ScreenToCanvas(position);

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The raycast target that was hit at the press, before any handler search.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that takes the drag of the current press, if any.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The raycast target under the pointer.</summary>
    public GameObject? pointerEnter { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>When false the drag starts with the first move; a slider clears it so it follows at once.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Still a click if released on the pressed handler; a drag taking over clears it.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>Wheel notches of a scroll event; positive turns away from the player (scrolls up).</summary>
    public float scrollDelta { get; internal set; }

    public int button { get; internal set; }

    /// <summary>The pointer in a rectangle's local space.</summary>
    public Vector2 LocalPosition(RectTransform rt) => rt.ScreenToLocalPoint(position);
}
