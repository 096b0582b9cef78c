namespace Pralinovia.Engine;

/// <summary>A named moment in a clip. <see cref="key"/> tells listeners which of their callbacks it asks for.</summary>
public readonly record struct ClipEvent(float time, string name, string key = "");
