namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A note on the step grid: where it starts, how many steps it lasts, and its pitch token.</summary>
public readonly record struct GridNote(int Step, int Steps, string Pitch);
