namespace Pralinovia.Engine;

/// <summary>One shown slot as it is drawn: its picture's place in the skeleton's space, rectangle and tint.</summary>
internal readonly record struct SlotQuad(Matrix3x2 Local, Rect Rect, Sprite Sprite, Color Color);
