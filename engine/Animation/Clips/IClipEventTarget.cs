namespace Pralinovia.Engine;

/// <summary>
/// Takes the events a playing clip passes over; returns false to stop (the handler changed the clip).
/// </summary>
internal interface IClipEventTarget
{
    bool OnClipEvent(in ClipEvent e, object? context);
}
