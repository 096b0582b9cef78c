namespace Pralinovia.Engine;

/// <summary>One line of wrapped text: a range of the source string and its measured width.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
