using System.Text;

namespace Pralinovia.Tests.Game.Pieces.Skills;

/// <summary>
/// Boards for skill tests: plain pieces of which no two neighbours share a colour, so nothing matches, with a few
/// specials laid on them; and a way to watch a blast with the board held still, so the cells it emptied are
/// exactly the cells it hit.
/// </summary>
public static class SkillBoard
{
    private const string COLOURS = "RYGVO";
    private const double FRAME = 1.0 / 60;

    /// <summary>A level past the tutorials, so the board is in play at once.</summary>
    public const int LEVEL_WITHOUT_TUTORIAL = 8;

    /// <summary>A level of the text board, played by the real turn engine; no generators unless asked.</summary>
    public static TestLevel Start(string board, bool generators = false)
    {
        var record = TestLevel.Record(board, generators: generators);
        record.gid = LEVEL_WITHOUT_TUTORIAL;
        return TestLevel.Start(record);
    }

    /// <summary>A full board of <paramref name="cols"/> by <paramref name="rows"/> with pieces put on given cells.</summary>
    public static string Text(int cols, int rows, params (int c, int r, string code)[] pieces)
    {
        var sb = new StringBuilder();
        for (int r = rows - 1; r >= 0; r--)
        {
            for (int c = 0; c < cols; c++)
            {
                string code = COLOURS[(c + 2 * r) % COLOURS.Length].ToString();
                foreach (var p in pieces)
                {
                    if (p.c == c && p.r == r)
                    {
                        code = p.code;
                    }
                }
                sb.Append(c == 0 ? "" : " ").Append(code);
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>A drag from one cell toward a neighbour, as a finger makes it, without waiting for the turn.</summary>
    public static void Swap(TestLevel level, (int c, int r) from, (int c, int r) to)
    {
        var start = level.CellAt(from.c, from.r);
        var end = level.CellAt(to.c, to.r);
        level.Engine.HandleMobileTouchBegan(start);
        level.Engine.HandleMobileTouchMoved(end);
        level.Engine.HandleMobileTouchEnded(end);
    }

    /// <summary>Plays frames until the condition holds; false after <paramref name="limit"/> seconds.</summary>
    public static bool RunUntil(TestLevel level, Func<bool> condition, double limit = 5)
    {
        for (double t = 0; t < limit; t += FRAME)
        {
            level.Run(FRAME);
            if (condition())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Plays on with nothing dropping in or matching: the board is held still every frame.</summary>
    public static void RunStill(TestLevel level, double seconds)
    {
        for (double t = 0; t < seconds; t += FRAME)
        {
            level.State.IsBoardFreeze = true;
            level.Run(FRAME);
        }
        level.State.IsBoardFreeze = true;
    }

    /// <summary>
    /// Plays on until no skill is live, calling <paramref name="watch"/> after every frame; false when skills are
    /// still live after <paramref name="limit"/> seconds.
    /// </summary>
    public static bool RunSkills(TestLevel level, Action? watch = null, double limit = 20)
    {
        for (double t = 0; t < limit; t += FRAME)
        {
            level.Run(FRAME);
            watch?.Invoke();
            if (GameSkillManager.Instance.IsStable() && GameBoardManager.Instance.IsStable())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The cells of the bottom row that hold no block.</summary>
    public static SortedSet<int> EmptyColumns(TestLevel level, int cols)
    {
        var set = new SortedSet<int>();
        for (int c = 0; c < cols; c++)
        {
            if (level.CellAt(c, 0).block is null)
            {
                set.Add(c);
            }
        }
        return set;
    }

    /// <summary>The board as text, top row first: 'x' for an empty cell in play, '.' for a cell that holds a block.</summary>
    public static string EmptyCells(TestLevel level, int cols, int rows)
    {
        var sb = new StringBuilder();
        for (int r = rows - 1; r >= 0; r--)
        {
            for (int c = 0; c < cols; c++)
            {
                sb.Append(c == 0 ? "" : " ").Append(level.CellAt(c, r).block is null ? 'x' : '.');
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>A mask written in a test, with its indentation and blank lines taken off.</summary>
    public static string Mask(string text)
    {
        var rows = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join('\n', rows) + "\n";
    }
}
