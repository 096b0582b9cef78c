namespace Pralinovia.Playtest;

/// <summary>Chooses the next drag from what a player sees.</summary>
public interface IBot
{
    string Name { get; }

    Move Choose(BoardView view, List<Move> moves);
}
