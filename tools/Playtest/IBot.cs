namespace Pralinovia.Playtest;

/// <summary>Chooses the next drag from what a player sees, or an item of the HUD's bar to use first.</summary>
public interface IBot
{
    string Name { get; }

    Move Choose(BoardView view, List<Move> moves);

    /// <summary>
    /// An item to use this turn instead of a drag, or null. <paramref name="reach"/> holds the cells the legal
    /// drags would pop or knock; <paramref name="bar"/> the stock the item bar shows.
    /// </summary>
    ItemUse? ChooseItem(BoardView view, List<Move> moves, HashSet<(int c, int r)> reach, ItemBar bar);
}
