namespace Pralinovia;

// The two colour picks for new plain pieces, both on the level's drop table.
public partial class GameState
{
    private const int FALLBACK_COLOR = 1;
    private const int NO_COLOR = 0;

    private readonly List<int> _goalColors = new();

    /// <summary>
    /// Draws a in [0, total) and takes the first colour of non-zero weight whose running sum is at least a
    /// (less or equal, so the first such colour wins one value more than its weight and the last one fewer).
    /// </summary>
    public int PickColorFromDropTable()
    {
        var level = leveldata;
        if (level is null)
        {
            return FALLBACK_COLOR;
        }
        return ColorOfDraw(level.droptotal > 0 ? Rng.Range(0, level.droptotal) : 0);
    }

    /// <summary>The colour a draw of a (0 to the drop total, exclusive) gives on the level's drop table.</summary>
    public int ColorOfDraw(int a)
    {
        var level = leveldata;
        if (level is null)
        {
            return FALLBACK_COLOR;
        }
        int n = Math.Min(level.drop_cumulative.Length, level.drop_data.Length);
        for (int i = 0; i < n; i++)
        {
            if (level.drop_data[i] != 0 && a <= level.drop_cumulative[i])
            {
                return i + 1;
            }
        }
        return FALLBACK_COLOR;
    }

    /// <summary>
    /// A colour still wanted by a plain-piece goal and present in the drop table, or 0 when none is. A goal
    /// of any colour names no colour of its own and is passed over.
    /// </summary>
    public int PickColorFromDropTableCollectDataFirst()
    {
        _goalColors.Clear();
        foreach (var goal in collectTargets)
        {
            if (goal.IsNormalBlock() && goal.currentcount > 0 && goal.targetcolor >= 1
                && goal.targetcolor <= GameLevelData.COLOR_COUNT)
            {
                _goalColors.Add(goal.targetcolor);
            }
        }
        Utility.ShuffleList(_goalColors);
        var level = leveldata;
        if (level is null)
        {
            return NO_COLOR;
        }
        foreach (int color in _goalColors)
        {
            if (color - 1 < level.drop_data.Length && level.drop_data[color - 1] != 0)
            {
                return color;
            }
        }
        return NO_COLOR;
    }
}
