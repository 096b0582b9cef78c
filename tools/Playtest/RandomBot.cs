namespace Pralinovia.Playtest;

/// <summary>Takes any move that looks legal, each as likely as the others.</summary>
public sealed class RandomBot(Random random) : IBot
{
    public string Name => PlayOptions.BOT_RANDOM;

    public Move Choose(BoardView view, List<Move> moves)
    {
        int legal = 0;
        foreach (var move in moves)
        {
            if (move.Legal)
            {
                legal++;
            }
        }
        if (legal == 0)
        {
            return moves[random.Next(moves.Count)];
        }
        int pick = random.Next(legal);
        foreach (var move in moves)
        {
            if (move.Legal && pick-- == 0)
            {
                return move;
            }
        }
        return moves[0];
    }
}
