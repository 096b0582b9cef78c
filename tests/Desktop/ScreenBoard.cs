namespace Pralinovia.Tests.Desktop;

/// <summary>
/// A level's board as a player sees it in the window: a centred grid of cells, each read by the colour of the
/// candy on it, and the swap a player would make next. Rows count from the top of the screen.
/// </summary>
internal sealed class ScreenBoard(int columns, int rows)
{
    public const int Unknown = 0;
    public const int Red = 1;

    // Pixels read around a cell's centre, in canvas units: a candy fills most of its cell, its shine does not.
    private const float PatchHalf = 12f;
    private const float PatchStep = 4f;
    private const float VoteShare = 0.55f;
    private const float MinSaturation = 0.4f;
    // Candies are bright; under a popup's dimmer they are not, and the board reads as hidden.
    private const float MinValue = 0.55f;
    private const int MatchLength = 3;

    /// <summary>Where the board's middle lies on the canvas: the stage's board offset at the board's scale.</summary>
    private static readonly Vector2 s_centre =
        new(0f, GameEngineConfig.GAMEBOARD_POSITION_OFFSET_Y * GameEngineConfig.TEST_SCALE);

    private static float Pitch => GameEngineConfig.BOARDCELL_WIDTH * GameEngineConfig.TEST_SCALE;

    public int Columns => columns;

    public int Rows => rows;

    public Vector2 CellCentre(int col, int row, int width, int height)
    {
        var canvas = s_centre + new Vector2((col - (columns - 1) * 0.5f) * Pitch, ((rows - 1) * 0.5f - row) * Pitch);
        return ClickScene.ToWindow(canvas, width, height);
    }

    /// <summary>The candy colour of every cell (1 red, 2 yellow, 3 green, 4 violet, 5 orange, 6 blue), or
    /// <see cref="Unknown"/> where no colour clearly wins, as under a popup or while pieces fall.</summary>
    public int[] Read(WindowPicture picture)
    {
        var colours = new int[columns * rows];
        var k = ClickScene.Scale(picture.Width, picture.Height);
        Span<int> votes = stackalloc int[7];
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                votes.Clear();
                var centre = CellCentre(col, row, picture.Width, picture.Height);
                var samples = 0;
                for (var dy = -PatchHalf; dy <= PatchHalf; dy += PatchStep)
                {
                    for (var dx = -PatchHalf; dx <= PatchHalf; dx += PatchStep)
                    {
                        var (r, g, b) = picture.At((int)MathF.Round(centre.X + dx * k), (int)MathF.Round(centre.Y + dy * k));
                        votes[Classify(r, g, b)]++;
                        samples++;
                    }
                }
                var best = Unknown;
                for (var c = 1; c < votes.Length; c++)
                {
                    if (votes[c] > votes[best] || best == Unknown && votes[c] > 0)
                    {
                        best = c;
                    }
                }
                colours[col + row * columns] = best != Unknown && votes[best] >= samples * VoteShare ? best : Unknown;
            }
        }
        return colours;
    }

    public int Known(int[] colours) => colours.Count(c => c != Unknown);

    /// <summary>All four corner cells show a candy: the board fills the whole grid, not a smaller one inside it.</summary>
    public bool CornersKnown(int[] colours) =>
        colours[0] != Unknown && colours[columns - 1] != Unknown && colours[(rows - 1) * columns] != Unknown
        && colours[^1] != Unknown;

    /// <summary>
    /// The swaps worth trying, best first: those that line up three or more, the ones that pop most of the
    /// wanted colour and then the most pieces ahead; then a piece of no candy colour (a special) with a neighbour.
    /// </summary>
    public List<(int FromCol, int FromRow, int ToCol, int ToRow)> Swaps(int[] colours, int wanted)
    {
        var found = new List<(int Value, (int, int, int, int) Swap)>();
        var specials = new List<(int, int, int, int)>();
        var board = (int[])colours.Clone();
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                foreach (var (dc, dr) in new[] { (1, 0), (0, 1) })
                {
                    int col2 = col + dc, row2 = row + dr;
                    if (col2 >= columns || row2 >= rows)
                    {
                        continue;
                    }
                    var a = board[col + row * columns];
                    var b = board[col2 + row2 * columns];
                    if ((a == Unknown) != (b == Unknown))
                    {
                        specials.Add((col, row, col2, row2));
                        continue;
                    }
                    Swap(board, col, row, col2, row2);
                    var value = Value(board, col, row, wanted) + Value(board, col2, row2, wanted);
                    Swap(board, col, row, col2, row2);
                    if (value > 0)
                    {
                        found.Add((value, (col, row, col2, row2)));
                    }
                }
            }
        }
        found.Sort((x, y) => y.Value.CompareTo(x.Value));
        return found.Select(f => f.Swap).Concat(specials).ToList();
    }

    private void Swap(int[] board, int c1, int r1, int c2, int r2) =>
        (board[c1 + r1 * columns], board[c2 + r2 * columns]) = (board[c2 + r2 * columns], board[c1 + r1 * columns]);

    /// <summary>What the lines through one cell pop: ten points a wanted piece, one any other.</summary>
    private int Value(int[] board, int col, int row, int wanted)
    {
        var colour = board[col + row * columns];
        if (colour == Unknown)
        {
            return 0;
        }
        var total = 0;
        foreach (var (dc, dr) in new[] { (1, 0), (0, 1) })
        {
            var run = 1 + Run(board, col, row, dc, dr, colour) + Run(board, col, row, -dc, -dr, colour);
            if (run >= MatchLength)
            {
                total += run * (colour == wanted ? 10 : 1);
            }
        }
        return total;
    }

    private int Run(int[] board, int col, int row, int dc, int dr, int colour)
    {
        var n = 0;
        for (int c = col + dc, r = row + dr; c >= 0 && c < columns && r >= 0 && r < rows && board[c + r * columns] == colour;
            c += dc, r += dr)
        {
            n++;
        }
        return n;
    }

    /// <summary>The candy colour a pixel belongs to by its hue, or <see cref="Unknown"/> for the pale cells,
    /// the dark frame and everything else without a strong colour.</summary>
    public static int Classify(int r, int g, int b)
    {
        int max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        if (max < MinValue * 255 || max - min < MinSaturation * max)
        {
            return Unknown;
        }
        float d = max - min;
        var hue = max == r ? 60f * ((g - b) / d) : max == g ? 60f * ((b - r) / d + 2) : 60f * ((r - g) / d + 4);
        if (hue < 0)
        {
            hue += 360f;
        }
        return hue switch
        {
            >= 335f or < 14f => Red,
            < 38f => 5,
            < 72f => 2,
            >= 90f and < 175f => 3,
            >= 190f and < 240f => 6,
            >= 250f and < 305f => 4,
            _ => Unknown,
        };
    }
}
