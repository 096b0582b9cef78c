namespace Quorvint;

/// <summary>The eight neighbours of a cell.</summary>
public enum Side
{
    Null = -1,
    Right = 0,
    Left = 1,
    Top = 2,
    Bottom = 3,
    RightTop = 4,
    LeftTop = 5,
    RightBottom = 6,
    LeftBottom = 7,
}
