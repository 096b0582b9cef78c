namespace Pralinovia.ContentBuilder.Sound;

/// <summary>One part of a drum sound: a voice, its pitch (0 for plain noise) and its delay after the hit.</summary>
internal sealed record DrumLayer(VoicePatch Voice, double Hz, double Offset);
