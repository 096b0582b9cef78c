namespace Pralinovia.Playtest;

/// <summary>
/// Takes the move that looks best: specials and combinations first, then what serves the goals. It reaches for
/// an item only for a goal that no drag can touch.
/// </summary>
public sealed class GreedyBot(Random random) : IBot
{
    public string Name => PlayOptions.BOT_GREEDY;

    public Move Choose(BoardView view, List<Move> moves)
    {
        int best = int.MinValue;
        int ties = 0;
        Move chosen = moves[0];
        foreach (var move in moves)
        {
            int value = move.Legal ? move.Value : -1;
            if (value > best)
            {
                best = value;
                chosen = move;
                ties = 1;
            }
            else if (value == best && random.Next(++ties) == 0)
            {
                chosen = move;
            }
        }
        return chosen;
    }

    public ItemUse? ChooseItem(BoardView view, List<Move> moves, HashSet<(int c, int r)> reach, ItemBar bar) =>
        ItemJudge.Choose(view, reach, bar);
}
