/*
 * Searches by backtracking for the highest-scoring way to lay shapes over the cells of one colour.
 * ExamineArea turns the rectangle into a flat grid, then runs Search twice: once with the large
 * crossing shapes, then on the best grid of that pass with the smaller scored ones. Search undoes
 * each placement on its way back, so grid ends as the pass began and the result is read from
 * _copyBestGrid and _maxScore. The passes share those fields, so calls must not overlap.
 */
namespace Pralinovia;

/// <summary>
/// A developer search: the best covering of one colour's pieces in a rectangle by special-piece shapes.
/// A first pass places the crossing shapes, a second fills around them with the scored shapes.
/// </summary>
public class ColorBombUtil : SingletonForGameObject<ColorBombUtil>
{
    public const int MAX_PLACED = 100;
    private const int FREE = 0;
    private const int UNUSABLE = -1;
    private const int FIRST_PATTERN_SCORE = 1;

    public struct STRUCT_VALIDPATTERN
    {
        public int pivotndex;
        public int[] pattern;
        public bool isExpired;
    }

    public Board? _board;
    public (int x, int y) _pivot;
    public int _colCount;
    public int _rowCount;
    public int _color;
    /// <summary>
    /// Row by row, index = column + _colCount * row; 0 is free, -1 unusable, and a positive number
    /// marks the cells of one placed shape.
    /// </summary>
    public int[] grid = [];
    public int[][] patterns = [];
    public int[][] first_patterns = [];
    public int patternuid;
    public STRUCT_VALIDPATTERN[] currentlist = new STRUCT_VALIDPATTERN[MAX_PLACED];
    public int SCORE_FOUR_BY_ONE = 1;
    public int SCORE_TWO_BY_TWO = 1;
    public int SCORE_FIVE_BY_ONE = 5;
    public int SCORE_THREE_BY_THREE = 1;
    public int _maxScore;
    public int[]? _copyBestGrid;

    private int[] _patternScores = [];
    private int _placedCount;

    public void ExamineArea(Board board, (int x, int y) pivot, int colcount, int rowcount, int color)
    {
        _board = board;
        _pivot = pivot;
        _colCount = colcount;
        _rowCount = rowcount;
        _color = color;
        _maxScore = 0;
        _copyBestGrid = null;
        patternuid = 1;
        grid = new int[colcount * rowcount];
        // Shape offsets depend on the row width, so they are rebuilt for each area, which also
        // picks up changed SCORE fields.
        BuildPatterns(colcount);
        for (int r = 0; r < rowcount; r++)
        {
            for (int c = 0; c < colcount; c++)
            {
                var cell = board.getBoardCellByPos(pivot.x + c, pivot.y + r);
                if (cell?.block is null || cell.block.color != color)
                {
                    grid[c + colcount * r] = UNUSABLE;
                }
            }
        }
        _placedCount = 0;
        Search(0, 0, first_patterns, null);
        // A first pass that placed nothing leaves the grid as it was for the second.
        if (_copyBestGrid is not null)
        {
            grid = (int[])_copyBestGrid.Clone();
        }
        // Only the score restarts. _copyBestGrid stays, so a second pass that places nothing
        // leaves the first pass's result, and patternuid runs on so new marks cannot equal those
        // already in the grid.
        _maxScore = 0;
        _placedCount = 0;
        // A 5 by 3 area wholly of the colour: the first pass covers 0 to 4, 7 and 12, the second
        // adds two squares, and _maxScore ends at 2 because first-pass points are not carried
        // over.
        Search(0, 0, patterns, _patternScores);
    }

    private void BuildPatterns(int c)
    {
        // Offsets are relative to the pivot cell. With c = 5 and pivot 12, the first shape covers
        // 10 to 14, 7 and 2.
        first_patterns =
        [
            [-2, -1, 0, 1, 2, -c, -2 * c],
            [0, 1, 2, -c, -2 * c, c, 2 * c],
            [0, -1, -2, -c, -2 * c, c, 2 * c],
            [-2, -1, 0, 1, 2, c, 2 * c],
        ];
        patterns =
        [
            [0, 1, 2, 3],
            [0, c, 2 * c, 3 * c],
            [0, 1, 2, 3, 4],
            [0, 1, c, c + 1],
            [0, 1, 2, -c, -2 * c],
            [0, -1, -2, -c, -2 * c],
            [0, 1, 2, c, 2 * c],
            [0, -1, -2, c, 2 * c],
            [0, -1, 1, -c, -2 * c],
            [0, 1, 2, -c, c],
            [0, -1, 1, c, 2 * c],
            [0, -1, -2, c, -c],
        ];
        // Matched to patterns by position, so both lists must keep the same order and length.
        _patternScores =
        [
            SCORE_FOUR_BY_ONE, SCORE_FOUR_BY_ONE, SCORE_FIVE_BY_ONE, SCORE_TWO_BY_TWO,
            SCORE_THREE_BY_THREE, SCORE_THREE_BY_THREE, SCORE_THREE_BY_THREE, SCORE_THREE_BY_THREE,
            SCORE_THREE_BY_THREE, SCORE_THREE_BY_THREE, SCORE_THREE_BY_THREE, SCORE_THREE_BY_THREE,
        ];
    }

    /// <summary>Only the flat index is tested, so a shape may wrap from the end of one row into the next.</summary>
    private void Search(int index, int score, int[][] shapes, int[]? scores)
    {
        patternuid++;
        if (index >= grid.Length)
        {
            Record(score);
            return;
        }
        if (grid[index] != FREE)
        {
            Search(index + 1, score, shapes, scores);
            return;
        }
        for (int s = 0; s < shapes.Length; s++)
        {
            if (!Fits(index, shapes[s]) || _placedCount >= MAX_PLACED)
            {
                continue;
            }
            // Deeper calls have raised patternuid since the last shape, so each attempt gets its
            // own mark and the undo below frees that shape alone.
            int mark = patternuid;
            foreach (int offset in shapes[s])
            {
                grid[index + offset] = mark;
            }
            currentlist[_placedCount++] = new STRUCT_VALIDPATTERN { pivotndex = index, pattern = shapes[s] };
            Search(index + 1, score + (scores?[s] ?? FIRST_PATTERN_SCORE), shapes, scores);
            _placedCount--;
            for (int i = 0; i < grid.Length; i++)
            {
                if (grid[i] == mark)
                {
                    grid[i] = FREE;
                }
            }
        }
        // Also tries leaving this cell empty, since a later pivot may reach back to it through a
        // negative offset.
        Search(index + 1, score, shapes, scores);
    }

    private bool Fits(int index, int[] shape)
    {
        foreach (int offset in shape)
        {
            int at = index + offset;
            if (at < 0 || at >= grid.Length || grid[at] != FREE)
            {
                return false;
            }
        }
        return true;
    }

    private void Record(int score)
    {
        // Ties keep the first covering found, and a score of 0 is never recorded.
        if (score <= _maxScore)
        {
            return;
        }
        _maxScore = score;
        _copyBestGrid = (int[])grid.Clone();
        EngineLog.Info("패턴 완료 score = " + score + " count = " + _placedCount);
    }
}
