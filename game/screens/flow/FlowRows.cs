/*
 * Names the row numbers that templates pass to Kit next to an English text; each value must match
 * its row in the string table, or the label points at another message.
 */
namespace Pralinovia;

/// <summary>String-table rows of the level-flow, result and coin screens.</summary>
public static class FlowRows
{
    public const int COLLECT = 5101;
    public const int NO_MOVES_TITLE = 5102;
    public const int NO_MOVES_TEXT = 5103;
    public const int BOOSTERS_TITLE = 5104;
    public const int COMPLETE_TITLE = 5105;
    public const int FAILED_TITLE = 5106;
    public const int NEXT = 5107;
    public const int RESTART = 5108;
    public const int REPLAY = 5109;
    public const int DOUBLE_COINS = 5110;
    public const int FIVE_MOVES = 5111;
    public const int VIDEO_LOADING = 5112;
    public const int GOALS_LEFT = 5113;
    public const int REWARD = 5114;
}
