namespace Pralinovia.Playtest;

/// <summary>A drag from one cell to its neighbour, and what the bot thought of it.</summary>
public readonly record struct Move(int FromCol, int FromRow, int ToCol, int ToRow, int Value, bool Legal)
{
    public override string ToString() => "(" + FromCol + "," + FromRow + ")>(" + ToCol + "," + ToRow + ")";
}
