namespace Pralinovia;

/// <summary>The cell offsets (column, row; rows grow upwards) that the bomb skills visit, in visiting order.</summary>
public static class BombOffsets
{
    /// <summary>First wave of the combination bomb.</summary>
    public static readonly (int dc, int dr)[] Bomb =
        [(-1, 1), (-1, 0), (-1, -1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];

    /// <summary>First wave of a popped bomb.</summary>
    public static readonly (int dc, int dr)[] Bomb2 =
        [(-1, 1), (0, 1), (1, 1), (-1, 0), (1, 0), (-1, -1), (0, -1), (1, -1)];

    /// <summary>Second wave of a popped bomb: the ring cells behind each first-wave cell, in the same order.</summary>
    public static readonly (int dc, int dr)[][] Bomb2Behind =
    [
        [(-2, 1), (-1, 2)],
        [(0, 2)],
        [(1, 2), (2, 1)],
        [(-2, 0)],
        [(2, 0)],
        [(-2, -1), (-1, -2)],
        [(0, -2)],
        [(1, -2), (2, -1)],
    ];

    public static readonly (int dc, int dr)[] BonusBomb = [(-1, 0), (0, -1), (0, 1), (1, 0)];

    /// <summary>The ring of the 5 by 5 square around the origin.</summary>
    public static readonly (int dc, int dr)[] Ring =
    [
        (-2, 2), (-2, 1), (-2, 0), (-2, -1), (-2, -2), (2, 2), (2, 1), (2, 0), (2, -1), (2, -2),
        (-1, 2), (0, 2), (1, 2), (-1, -2), (0, -2), (1, -2),
    ];

    public const float KNOCKBACK_POWER = 800f;
}
