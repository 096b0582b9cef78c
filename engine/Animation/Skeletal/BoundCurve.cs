namespace Pralinovia.Engine;

/// <summary>A clip curve tied to a bone or slot of a rig: the target's index, what it drives and its keys.</summary>
internal readonly record struct BoundCurve(int Target, CurveProperty Property, Keyframe[] Keys, ClipCurve Curve);
